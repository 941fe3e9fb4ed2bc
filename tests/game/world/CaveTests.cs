/*
 * Runs whole visits to guardian, boss and reward caves: a test opens a quiet stage with a druid
 * who can hardly be killed, enters a cave by call or by its bubble, waits for fights, traps or
 * messages and then leaves. Caves share one world with the field and lie at larger x, so the
 * druid's position tells where he is, and Traps and FindAll search everything at once. Two tests
 * look behind the curtain that covers an entry, where pictures are drawn before a player sees
 * them.
 */
namespace Thornkeep.Tests;

public class CaveTests
{
    [Fact]
    public void AGuardianIsEightTimesStrongerAndItsTrapsEndWithTheFirstDeath()
    {
        using var game = ToughInStage(1);
        var cave = game.EnterCave(UnitIds.Tiger);
        var (guardian, row) = (cave.dungeonAnimalObject!, UnitDataTable.Instance[UnitIds.Tiger]);

        Assert.Equal(
            (row.BaseHP * 8, row.BaseHP * 8, row.AttackDamage * 8),
            (guardian.UnitHP, guardian.UnitMaxHP, guardian.UnitAttackDamage));
        Assert.Equal([UnitIds.Wolf, UnitIds.Wolf], cave.dungoenChildAnimalObject.Select(unit => unit.UnitData.UniqueID));
        game.RunUntil(() => Traps().Count > 0);
        // Trap positions are in world units while the floor outline is relative to the cave, so
        // the cave's position is taken off first.
        Assert.True(Outline.Contains(CaveShape.Named("funnel").Floor, Traps()[0].Position - cave.Position));

        // One companion's death is enough to stop the traps, with the guardian still standing.
        // Five seconds let those already set run out; the ten checks a second apart then show that
        // no new ones follow.
        cave.dungoenChildAnimalObject[0].Die(game.Druid);
        game.Run(5);
        for (var second = 0; second < 10; second++)
        {
            game.Run(1);
            Assert.Empty(Traps());
        }

        game.PressCaveExit(cave);
        game.Run(1.1f);
        Assert.Equal(cave.exitTrans.Position, game.Druid.Position);
        Assert.False(guardian.Owner.IsActive);
        // The factor must not pile up from visit to visit: a base of 100 gives 800 again, not
        // 6,400.
        Assert.Equal(row.BaseHP * 8, game.EnterCave(UnitIds.Tiger).dungeonAnimalObject!.UnitMaxHP);
    }

    [Fact]
    public void AGuardianStandsAtItsFullSizeInTheFramesDrawnUnseenBehindTheCurtain()
    {
        using var game = ToughInStage(1);
        var cave = BehindTheMammothsCurtain(game);
        var guardian = cave.dungeonAnimalObject!;
        // Both sides are compared without their sign, so a mirrored figure counts as the same
        // size.
        var full = MathF.Abs(guardian.SaveStartScale.Y * 1.5f);

        // What is drawn while the curtain covers all is what has its pictures made before a player sees it.
        Assert.True(game.App.IsCovered);
        // The step comes after the check, so the first covered frame is tested too, and 179 more
        // after it.
        for (int frame = 0; frame < 3 * 60; frame++, game.Step())
            Assert.Equal(full, MathF.Abs(guardian.Owner.LocalScale.Y), 3);
    }

    /// <summary>
    /// A trap first set mid-fight, the rubble of its burst and the guardian's bar are drawn behind the curtain at the sizes they
    /// are first seen at: made only when first met in sight, they would be missing from that frame.
    /// </summary>
    [Fact]
    public void ACavesTrapsTheirRubbleAndItsGuardiansBarAreDrawnUnseenAtTheirSizesBeforeTheCurtainOpens()
    {
        using var game = ToughInStage(1);
        var cave = BehindTheMammothsCurtain(game);
        Assert.True(game.App.IsCovered);
        var unseen = new ScalePainter { Patience = Patience.Unseen };
        RenderList.Current.Draw(unseen);

        // The guardian's bar, whose pictures are made at its own width, as the first blow finds it once the curtain is open.
        var seen = new ScalePainter { Patience = Patience.None };
        game.RunUntil(() => !game.App.IsCovered, 5);
        RenderList.Current.Draw(seen);
        // The bar's names are not known beforehand, so they are found by difference: whatever
        // starts with unit-bar and is drawn only after the first blow belongs to it.
        var before = seen.Scales.Keys.ToHashSet();
        cave.dungeonAnimalObject!.Damage(1, game.Druid);
        game.Step();
        RenderList.Current.Draw(seen);
        var bar = seen.Scales.Keys.Where(name => name.StartsWith("unit-bar", StringComparison.Ordinal) && !before.Contains(name)).ToList();
        Assert.Equal(2, bar.Count);

        string[] later = [.. bar, "trap-icicle", "trap-marker", "fx-rock"];
        // The condition draws as well as tests, so the painter meets the frames as they pass and
        // notes the scale at which each picture first comes into sight.
        game.RunUntil(() =>
        {
            RenderList.Current.Draw(seen);
            return later.All(seen.Scales.ContainsKey);
        }, 30);

        foreach (var name in later)
        {
            Assert.True(unseen.Scales.TryGetValue(name, out var drawn), $"{name} was not drawn behind the curtain.");
            // A picture made behind the curtain may be somewhat too large but hardly too small:
            // drawn at 2 and seen at 1.6 gives 1.25 and passes, drawn at 1.5 and seen at 2 gives
            // 0.75 and fails.
            Assert.InRange(drawn / seen.Scales[name], 0.95f, 1.6f);
        }
    }

    [Theory]
    [InlineData(1, UnitIds.Mammoth)]
    [InlineData(2, UnitIds.Hercules)]
    [InlineData(3, UnitIds.RedDragon)]
    public void ABossFightsInViewAndTheViewIsTheUsualOneOutside(int stage, int bossID)
    {
        using var game = ToughInStage(stage);
        var cave = game.EnterCave(bossID);
        var (boss, camera) = (cave.dungeonAnimalObject!, Camera.Main!);

        foreach (var place in new Vector2[] { new(-1.5f, -3), new(-3, -1), new(0, 0.5f), new(3, -3) })
        {
            game.Druid.MovePosition(cave.Position + place);
            game.Run(4);
            // Inflating by -1 shrinks the view on all sides, so the boss has to be a full unit
            // inside the edge and not merely touch it.
            Assert.True(camera.View.Inflate(-1).Contains(boss.Position), $"The boss is at {boss.Position - camera.Position}.");
        }

        cave.Leave();
        game.Run(1.1f);
        Assert.Equal(Camera.DefaultSize, camera.Size);
    }

    [Fact]
    public void ABossCaveAsksWhileItsBossStandsAndHoldsWhileItLies()
    {
        using var game = ToughInStage(1);
        var cave = game.EnterCave(UnitIds.Mammoth);

        game.PressCaveExit(cave);
        game.Settle();
        Assert.Equal("Do you want to give up?", game.Message);
        game.Tap("MessageBoxUI/Yes");
        // Being left of FieldEdge shows that Yes really took the druid out of the cave, which has
        // to happen before he can enter it again.
        game.RunUntil(() => game.Druid.Position.X < GameManager.FieldEdge);
        game.Run(1.1f);

        game.EnterCave(UnitIds.Mammoth).dungeonAnimalObject!.Die(game.Druid);
        // With the boss dead the exit neither asks nor lets go: three seconds later there is no
        // message and the druid is still beyond CaveEdge.
        cave.OnExit();
        game.Run(3);
        Assert.Null(game.Message);
        Assert.True(game.Druid.Position.X > GameManager.CaveEdge);
    }

    [Fact]
    public void TheKingBeetlesTrapsRunUntilTheDruidLeavesAndItsBroodGoesToo()
    {
        using var game = ToughInStage(2);
        var cave = game.EnterCave(UnitIds.Hercules);
        game.Druid.MovePosition(cave.Position);

        // Both kinds are asked for in one condition, so they have to be out at the same moment and
        // not just one after the other.
        game.RunUntil(() => Traps().Any(trap => trap is SpineObject) && Traps().Any(trap => trap is SlowGroundObject), 60);
        game.RunUntil(() => cave.dungeonAnimalObject!.unitList.Count > 0, 60);
        cave.Leave();
        game.Run(11);

        Assert.Empty(Traps());
        Assert.DoesNotContain(Scene.FindAll<UnitObject>(), unit => unit.Position.X > GameManager.CaveEdge);
    }

    /// <summary>While the cave rests its bubble counts the time left in grey, yet the cave can be entered: only its box stays shut.</summary>
    [Theory]
    [InlineData(600, "1:49:5")]
    [InlineData(7100, "0:01:3")]
    [InlineData(7200, null)]
    public void ARewardCavePaysOnceInTwoHours(int secondsLater, string? timeLeft)
    {
        using var game = ToughInStage(1);
        var (row, profile) = (UnitDataTable.Instance[UnitIds.Hog], game.Profile);
        var (gold, diamonds, material) = (profile.UserGold, profile.UserJewel, profile.UserMamMaterial);
        var cave = ClearRewardCave(game);

        game.Druid.MovePosition(cave.rewardBoxObject.Position);
        game.Run(0.2f);
        cave.OnReward();
        game.RunUntil(() => game.Message == "Please rate us!", 3);
        // The box pays six times the top of the table's ranges, not a random amount, which is why
        // exact sums can be expected.
        Assert.Equal(
            (gold + row.EndGold * 6, diamonds + 5, material + row.EndMaterialCount * 6),
            (profile.UserGold, profile.UserJewel, profile.UserMamMaterial));

        game.Back();
        game.Settle();
        cave.Leave();
        // The rest lasts 7,200 s. After 600 s, 1:50:00 would be left, but the visit's last seconds
        // count too, so the text starts with 1:49:5; after 7,100 s, 1:40 has become 0:01:3 and a
        // digit. The last digit stays open for that reason.
        game.WallClock.Advance(TimeSpan.FromSeconds(secondsLater));
        game.ApproachCave(UnitIds.Hog);
        Assert.Equal(timeLeft is not null, game.IsShown("InteractionUI/Cover"));
        // Without a time left no text may be visible, so the lambda does not run and its null
        // prefix is never used.
        Assert.Equal(timeLeft is null ? [] : [true], game.VisibleTexts("InteractionUI").Select(text => text.StartsWith(timeLeft!)));
        game.PressBubble();
        game.RunUntil(() => cave.dungeonAnimalObject is { IsLife: true });
        // The bubble has already brought the druid in, hence isEntered. The cave can be cleared
        // again either way, but its box appears only once the rest is over.
        Assert.Equal(timeLeft is null, ClearRewardCave(game, isEntered: true).rewardBoxObject.IsActive);
    }

    /// <summary>Enters the mammoth's cave and waits for its guardian, while the curtain still covers the cave.</summary>
    private static DungeonObject BehindTheMammothsCurtain(TestGame game)
    {
        var cave = game.ApproachCave(UnitIds.Mammoth);
        game.PressBubble();
        game.RunUntil(() => cave.dungeonAnimalObject is not null, 5);
        return cave;
    }

    private static TestGame ToughInStage(int number)
    {
        var game = TestGame.InQuietStage(number);
        // Enough health to outlast waits of up to a minute among traps and bosses, so that a dead
        // druid does not cut a test short.
        game.Druid.UnitHP = game.Druid.UnitMaxHP = 10_000_000;
        return game;
    }

    private static RewardDungeonObject ClearRewardCave(TestGame game, bool isEntered = false)
    {
        var cave = Scene.FindAll<RewardDungeonObject>().Single(cave => cave.uniqueID == UnitIds.Hog);
        if (!isEntered)
            cave.OnEnter();
        game.Run(2.1f);
        foreach (var unit in cave.dungoenChildAnimalObject.Append(cave.dungeonAnimalObject!))
        {
            // Checked before each death, so the box must stay away until the last unit, the
            // guardian, has fallen; none of them may be open to taming either.
            Assert.False(cave.rewardBoxObject.IsActive || unit.IsCatch);
            unit.Die(null);
        }

        game.Run(3);
        return cave;
    }

    /// <summary>
    /// Searches the scene anew at each call, so a condition that is run again and again sees the
    /// present traps.
    /// </summary>
    private static IReadOnlyList<TrapObject> Traps() => Scene.FindAll<TrapObject>();

    /// <summary>Keeps the largest scale, in screen units to a native unit, at which each picture is drawn: the first once seen.</summary>
    private sealed class ScalePainter : Painter
    {
        public Dictionary<string, float> Scales { get; } = [];

        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density)
        {
            var scale = density * Geometry.Scale(matrix * View);
            // Pictures with no opacity do not count as drawn. For the rest, scales of 1.2 and then
            // 1.5 leave 1.5 in an unseen pass, the best that was made ready, and 1.2 in a visible
            // one, the size at first sight.
            if (paint.Tint.A > 0 && Patience == Patience.Unseen)
                Scales[sprite.Name] = MathF.Max(scale, Scales.GetValueOrDefault(sprite.Name));
            else if (paint.Tint.A > 0)
                Scales.TryAdd(sprite.Name, scale);
        }

        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false) { }

        /// <summary>
        /// Clipping is ignored, so a picture counts as drawn even where a clip would cut it off.
        /// </summary>
        public override void PushClip(Rect screenArea) { }

        public override void PopClip() { }
    }
}
