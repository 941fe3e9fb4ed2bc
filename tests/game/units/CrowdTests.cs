namespace Thornkeep.Tests;

public class CrowdTests
{
    private static List<int> StrokesOf(List<RecordingPainter.Stroke> strokes, string figure) =>
        [.. strokes.Index().Where(stroke => stroke.Item.Sprite.Name == figure).Select(stroke => stroke.Index)];

    [Fact]
    public void From_the_first_frame_that_mice_of_both_sides_cover_it_the_druid_is_drawn_whole_and_unfaded_over_them()
    {
        using var arena = new Arena(profile => profile.AnimalList = [UnitIds.Mouse]);
        arena.Run(0.5f);
        var alone = StrokesOf(RecordingPainter.OfFrame().Strokes, DruidTemplate.Figure).Count;

        arena.Druid.unitList[0].Position = arena.Druid.Position + new Vector2(-0.15f, -0.2f);
        arena.SpawnDummy(UnitIds.Mouse, 0.15f, -0.2f);
        arena.Step();
        var strokes = RecordingPainter.OfFrame().Strokes;
        var (druid, mice) = (StrokesOf(strokes, DruidTemplate.Figure), StrokesOf(strokes, "mouse"));

        Assert.True(mice.Count > 0 && mice.Max() < druid.Min(), "a mouse is drawn over the druid");
        Assert.Equal(alone, druid.Count);
        Assert.All(druid, index => Assert.Equal((Color.White, default), (strokes[index].Paint.Tint, strokes[index].Paint.Flash)));
    }

    private static SideMark MarkOf(UnitObject unit) => unit.Owner.GetInChildren<SideMark>(includeInactive: true)!;

    /// <summary>Where the frame draws the badges of the druid's side, on the screen.</summary>
    private static List<Vector2> BadgesDrawn() =>
    [
        .. RecordingPainter.OfFrame().Strokes.Where(stroke => stroke.Sprite.Name == "unit-side")
            .Select(stroke => Vector2.Transform(stroke.Target.Center, stroke.Matrix)),
    ];

    [Fact]
    public void Of_two_mice_side_by_side_only_the_druids_wears_the_badge_and_a_tamed_one_takes_it_up()
    {
        using var arena = new Arena(profile => profile.AnimalList = [UnitIds.Mouse]);
        var herd = arena.Druid.unitList[0];
        var wild = arena.SpawnDummy(UnitIds.Mouse, 0.5f, 1.5f);
        herd.IsStop = true;
        herd.Position = wild.Position + new Vector2(0.6f, 0);
        arena.Step();

        var badge = Assert.Single(BadgesDrawn());
        Assert.True(Vector2.Distance(badge, herd.Position.OnScreen()) < Vector2.Distance(badge, wild.Position.OnScreen()));
        Assert.False(MarkOf(wild).IsShown);

        var downed = arena.SpawnDowned(UnitIds.Mouse, arena.Druid.Position + new Vector2(-1, 0));
        Assert.False(MarkOf(downed).IsShown);
        arena.Tap("TamingPopup/Yes");
        arena.Run(0.3f);
        var tamed = arena.Druid.unitList[^1];
        Assert.True(MarkOf(tamed).IsShown && MarkOf(herd).IsShown);
        Assert.Equal(2, BadgesDrawn().Count);

        tamed.Damage(tamed.UnitHP, wild);
        arena.Run(0.3f);
        Assert.Single(BadgesDrawn());
    }

    [Fact]
    public void One_template_wears_the_badge_exactly_while_its_unit_is_on_the_druids_side()
    {
        using var arena = new Arena();
        var wolf = UnitSpawner.Spawn<OwnerUnitObject>(UnitIds.Wolf, new Vector2(1, 1), Layer.Enermy);
        var (wild, turned) = (MarkOf(wolf).IsShown, false);
        wolf.Owner.Layer = Layer.Player;
        turned = MarkOf(wolf).IsShown;
        wolf.Owner.Layer = Layer.Enermy;

        Assert.Equal((false, true, false), (wild, turned, MarkOf(wolf).IsShown));
    }
}
