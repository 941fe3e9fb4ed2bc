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
}
