/*
 * Puts the game through random play, damaged saves and badly timed input. The random player runs
 * on fixed seeds, so a failure can be repeated. The save tests write through one game and restart
 * it, because only a new launch reads the storage again. The input tests act between two frames on
 * purpose: a Step or Settle added there would remove the very moment they check.
 */
namespace Thornkeep.Tests;

/// <summary>The short form of <c>./dev soak</c>, and what its long runs have found.</summary>
public sealed class RobustnessTests
{
    private const int MousePet = UnitIds.Mouse + UnitIds.ObtainedOffset;

    [Theory]
    [InlineData(Progress.Fresh)]
    [InlineData(Progress.MidGame)]
    [InlineData(Progress.Full)]
    public void ARandomPlayerBreaksNothing(Progress progress)
    {
        using var player = new RandomPlayer(Outing.Launch(seed: 1, progress), seed: 1);
        player.Play(2000);
        // Guards against a run that passes because the player never got as far as home.
        Assert.Contains(Scenes.Home, player.Travelogue.Places.Keys);
    }

    [Fact]
    public void TheRandomPlayerNoticesAGameThatIsStuck()
    {
        using var player = new RandomPlayer(TestGame.InStage(1), seed: 1);
        // Stopping the clock makes a stuck game on purpose, to prove that the soak run reports one
        // instead of playing on.
        Time.Scale = 0;
        Assert.StartsWith("Time stands still", Assert.Throws<SoakException>(() => player.Play(1000)).Message);
    }

    [Theory]
    [InlineData("Vesion", null, true)]
    [InlineData("AnimalList", """{"target":[100]}""", true)]
    [InlineData("WeaponList", """{"target":[]}""", true)]
    [InlineData("PetList", """{"target":[7]}""", true)]
    [InlineData("PetList", """{"target":[11021,0,0,0,0]}""", true)]
    [InlineData("PermanentAniamlDic", """{"keys":[11001,5],"values":[{"Level":-4},{"Level":1}]}""", true)]
    [InlineData("LoginRewardList", """{"target":[]}""", true)]
    [InlineData("CurrentLanguage", 99L, true)]
    [InlineData("QuestCountDic.Count", (long)int.MaxValue, true)]
    [InlineData("UserJewel", -5L, true)]
    [InlineData("UserMamMaterial", -5L, false)]
    public void ADamagedKeyCostsNoOtherAndTheGameStillSaves(string key, object? value, bool isDamage)
    {
        using var first = TestGame.Returning(profile => profile.UserGold = 777);
        first.Profile.SaveData();
        // Overwrites one key in a save that is otherwise good, so the gold of 777 shows whether
        // the other keys were kept.
        first.Device.Storage.Write(new Dictionary<string, object?> { [key] = value });

        var game = first.Restart(killed: true).Settle();

        // A value that the game cannot have written is told as damage; one that it writes, a debt of material too, is taken as it is.
        Assert.Equal(isDamage, game.Message is not null);
        if (isDamage)
        {
            Assert.StartsWith("Your save", game.Message);
            game.Tap("MessageBoxUI/OK");
        }

        game.PressStart().Settle(1);
        // A value changed after the damaged load must reach the next launch, which shows that
        // saving still works and not only loading.
        game.Profile.PlayerDieCount = 3;
        var profile = game.Restart().Profile;
        Assert.Equal((777, 3), (profile.UserGold, profile.PlayerDieCount));
        // Values such as -5 jewels or language 99 must be replaced by ones in range, not merely
        // reported.
        Assert.True(profile.UserJewel >= 0 && Enum.IsDefined(profile.CurrentLanguage));
    }

    [Theory]
    [InlineData("pet_first", true, "close_pet")]
    [InlineData("first_fuben", false, "select_fuben_floor")]
    public void ALessonCanBeFinishedWithOrWithoutTheFirstPet(string lesson, bool hasPet, string lastStep)
    {
        using var game = TestGame.AtHome(profile =>
        {
            (profile.IsTutorial, profile.TutorialKey) = (false, lesson);
            // With a pet, the lesson finds one at level 1 in the profile; without one, the first
            // stage counts as cleared instead and the pet collection stays as it was.
            if (hasPet)
                profile.PermanentAniamlDic[MousePet] = new() { UniqueID = MousePet, Level = 1, IsLife = true, CurrentExpCount = 3 };
            else
                profile.SetFristClearStage(0);
        });
        var pupil = new Pupil(game);
        pupil.Learn(upTo: lastStep);
        Assert.Equal(lastStep, pupil.Step);
    }

    [Fact]
    public void AQuickTapBetweenTwoStepsCannotCloseWhatTheSecondPointsAt()
    {
        using var game = TestGame.AtHome(profile =>
            (profile.IsTutorial, profile.ShopUnlock, profile.TutorialKey) = (false, false, "inven_first"));
        new Pupil(game).Learn(upTo: "close_gacha_shop");
        var inventory = Statics.Require<UIManager>().Keepers.newInventoryUI;
        game.Tap((Widget)TutorialManager.Instance!.Target!);
        // Follows the tap on the target with no frame between, so it falls before the next step
        // has taken hold; the inventory must ignore it.
        game.TapAt(inventory.Window.CloseButton!.ScreenRect.Center);
        Assert.True(inventory.isShow);
    }

    [Fact]
    public void TurningToTheDungeonPageWhileTheBookOpensStillUnlocksTheStage()
    {
        using var game = TestGame.AtHome(profile => profile.SetFristClearStage(0));
        var home = Statics.Require<UIManager>();
        home.ShowStageUI();
        // The page is turned in the same frame in which the book starts to open, so the opening
        // and the unlocking overlap.
        home.stageUI.OnSelectMap(1);
        game.RunUntil(() => game.Profile.IsOpenStage(1));
        // The unlocking must also give the back key back to the player when it is done.
        Assert.True(BackButtonManager.Instance.IsBack);
    }

    [Fact]
    public void TheBackKeyWaitsForALoad()
    {
        using var game = TestGame.AtHome();
        GameManager.Enter(0);
        // Pressed straight after Enter, while the load is pending, so no message may come up over
        // the scene change.
        game.Back();
        Assert.Null(game.Message);
    }
}
