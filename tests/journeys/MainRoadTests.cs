/*
 * Plays the main loop through the interface: leave home, fight, tame, return, and see what
 * survives nightfall, a restart or a fall. Each test prepares a profile or starts at home, drives
 * the game with taps and walks, and reads the result from the scene, the profile or the minimap.
 * Settle follows the taps that change a screen or scene, so that the next step finds it in place.
 */
namespace Thornkeep.Tests;

/// <summary>Walk out, fight, tame and come home.</summary>
public class MainRoadTests
{
    /// <summary>
    /// Looked up afresh on each use, because entering another scene brings another GameManager.
    /// </summary>
    private static GameManager Stage => Statics.Require<GameManager>();

    [Fact]
    public void AMouseTamedInTheFirstStageIsOnTheFarmAfterARestartAndTheFogStaysOpen()
    {
        using var game = TestGame.AtHome();
        game.WalkTo(PlaceOf("stage-book") - new Vector2(0.7f, 0.3f));
        game.Settle().Tap("NoticeStageUI/Bubble");
        game.Settle().Tap("StageUI/Stage1");
        game.Settle();
        Assert.Equal(Scenes.Stage(1), Scene.Name);

        var outing = new Vector2(0, -8);
        game.WalkTo(outing);
        game.RunUntil(() => NearestTameableMouse(game) is not null, seconds: 60);
        // The foe is the mouse nearest at this moment; the RunUntil above makes sure that there is
        // one.
        game.FightUntil(() => game.CanTap("TamingPopup/Yes"), foe: NearestTameableMouse(game));
        game.Settle().Tap("TamingPopup/Yes");
        Assert.Contains("1 / 10", game.VisibleTexts());

        game.WalkTo(PlaceOf("home") + new Vector2(0.7f, -0.4f));
        game.Settle().Tap("InteractionUI/Bubble");
        game.Settle();
        Assert.Equal(Scenes.Home, Scene.Name);

        // A restart with killed set must find the tamed mouse already stored, with no help from an
        // orderly exit.
        var next = game.Restart(killed: true).PressStart().Settle();
        Assert.Equal([UnitIds.Mouse], next.Druid.unitList.Select(animal => animal.UnitData.UniqueID));
        GameManager.Enter(0);
        next.Settle(0);
        // The visited place must be clear (0) and a far corner still covered (1); without the
        // second check, a map with no fog at all would pass.
        Assert.Equal(0, FogAt(outing));
        Assert.Equal(1, FogAt(new Vector2(70, 70)));
    }

    [Fact]
    public void DayAnimalsSleepAtNightAndATorchWakesThem()
    {
        using var game = TestGame.InStage(1, profile => profile.GameTimer.StartAdsBuff());
        game.Profile.GameTimer.SetCoolTime(game.Profile.NightLength + 6);
        game.Profile.GameTimer.SetAdsBuff();
        // Waits for a day animal as well as for night, since the check below would prove little if
        // only night animals were about.
        game.RunUntil(() => Stage.IsNight && Stage.unitList.Exists(unit => !unit.IsNightAnimal));
        Assert.All(Stage.unitList, unit => Assert.Equal(!unit.IsNightAnimal, unit.IsSleep));

        game.Tap("Torch");
        game.Settle().Tap("PayBoxUI/Pay");
        game.Settle(1);

        Assert.True(game.Profile.TorchTimer.IsCooltimeNoDelay());
        Assert.DoesNotContain(Stage.unitList, unit => unit.IsSleep);

        // A copy of the list, so that Except can tell newcomers apart: animals that appear after
        // the torch is lit must be awake too.
        var known = Stage.unitList.ToList();
        game.RunUntil(() => Stage.unitList.Except(known).Any());
        Assert.DoesNotContain(Stage.unitList, unit => unit.IsSleep);
    }

    [Fact]
    public void FallingLosesTheTamedAnimalsAndKeepsThePets()
    {
        // Pets carry the species id plus ObtainedOffset, while the herd in AnimalList uses the
        // plain id, so the two cannot be mixed up below.
        const int Pet = UnitIds.Wolf + UnitIds.ObtainedOffset;
        using var game = TestGame.InStage(1, profile =>
        {
            profile.AnimalList = [UnitIds.Mouse, UnitIds.Deer];
            profile.SetPermanentAniaml(Pet);
            profile.GetPermanentAnimal(Pet)!.Level = 1;
            profile.PetList[0] = Pet;
        });

        game.Druid.Damage(int.MaxValue / 2, null);
        game.RunUntil(() => game.Message is not null);
        game.Settle().Tap("MessageBoxUI/OK");
        game.Settle();

        Assert.Equal(Scenes.Home, Scene.Name);
        Assert.Empty(game.Profile.AnimalList);
        Assert.Equal([Pet], game.Druid.unitList.Select(animal => animal.UnitData.UniqueID));
    }

    private static Vector2 PlaceOf(string name) => Scene.Find(name)!.Position;

    /// <summary>
    /// Gives null when no mouse qualifies, which the callers use as the sign to keep waiting.
    /// </summary>
    private static OwnerUnitObject? NearestTameableMouse(TestGame game) => Stage.unitList
        .Where(unit => unit is { IsCatch: true, UnitData.UniqueID: UnitIds.Mouse, Owner.IsActive: true })
        .MinBy(unit => Vector2.Distance(unit.Position, game.Druid.Position));

    /// <summary>
    /// Reads the alpha of the minimap's fog at a world position, rounded to one decimal, so 0.04
    /// counts as clear. The minimap must exist, so call it only inside a stage.
    /// </summary>
    private static float FogAt(Vector2 place)
    {
        var minimap = MinimapUI.Instance!;
        var (x, y) = minimap.FogPixelAt(place);
        return MathF.Round(minimap.texture.GetPixel(x, y).A, 1);
    }
}
