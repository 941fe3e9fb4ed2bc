/*
 * Checks what is drawn over what when units crowd together, who wears the badge of the druid's
 * side, and how herds spread out and fight. Most tests set up units in an arena, stage, tower or
 * defence, step the game, and then read the recorded strokes of a frame. Strokes are listed in
 * painting order, so a higher index lies on top, and the helpers turn a figure or widget into such
 * indexes for comparison. Each comparison is worth something only if the things compared were
 * really drawn or really overlap, so several tests assert that first.
 */
namespace Thornkeep.Tests;

public class CrowdTests
{
    /// <summary>
    /// Gives the figure's places in painting order, lowest first. The list is empty when the figure
    /// was not drawn, and Min or Max would then throw, so callers check the count of whatever might
    /// be missing.
    /// </summary>
    private static List<int> StrokesOf(List<RecordingPainter.Stroke> strokes, string figure) =>
        [.. strokes.Index().Where(stroke => stroke.Item.Sprite.Name == figure).Select(stroke => stroke.Index)];

    [Fact]
    public void From_the_first_frame_that_mice_of_both_sides_cover_it_the_druid_is_drawn_whole_and_unfaded_over_them()
    {
        using var arena = new Arena(profile => profile.AnimalList = [UnitIds.Mouse]);
        arena.Run(0.5f);
        // Counted before anything covers the druid, as the measure of a druid drawn whole.
        var alone = StrokesOf(RecordingPainter.OfFrame().Strokes, DruidTemplate.Figure).Count;

        // One mouse of the herd and one foe are put on either side of the druid, near enough to
        // cover it.
        arena.Druid.unitList[0].Position = arena.Druid.Position + new Vector2(-0.15f, -0.2f);
        arena.SpawnDummy(UnitIds.Mouse, 0.15f, -0.2f);
        // A single step, because the order must be right in the first frame and not only after
        // some time.
        arena.Step();
        var strokes = RecordingPainter.OfFrame().Strokes;
        var (druid, mice) = (StrokesOf(strokes, DruidTemplate.Figure), StrokesOf(strokes, "mouse"));

        Assert.True(mice.Count > 0 && mice.Max() < druid.Min(), "a mouse is drawn over the druid");
        Assert.Equal(alone, druid.Count);
        // A plain white tint and a default flash mean the druid is neither faded nor coloured to
        // show through the mice.
        Assert.All(druid, index => Assert.Equal((Color.White, default), (strokes[index].Paint.Tint, strokes[index].Paint.Flash)));
    }

    /// <summary>The druid's circle reaches less far than its herd, so a foe can bite at the herd's edge from beyond its notice.</summary>
    [Theory]
    [InlineData(5, 9)]
    [InlineData(7, 8)]
    public void A_herd_of_ten_bites_back_at_a_pack_that_bites_it_from_beyond_the_druids_notice(int pack, int leastLeft)
    {
        using var game = TestGame.InQuietStage(1, profile => (profile.UserAnimalCountLevel, profile.AnimalList) = (10, [.. Enumerable.Repeat(UnitIds.Mouse, 10)]));
        game.Run(1);
        // The leader is one of the pack, so a pack of 5 is spawned with 4 followers.
        var leader = game.SpawnWild(UnitIds.Mouse, followers: pack - 1, at: game.Druid.Position + new Vector2(3, 0));
        // The leader's own list holds only its followers, so it is added for the wait below to
        // cover the whole pack.
        var mice = leader.unitList.Prepend(leader).ToList();

        game.RunUntil(() => mice.TrueForAll(mouse => !mouse.IsLife), 20);
        Assert.InRange(game.Druid.unitList.Count, leastLeft, 10);
    }

    /// <summary>
    /// Looks among inactive objects too, since a mark may be hidden on a unit that does not wear
    /// it.
    /// </summary>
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
        // Stopped so that it stays 0.6 beside the wild mouse and does not walk back to the druid.
        herd.IsStop = true;
        herd.Position = wild.Position + new Vector2(0.6f, 0);
        arena.Step();

        var badge = Assert.Single(BadgesDrawn());
        // One badge alone could hang on the wrong mouse, so its distance to both is compared on
        // the screen.
        Assert.True(Vector2.Distance(badge, herd.Position.OnScreen()) < Vector2.Distance(badge, wild.Position.OnScreen()));
        Assert.False(MarkOf(wild).IsShown);

        var downed = arena.SpawnDowned(UnitIds.Mouse, arena.Druid.Position + new Vector2(-1, 0));
        Assert.False(MarkOf(downed).IsShown);
        arena.Tap("TamingPopup/Yes");
        arena.Run(0.3f);
        // A newly tamed unit joins at the end of the herd's list.
        var tamed = arena.Druid.unitList[^1];
        Assert.True(MarkOf(tamed).IsShown && MarkOf(herd).IsShown);
        Assert.Equal(2, BadgesDrawn().Count);

        // Damage equal to its remaining health kills it, and its badge must go with it, leaving
        // the herd mouse's alone.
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
        // Read without stepping the game, so the mark must follow the layer at once.
        turned = MarkOf(wolf).IsShown;
        wolf.Owner.Layer = Layer.Enermy;

        Assert.Equal((false, true, false), (wild, turned, MarkOf(wolf).IsShown));
    }

    /// <summary>Where a widget's first stroke falls in the frame: the first that differs from the frame drawn without it.</summary>
    private static int FirstStrokeOf(Widget widget)
    {
        // Both frames are recorded with no step between them, so nothing else has moved and the
        // widget is the only difference. It is left active afterwards.
        widget.SetActive(false);
        var without = RecordingPainter.OfFrame().Strokes;
        widget.SetActive(true);
        var with = RecordingPainter.OfFrame().Strokes;
        int first = 0;
        // With strokes A, B, C without the widget and A, B, W, C with it, the loop stops at 2,
        // where C meets W. If the widget is painted last, the loop runs out of the shorter list
        // and its length is the answer.
        while (first < without.Count && with[first].Sprite == without[first].Sprite && with[first].Matrix == without[first].Matrix)
            first++;
        // When the widget adds no stroke, the two frames match to the end and there is no index to
        // give.
        return first < with.Count ? first : throw new InvalidOperationException($"{widget.Path} draws nothing.");
    }

    /// <summary>The last stroke of any unit's figure or badge.</summary>
    private static int LastUnitStroke()
    {
        // A unit without a figure yields a null name, which OfType drops. The badge's name is
        // added because badges belong to units as well.
        var names = Scene.FindAll<UnitObject>().Select(unit => unit.skeletonAnimation?.Puppet.Figure?.Name).OfType<string>().Append("unit-side").ToHashSet();
        return RecordingPainter.OfFrame().Strokes.FindLastIndex(stroke => names.Contains(stroke.Sprite.Name));
    }

    [Fact]
    public void An_areas_name_and_the_taming_pop_ups_are_drawn_over_every_unit_of_a_crowd()
    {
        using var arena = new Arena(profile => profile.AnimalList = [UnitIds.Mouse, UnitIds.Mouse, UnitIds.Wolf]);
        var downed = arena.SpawnDowned(UnitIds.Mouse, arena.Druid.Position + new Vector2(0.8f, -0.3f));
        arena.SpawnWild(UnitIds.Bear, followers: 2, at: arena.Druid.Position + new Vector2(0, -2.2f));
        GUIManager.Instance!.ShowEnterField("Mouse Meadow");
        arena.Run(1.2f);
        var banner = arena.Labels().Single(label => label.PlainText == "Mouse Meadow");

        int lastUnit = LastUnitStroke();
        // The search gives -1 when no unit was drawn, and any widget would then seem to lie above
        // the units.
        Assert.True(lastUnit > 0);
        Assert.True(FirstStrokeOf(banner) > lastUnit, "a unit is drawn over the area's name");
        Assert.True(FirstStrokeOf(GUIManager.Instance.TamingUI.GetTamingUI(downed)!.Content) > lastUnit, "a unit is drawn over a pop-up");
    }

    [Fact]
    public void The_druid_stands_in_front_of_the_heart_pins_and_bars_of_those_just_below_it_and_its_own_bar_in_front_of_it()
    {
        using var arena = new Arena();
        var hud = GUIManager.Instance!;
        var (tameable, wounded) = (arena.SpawnDummy(UnitIds.Mouse, 0.15f, -0.55f), arena.SpawnDummy(UnitIds.Wolf, -0.3f, -0.75f));
        tameable.SetCatch(true);
        // Both are stopped at half health, so their bars have something to show and stay where the
        // test needs them.
        foreach (var unit in (ReadOnlySpan<UnitObject>)[wounded, arena.Druid])
        {
            (unit.IsStop, unit.UnitHP) = (true, unit.UnitMaxHP / 2);
            hud.ShowHP(unit);
        }
        arena.Run(0.3f);
        var strokes = RecordingPainter.OfFrame().Strokes;
        var (druid, pins) = (StrokesOf(strokes, DruidTemplate.Figure), StrokesOf(strokes, "unit-tameable"));

        // The wolf's bar must really cross the druid on the screen, or the order of the two would
        // prove nothing.
        Assert.True(hud.HealthBarOf(wounded)!.Content.ScreenRect.Overlaps(arena.Druid.playerSke.Bounds.OnScreen()), "the bar hangs over the druid");
        Assert.True(pins.Count > 0 && pins.Max() < druid.Min(), "a heart pin is drawn over the druid");
        Assert.True(FirstStrokeOf(hud.HealthBarOf(wounded)!.Content) < druid.Min(), "another's bar is drawn over the druid");
        // The druid's own bar is the exception: it comes after the last of the druid's strokes.
        Assert.True(FirstStrokeOf(hud.HealthBarOf(arena.Druid)!.Content) > druid.Max(), "the druid is drawn over its own bar");
    }

    [Fact]
    public void In_the_tower_the_rally_mark_stays_on_the_floor_while_the_druid_stands_in_front()
    {
        using var game = TestGame.InTower(0);
        // Enough health to outlast the seconds of fighting before the frame is examined.
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        game.Run(7);
        var foe = UnitSpawner.Spawn<OwnerUnitObject>(UnitIds.Mouse, game.Druid.Position + new Vector2(0.15f, -0.2f), Layer.Enermy);
        (foe.IsStop, foe.UnitHP, foe.UnitMaxHP) = (true, 1_000_000, 1_000_000);
        game.Step();
        var strokes = RecordingPainter.OfFrame().Strokes;
        var (druid, mouse, rally) = (StrokesOf(strokes, DruidTemplate.Figure), StrokesOf(strokes, "mouse"), StrokesOf(strokes, "rally-mark"));

        Assert.True(mouse.Count > 0 && mouse.Max() < druid.Min(), "the mouse is drawn over the druid");
        // Together with the check above, this fixes the whole order from the floor up: rally mark,
        // mouse, druid.
        Assert.True(rally.Count > 0 && rally.Max() < mouse.Min(), "the rally mark is drawn over the mouse that stands on it");
    }

    [Fact]
    public void The_towers_news_is_drawn_over_the_fight()
    {
        using var game = TestGame.InTower(0);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        game.Run(8);
        game.Tower.ShowMessage("The way up is open.");
        game.Run(1.2f);
        var news = game.Labels().Single(label => label.PlainText == "The way up is open.");

        // Makes sure more than three living foes are about, so that the news is compared with a
        // real crowd.
        Assert.True(Scene.FindAll<OwnerUnitObject>().Count(unit => unit.IsLife && !unit.IsPlayerSide) > 3);
        Assert.True(FirstStrokeOf(news) > LastUnitStroke(), "a unit is drawn over the tower's news");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_tower_and_the_defence_the_party_wears_the_badge_and_the_waves_do_not(bool isTower)
    {
        static void Prepare(UserDataManager1 profile) => TestGame.GiveTowerParty(profile, 3, UnitIds.Wolf, UnitIds.Hyena, UnitIds.Cobra);
        using var game = isTower ? TestGame.InTower(0, Prepare) : TestGame.InDefence(Prepare);
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 1_000_000;
        // The waves arrive over time, so the test waits for more than three foes before looking at
        // their marks.
        game.RunUntil(() => (isTower ? game.Tower.unitList : game.Defence.unitList).Count > 3, 40);
        List<OwnerUnitObject> foes = isTower ? game.Tower.unitList : game.Defence.unitList;

        Assert.Equal(3, game.Druid.unitList.Count);
        Assert.All(game.Druid.unitList, member => Assert.True(MarkOf(member).IsShown));
        Assert.All(foes, foe => Assert.False(MarkOf(foe).IsShown));
    }

    /// <summary>Where a widget's strokes fall in the frame: they run from its first for as many as it adds to the frame.</summary>
    private static (int First, int Last) StrokeSpanOf(Widget widget)
    {
        // With 100 strokes without the widget, 103 with it and its first at 40, the span is 40 to
        // 42. A widget that draws nothing makes FirstStrokeOf throw, so no empty span is returned.
        widget.SetActive(false);
        var without = RecordingPainter.OfFrame().Strokes.Count;
        widget.SetActive(true);
        var with = RecordingPainter.OfFrame().Strokes.Count;
        var first = FirstStrokeOf(widget);
        return (first, first + with - without - 1);
    }

    [Theory]
    [InlineData("stage")]
    [InlineData("tower")]
    [InlineData("defence")]
    public void A_foes_bar_under_the_purse_a_plate_or_a_button_is_drawn_beneath_them(string mode)
    {
        using var game = mode switch
        {
            "stage" => TestGame.InQuietStage(1),
            "tower" => TestGame.InTower(0),
            _ => TestGame.InDefence(),
        };
        MessageBoxManager.Instance.CloseQuestions();
        game.Run(1);
        var hud = PlayerGUIManager.Instance!;
        Widget plate = mode switch
        {
            "stage" => (Widget)hud.Content.Find("Health")!,
            "tower" => game.Tower.towerHud.Content,
            _ => game.Defence.defenceHud.Content,
        };

        // The same foe's bar is tried under three parts of the HUD: the purse, the mode's own
        // plate and the first menu button.
        foreach (var cover in (Widget[])[hud.CurrencyStrip, plate, hud.MenuButtons.SelfAndDescendants().OfType<Button>().First()])
        {
            var foe = UnitSpawner.Spawn<OwnerUnitObject>(UnitIds.Wolf, game.Druid.Position, Layer.Enermy);
            foe.IsStop = true;
            GUIManager.Instance!.ShowHP(foe);
            // The bar needs a frame to take its place before its distance from the cover can be
            // measured.
            game.Step();
            var bar = GUIManager.Instance.HealthBarOf(foe)!;
            // The gap is measured on the screen but the foe moves in the world, so it is divided
            // by the zoom: at a zoom of 100, a gap of 250 becomes 2.5 units. The next step lets
            // the bar follow.
            foe.Position += (cover.ScreenRect.Center - bar.Content.ScreenRect.Center) / Camera.Main!.Zoom;
            game.Step();

            Assert.True(bar.Content.ScreenRect.Overlaps(cover.ScreenRect), $"the bar is not under {cover.Path}");
            // The bar's last stroke must come before the cover's first, so no part of the bar
            // shows on top.
            Assert.True(StrokeSpanOf(bar.Content).Last < StrokeSpanOf(cover).First, $"a foe's bar is drawn over {cover.Path}");
            // Taken away so that this foe and its bar play no part in the next round.
            foe.Owner.SetActive(false);
        }
    }

    [Fact]
    public void A_herd_called_in_at_once_comes_in_around_the_druid_without_standing_on_one_another()
    {
        using var arena = new Arena(profile => profile.AnimalList = [.. Enumerable.Repeat(UnitIds.Mouse, 200)]);
        var herd = arena.Druid.unitList;
        // Skipping up to and including a mouse's own place counts each pair once, 19,900 pairs for
        // 200 mice. Two overlap when their centres are closer than half the sum of their widths.
        var overlaps = herd.Index().Sum(a => herd.Skip(a.Index + 1).Count(b =>
            Vector2.Distance(a.Item.Position, b.Position) < (a.Item.Collider.Bounds.Width + b.Collider.Bounds.Width) / 2));

        // Dropped at random in room enough, a few hundred pairs touch; called in on one spot, near 3,000 did.
        Assert.Equal(200, herd.Count);
        // Allows up to 1,000 touching pairs, well above a loose crowd and well below a heap on one
        // spot.
        Assert.InRange(overlaps, 0, 5 * herd.Count);
        Assert.All(herd, mouse => Assert.InRange(Vector2.Distance(mouse.Position, arena.Druid.Position), 0, 4));

        // A pack of a few still comes in close by.
        var pack = UnitSpawner.SpawnPack(UnitIds.Mouse, arena.Druid.Position + new Vector2(6, 0), 4);
        Assert.All(pack.unitList, mouse => Assert.InRange(Vector2.Distance(mouse.Position, pack.Position), 0, 0.5f));
    }
}
