/*
 * Plays taming through from downed animal to party member: a test lays bodies in an Arena, answers
 * by tapping named buttons or by calling the pop-ups directly, lets game time run and then reads
 * the druid's unitList, the profile's material or the pop-ups' screen areas. The runner builds a
 * new instance for each test case, so no Arena carries over and Dispose ends it. The pop-ups, the
 * meerkat and the minimap are reached through static instances, which is why nothing here is
 * handed from the Arena to them.
 */
namespace Thornkeep.Tests;

public sealed class TamingTests : IDisposable
{
    private readonly Arena arena = new();

    private static TamingUI Popups => GUIManager.Instance!.TamingUI;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_downed_mouse_joins_the_party_on_yes()
    {
        var mouse = arena.SpawnWild(UnitIds.Mouse, catchable: true);
        arena.FightUntil(() => !mouse.IsLife);
        arena.Tap("TamingPopup/Yes");
        arena.Run(0.5f);

        // Assert.Single fails on an empty party and on a second copy alike, so one Yes has to give
        // exactly one live follower.
        Assert.True(Assert.Single(arena.Druid.unitList) is { IsLife: true, IsPlayerSide: true, UnitData.UniqueID: UnitIds.Mouse });
        Assert.False(mouse.Owner.IsActive || arena.IsShown("TamingPopup"));
    }

    [Fact]
    public void A_popup_answered_before_every_popup_is_put_away_opens_whole_for_the_next_body()
    {
        arena.SpawnDowned(UnitIds.Mouse);
        arena.Tap("TamingPopup/Yes");
        arena.Run(0.5f);
        // The order is the point: the first pop-up has been answered before HideAll meets it, and
        // the rabbit goes down only afterwards. The second Yes can be tapped only if nothing of
        // the first answer still clings to the pop-up.
        Popups.HideAll();

        arena.SpawnDowned(UnitIds.Rabbit);
        arena.Run(0.5f);
        arena.Tap("TamingPopup/Yes");
        arena.Run(0.5f);
        Assert.Equal([UnitIds.Mouse, UnitIds.Rabbit], arena.Druid.unitList.Select(unit => unit.UnitData.UniqueID));
    }

    [Fact]
    public void A_full_party_covers_yes_and_no_finishes_the_body()
    {
        // Level 0 is enough to make the party count as full: no follower has been added, yet Yes
        // cannot be tapped.
        arena.Profile.UserAnimalCountLevel = 0;
        var toad = arena.SpawnDowned(UnitIds.Toad);
        Assert.False(arena.CanTap("TamingPopup/Yes"));

        arena.Tap("TamingPopup/No");
        arena.RunUntil(() => !toad.Owner.IsActive, 6);
    }

    [Fact]
    public void A_popup_ignores_the_back_key_closes_out_of_reach_and_opens_again_without_flashing_on_the_way()
    {
        var mouse = arena.SpawnDowned(UnitIds.Mouse);
        arena.Back();
        arena.Run(0.5f);
        // The value is a nullable bool and Assert.True rejects null, so a missing pop-up fails
        // just as a hidden one does.
        Assert.True(Popups.GetTamingUI(mouse)?.isShow);
        arena.Back();
        arena.Run(0.5f);

        arena.WalkTo(new(-4, 0));
        arena.Steer(Vector2.UnitX);
        // Steps frame by frame from x -4 to x -1 so that a brief flash cannot slip between two
        // checks. A missing pop-up passes, because comparing null with 0.3 gives false.
        while (arena.Druid.Position.X < -1)
        {
            arena.Step();
            Assert.False(Popups.GetTamingUI(mouse)?.Content.LocalScale.X > 0.3f);
        }
        arena.WalkTo(Vector2.Zero);
        arena.Run(0.3f);
        Assert.True(arena.CanTap("TamingPopup/Yes"));
    }

    [Fact]
    public void The_meerkat_answers_by_itself_and_finishes_a_body_for_at_least_double()
    {
        CallMeerkat();
        arena.Profile.IsAutoKill = true;
        int before = arena.Profile.UserMamMaterial;
        var wolf = arena.SpawnDowned(UnitIds.Wolf, at: new(2.5f, 0));
        arena.RunUntil(() => !wolf.IsCatch, 4);
        // From the lowest yield doubled to the highest tripled: a unit that gives 3 to 5 may pay 6
        // to 15 here.
        Assert.InRange(arena.Profile.UserMamMaterial - before, 2 * wolf.UnitData.StartMaterialCount, 3 * wolf.UnitData.EndMaterialCount);
    }

    [Fact]
    public void A_meerkat_called_back_lets_go_of_its_bodies_and_its_weight()
    {
        var meerkat = CallMeerkat();
        // Read before any body is down, as the exact value the meerkat has to return to once it
        // has let go.
        float mass = meerkat.Body.Mass;
        var bodies = new[] { arena.SpawnDowned(UnitIds.Wolf, at: new(1.2f, 0)), arena.SpawnDowned(UnitIds.Hog, at: new(0, 1.2f)) };
        meerkat.Position = new(-4, 0);
        foreach (var body in bodies)
            Popups.GetTamingUI(body)!.OnNoButton();
        arena.Step(2);
        // The druid jumps to x 30 while the meerkat was last put at x -4, after No was given for
        // both bodies. They must then be free again, yet still catchable.
        arena.Druid.Position = new(30, 0);
        arena.Step(2);

        Assert.Equal(mass, meerkat.Body.Mass);
        Assert.All(bodies, body => Assert.True(body is { IsCatch: true, IsTaming: false }));
    }

    [Fact]
    public void No_still_gives_the_material_when_the_meerkat_is_worn_but_not_there()
    {
        CallMeerkat();
        // CallMeerkat sets IsEquipMeercat and this sends the animal itself away. No button is
        // tapped afterwards: the material has to be in the profile when SpawnDowned returns, and
        // in the single range, not the doubled one.
        arena.Druid.LeaveAnimal(UnitIds.Meercat);
        arena.Profile.IsAutoKill = true;
        int before = arena.Profile.UserMamMaterial;
        var wolf = arena.SpawnDowned(UnitIds.Wolf);
        Assert.InRange(arena.Profile.UserMamMaterial - before, wolf.UnitData.StartMaterialCount, wolf.UnitData.EndMaterialCount);
    }

    [Theory]
    [InlineData(UnitIds.Tiger, 25, true)]
    [InlineData(UnitIds.Tiger, -25, true)]
    [InlineData(UnitIds.Tiger, 35, false)]
    [InlineData(UnitIds.Mammoth, 25, false)]
    public void The_timing_check_tames_when_the_needle_stops_in_the_window(int animal, float offBy, bool isTamed)
    {
        Popups.Init(arena.SpawnDowned(animal, at: new(20, 0)));
        Popups.Show();
        // Repeat wraps the difference into 0 to 360, so the wait ends when the arrow is 0 to 3
        // degrees past the wanted spot, even across the zero mark. With a target of 100 and offBy
        // -25 it stops between 75 and 78.
        arena.RunUntil(() => Maths.Repeat(Popups.ArrowAngle - Popups.targetAngle - offBy, 360) <= 3, 3);
        Popups.OnTamingButton();
        Assert.Equal(isTamed, arena.Druid.FindFollower(animal) is not null);
    }

    private MeercatObject CallMeerkat()
    {
        // Set before SetMeercat, so that the call already finds the meerkat equipped.
        arena.Profile.IsEquipMeercat = true;
        arena.Druid.SetMeercat();
        return MeercatObject.Instance!;
    }

    /// <summary>
    /// Attributes cannot hold vectors, so the numbers are x and y in turn, relative to the druid.
    /// Chunk(2) pairs them: the first row puts mice at (0.6, 0.2), (1.0, 0.2) and (1.4, 0.2).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.2f, 1.0f, 0.2f, 1.4f, 0.2f })]
    [InlineData(new[] { -0.7f, 0.5f, -0.3f, 0.6f, 0.2f, -0.4f, 0.8f, 0.1f })]
    [InlineData(new[] { -0.6f, -0.3f, 0.6f, -0.3f, 0, -0.5f })]
    [InlineData(new[] { 0.3f, 0.1f, 0.3f, -0.2f, 0.6f, 0.1f, -0.4f, 0, -0.2f, 0.4f })]
    public void Pop_ups_over_neighbouring_bodies_cover_neither_each_other_the_druid_the_minimap_nor_their_own_body(float[] places)
    {
        var minimap = MinimapUI.Instance ?? MinimapUI.AddTo(PlayerGUIManager.Instance!);
        var downed = places.Chunk(2).Select(place => arena.SpawnDowned(UnitIds.Mouse, arena.Druid.Position + new Vector2(place[0], place[1]))).ToList();
        arena.Run(0.5f);
        var (druid, map) = (arena.Druid.playerSke.Bounds.OnScreen(), minimap.Content.ScreenRect);
        var popups = downed.Select(body => Popups.GetTamingUI(body)!).ToList();

        Assert.All(popups, popup => Assert.True(popup.isShow && !popup.Area.Overlaps(druid) && !popup.Area.Overlaps(popup.BodyArea) && !popup.Area.Overlaps(map),
            $"{popup.isShow} {popup.Area} {druid} {popup.BodyArea} {map}"));
        // Skipping index + 1 compares each pair once and no pop-up with itself: three pop-ups give
        // 0-1, 0-2 and 1-2.
        foreach (var (index, popup) in popups.Index())
            Assert.All(popups.Skip(index + 1), other => Assert.False(popup.Area.Overlaps(other.Area)));
        Assert.All(downed, body => Assert.True(arena.CanTap("TamingPopup/Yes") && popups.Exists(popup => popup.unitObject == body)));

        // Settled, they stay put rather than swap places from frame to frame.
        var settled = popups.ConvertAll(popup => popup.Area.Center);
        arena.Step(10);
        Assert.All(popups.Zip(settled), moved => Assert.InRange(Vector2.Distance(moved.First.Area.Center, moved.Second), 0, 8));
    }

    [Theory]
    [InlineData(-1.9f, 4.3f)] // under the party's slots
    [InlineData(0.3f, 4.45f)] // under the herd's counter
    [InlineData(1.9f, 4.2f)] // under the settings and quest buttons
    public void Pop_ups_near_the_top_keep_clear_of_every_part_of_the_hud(float x, float y)
    {
        // The camera stays behind, as it does at the edge of a map or while it catches up.
        Singleton<CamManager>.Instance!.SetTarget(null);
        var body = arena.SpawnDowned(UnitIds.Mouse, arena.Druid.Position + new Vector2(x, y));
        // With the camera's target cleared, the druid can walk up to 0.9 below the body without
        // the view following, which leaves the body near the top of the screen.
        arena.Druid.Position = body.Position - new Vector2(0, 0.9f);
        arena.Run(0.5f);
        List<Rect> hud = [];
        PlayerGUIManager.Instance!.GatherParts(hud);
        var popup = Popups.GetTamingUI(body)!;

        Assert.True(popup.isShow);
        Assert.All(hud, part => Assert.False(popup.Area.Overlaps(part), $"{popup.Area} {part}"));
        arena.Tap("TamingPopup/Yes");
        Assert.NotNull(arena.Druid.FindFollower(UnitIds.Mouse));
    }
}
