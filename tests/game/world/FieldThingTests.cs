/*
 * Checks the things that stand in a field, from rocks and wells to cages, guarded camps and
 * slopes, in a running game. Most tests place or find an object, bring the druid or a blow to it,
 * let time pass and compare the profile or the object's state. Several repeat the paying action or
 * wait longer, because a reward or charge must come once. StandBy puts the druid within reach of a
 * well for the tests that drink.
 */
namespace Thornkeep.Tests;

/// <summary>Rocks, boxes, wells, pickups, cages and elite groups.</summary>
public class FieldThingTests
{
    [Fact]
    public void ANumberedRockTakesOnePointABlowPaysOnceAndNeverComesBack()
    {
        using var game = TestGame.InStage(1);
        var rock = Scene.FindAll<GemObject>().First(gem => gem.gemNumber > 0);
        var diamonds = game.Profile.UserJewel;

        // Strikes one time fewer than the rock has points. With 3 points, two blows of 1000 must
        // leave it alive with one, so the size of a blow does not matter.
        for (var blow = 1; blow < rock.UnitMaxHP; blow++)
        {
            rock.Damage(1000, game.Druid);
        }

        Assert.True(rock.IsLife);
        rock.Damage(1, game.Druid);
        // This blow lands on a rock that is already broken and must not pay again.
        rock.Damage(1, game.Druid);
        Assert.Equal(diamonds + rock.value, game.Profile.UserJewel);

        GameManager.Enter(0);
        game.Settle();
        // Entering the stage anew makes new objects, so the broken rock is looked for by its
        // number.
        Assert.DoesNotContain(Scene.FindAll<GemObject>(), gem => gem.gemNumber == rock.gemNumber);
    }

    [Fact]
    public void AGemBoxPaysOnceForAVideo()
    {
        using var game = TestGame.InQuietStage(1);
        var box = GemboxObject.Template.Instantiate(game.Druid.Position + new Vector2(1, 0)).Require<GemboxObject>();
        var diamonds = game.Profile.UserJewel;

        game.Settle().Tap("InteractionUI/Bubble");
        // The video takes a while, hence the long limit. Opening is then asked for directly as
        // well, and the balance may still rise by ten only once.
        game.RunUntil(() => box.isGet, seconds: 60);
        box.OnOpenGemBox();
        game.RunUntil(() => box.IsDestroyed);

        Assert.Equal(diamonds + 10, game.Profile.UserJewel);
        Assert.False(game.IsShown("InteractionUI"));
    }

    [Fact]
    public void DrinkingRestsEveryWellAndARestingWellChargesNothing()
    {
        using var game = TestGame.InQuietStage(1, profile => (profile.UserJewel, profile.AnimalList) = (200, [UnitIds.Deer]));
        var wells = GameManager.Instance!.mapObject.healObjects;
        // Druid and companion both start at one point, so the full ratios below prove that a drink
        // heals the whole party.
        game.Druid.UnitHP = game.Druid.unitList[0].UnitHP = 1;
        StandBy(game, wells[0]);
        game.Tap("InteractionUI/Diamonds");
        game.Settle().Tap("MessageBoxUI/Yes");
        game.Settle();

        Assert.Equal((150, 1, 1), (game.Profile.UserJewel, game.Druid.HPRatio, game.Druid.unitList[0].HPRatio));
        // Only the first well was used, yet none may be ready.
        Assert.DoesNotContain(wells, well => well.IsReady);

        game.Run(3);
        StandBy(game, wells[1]);
        // Matches any time from 04:50 to 04:59, which leaves room for the seconds that passed
        // since the drink.
        Assert.Contains(game.VisibleTexts("InteractionUI"), text => text.Contains("04:5", StringComparison.Ordinal));
        Assert.False(game.CanTap("InteractionUI/Bubble") || game.CanTap("InteractionUI/Diamonds"));

        // Part of the rest is already over, so a full period more is enough for all wells.
        game.Run(HealObject.RestSeconds);
        Assert.DoesNotContain(wells, well => !well.IsReady);
    }

    /// <summary>
    /// At distance 0 the gold is picked up by touch within half a second. Three units away it must
    /// still lie there at 5.8 seconds and be collected by 6.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(3, 5.8f, 6.3f)]
    public void APickupIsCollectedByTouchOrAfterLyingAWhile(float distance, float notBefore, float by)
    {
        using var game = TestGame.InQuietStage(1);
        var gold = game.Profile.UserGold;
        GUIManager.Instance!.ShowMoneyDropping(MoneyKind.Gold, 7, game.Druid.Position + new Vector2(distance, 0));

        game.Run(notBefore);
        Assert.Equal(gold, game.Profile.UserGold);
        game.Run(by - notBefore);
        Assert.Equal(gold + 7, game.Profile.UserGold);
        // Waits longer than a pickup lies on the ground, which would bring out a second payment
        // for the same gold.
        game.Run(7);
        Assert.Equal(gold + 7, game.Profile.UserGold);
    }

    [Fact]
    public void TheDruidBreaksACageAndTamesAnAnimalTwoAheadOfItsField()
    {
        using var game = TestGame.InQuietStage(1);
        var cage = TribeObject.Template.Instantiate(game.Druid.Position + new Vector2(0, -1.4f)).Require<TribeObject>();

        game.RunUntil(() => cage.isInit);
        game.FightUntil(() => !cage.prisonObject.IsLife, foe: cage.prisonObject);
        game.WalkTo(cage.Position + new Vector2(0, 1.2f));
        game.Settle().Tap("TamingPopup/Yes");

        // The tamed animal's id is two above the rabbit's, so it is not the species of the field
        // itself.
        Assert.Equal([UnitIds.Rabbit + 2], game.Profile.AnimalList);
    }

    [Fact]
    public void AGuardedCageGetsItsCaptiveAndCanBeStruckOnlyWhenTheGuardsAreDown()
    {
        using var game = TestGame.InQuietStage(1);
        var camp = Scene.Find<TribeFieldObject>()!;
        // The range is inclusive and runs over ids, so each species numbered from the desert fox
        // to the wolf is accepted.
        Assert.InRange(camp.prisonAnimal!.UnitData.UniqueID, UnitIds.DesertFox, UnitIds.Wolf);

        // The first guard is left alive on purpose: one survivor must keep the cage closed to
        // blows, however long the others have been down.
        Array.ForEach(camp.unitObjects[1..], guard => guard.Die(null));
        game.Run(2.2f);
        Assert.False(camp.prisonObject.Collider.Enabled);

        camp.unitObjects[0].Die(null);
        // No time passes after the last death, so the collider must be switched on within Die
        // itself.
        Assert.True(camp.prisonObject.Collider.Enabled);
    }

    [Fact]
    public void AnEliteGroupWakesForTheDruidAndWalksBackToItsPosts()
    {
        using var game = TestGame.InQuietStage(1);
        var group = Scene.Find<EliteFieldObject>()!;
        // The posts are noted while the group still sleeps, as they are what the way back is
        // measured against.
        var posts = Array.ConvertAll(group.unitObjects, unit => unit.Position);
        Assert.All(group.unitObjects, unit => Assert.True(unit.IsSleep));

        game.Druid.MovePosition(group.Position + new Vector2(3.8f, -1.6f));
        // Waits until the first unit is more than one unit off its post; without that, the return
        // below could pass for a group that had not moved.
        game.RunUntil(() => Vector2.Distance(group.unitObjects[0].Position, posts[0]) > 1);
        game.Druid.MovePosition(Vector2.Zero);
        game.Run(8);

        Assert.All(group.unitObjects, (unit, i) => Assert.True(unit.IsSleep && Vector2.Distance(unit.Position, posts[i]) < 0.5f));

        // Roused by a stray blow while nobody is near, it must still become a target when the druid returns.
        group.unitObjects[0].Damage(1, null);
        game.JumpTo(group.Position + new Vector2(3.8f, 0));
        Assert.All(group.unitObjects, unit => Assert.Equal(UnitObject.Tag, unit.Owner.Tag));
    }

    [Fact]
    public void ASlopeRaisesAWholeGroupUntilItsLastMemberHasLeft()
    {
        using var game = TestGame.InQuietStage(1);
        // The slope is a trigger of radius 1.5, and the pack is made three units from its centre,
        // so nobody stands on it at first.
        var slope = Scene.Add(new SceneObject { new CircleCollider(1.5f) { IsTrigger = true }, new SlopeObject() }.At(0, -12));
        var leader = UnitSpawner.SpawnPack(UnitIds.Mouse, new Vector2(3, -12), followers: 2);
        // Moves one member, runs two steps so that the trigger notices, and then reads the depth
        // of the leader, not of the unit moved. A leader without a DepthObject counts as not
        // raised.
        bool IsRaisedAfterMoving(UnitObject unit, Vector2 offset)
        {
            unit.Position = slope.Position + offset;
            game.Step(2);
            return leader.Get<DepthObject>() is { Depth: < -1 };
        }

        // The four moves build on each other: first follower on, second on, first off, second off.
        // The group must stay raised after the third, as one member is still on the slope, and
        // come down only after the fourth.
        Assert.True(IsRaisedAfterMoving(leader.unitList[0], new(0.5f, 0)));
        Assert.True(IsRaisedAfterMoving(leader.unitList[1], new(-0.5f, 0)));
        Assert.True(IsRaisedAfterMoving(leader.unitList[0], new(3, -1)));
        Assert.False(IsRaisedAfterMoving(leader.unitList[1], new(3, 1)));
    }

    [Theory]
    [InlineData("portal", 1.7f)]
    [InlineData("well", 1.8f)]
    [InlineData("boss-cave", 1.4f)]
    public void ABubbleApproachedFromBelowStaysClearOfTheHud(string kind, float distance)
    {
        using var game = TestGame.InQuietStage(1);
        game.JumpTo(Scene.Find(kind)!.Position - new Vector2(0, distance));
        game.Run(2);

        var buttons = InteractionUI.Instance!.Host.SelfAndDescendants().OfType<Button>().Where(button => button.IsActiveInHierarchy);
        Assert.True(game.CanTap("InteractionUI/Bubble"));
        // Screen heights grow upwards here, so a button whose top is under the bottom edge of
        // Settings lies wholly below it.
        Assert.All(buttons, button => Assert.True(button.ScreenRect.Top < game.FindWidget<Button>("Settings").ScreenRect.Bottom));
    }

    [Fact]
    public void AFreedUniqueAnimalJoinsThePartyFromItsMarker()
    {
        using var game = TestGame.InQuietStage(1);
        var cage = Scene.Add(UniqueTribeObject.Create().At(0, -1.4f)).Require<UniqueTribeObject>();
        cage.Init(UnitIds.Goat);

        game.RunUntil(() => !cage.prisonObject.IsLife);
        game.Settle().Tap("InteractionUI/Bubble");
        // The bubble has already freed the animal; asking again must not add a second goat to the
        // party.
        cage.OnGet();

        Assert.Equal([UnitIds.Goat], game.Druid.unitList.Select(unit => unit.UnitData.UniqueID));
        Assert.False(cage.GetAnimal()!.Owner.IsActive);
    }

    private static void StandBy(TestGame game, HealObject well)
    {
        // Stands just below the well, close enough for its bubble to open.
        game.Druid.MovePosition(well.Position - new Vector2(0, 0.9f));
        game.Settle(1);
    }
}
