/*
 * Follows the tutorial with a Pupil, which obeys the pointer step by step from the title screen.
 * Learn with upTo stops at the named step before it is done, and Obey then carries out that one
 * step, so a test can change the game in between. Progress lives in the profile's TutorialKey and
 * in TutorialManager, and a restart must be able to pick it up. Most of the tests here rest on the
 * step names and their order in Steps.
 */
namespace Thornkeep.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// The order matters: one test compares it with the steps the pupil saw, and another advances
    /// through it with a single pupil. A new step must be added at the place where the game plays
    /// it.
    /// </summary>
    private static readonly string[] Steps = """
        first come_here open_farm click_farm npc_farm dsc_farm click_mouse buy_mouse touch_sell close_farm
        inven_first open_inven click_inven npc_inven dsc_inven click_weapon touch_inven click_armor_tab click_armor
        click_gacha_shop click_normal_gacha close_gacha_shop click_mask_get click_mask close_inven
        stage_first open_stage click_stage click_start move_mouse taming_mouse taming_touch kill_mouse
        pet_first open_pet click_pet npc_pet dsc_pet click_get click_pet_slot touch_pet dsc_pet2 dsc_pet3 close_pet zhuxian
        open_egg click_treasure npc_treasure dsc_treasure show_treasure open_treasure egg_dsc open_fuhua time_fuhua
        first_fuben move_fuben click_fuben click_fuben_start click_fuben_animal click_fuben_selectanimal close_fuben_selectanimal
        click_fuben_center select_fuben_floor fuben_skill1
        """.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static TheoryData<string> EveryStep => [.. Steps];

    [Fact]
    public void FollowingThePointerTeachesEveryStepInOrderAndLeavesThePlayerEquipped()
    {
        using var game = TestGame.AtTitle();
        var pupil = new Pupil(game);
        pupil.Learn();

        Assert.Equal(Steps, pupil.Seen);
        Assert.True(game.Profile is { ShopUnlock: true, ActivityUnlock: true, EggTutorial: true, FuBenTutorial: true });
        Assert.Contains(UnitIds.Mouse + UnitIds.ObtainedOffset, game.Profile.PetList);
        // Lessons can slow or stop the clock, so normal speed is checked once the last one is
        // over.
        Assert.Equal(1, Time.Scale);
        Assert.True(game.Restart().Profile.IsTutorial);
    }

    [Fact]
    public void EveryStepCanBeReadInEveryLanguage()
    {
        using var game = TestGame.AtTitle();
        var pupil = new Pupil(game);
        foreach (var step in Steps)
        {
            // The same pupil goes on from the step before, so the whole tutorial is played only
            // once for all languages.
            pupil.Learn(upTo: step);
            foreach (var language in Enum.GetValues<eLanguageType>())
            {
                game.Profile.CurrentLanguage = language;
                // Gives the shown texts time to change to the new language before they are
                // measured.
                game.Step(2);
                // Each fault becomes a failure with its own text; an empty list passes.
                Assert.All(game.TextFaults(), Assert.Fail);
            }
        }
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void ARestartAtAnyStepStrandsNobody(string step)
    {
        using var game = TestGame.AtTitle();
        new Pupil(game).Learn(upTo: step);

        var again = game.Restart();
        // A new pupil has to finish from whatever step the restarted game resumes at, so a step
        // that cannot be entered again shows up as a lesson that never ends.
        new Pupil(again).Learn();
        Assert.True(again.Profile.ShopUnlock);
    }

    [Fact]
    public void TheSmithsBubbleClosesOnTheWayToTheStageBook()
    {
        using var game = TestGame.AtTitle();
        new Pupil(game).Learn(upTo: "open_stage");
        var bubble = Statics.Require<UIManager>().noticeInventoryUI;
        Assert.True(bubble.isOpen);

        // Moves the druid away from the smith without closing anything by hand; the distance alone
        // must shut the bubble.
        game.Druid.Position = new Vector2(0, -3);
        game.Run(1);
        Assert.False(bubble.isOpen);
    }

    [Fact]
    public void OnTheWayToTheStageBookOnlyItsBubbleLeadsOn()
    {
        using var game = TestGame.AtTitle();
        new Pupil(game).Learn(upTo: "move_fuben");
        var home = Statics.Require<UIManager>();
        // The first two bubbles belong to other places and must leave the key alone; only the
        // stage book's bubble moves it on.
        home.noticeInventoryUI.ShowInteraction();
        home.noticePermanentAnimalUI.ShowInteraction();
        Assert.Equal("move_fuben", game.Profile.TutorialKey);

        home.noticeStageUI.ShowInteraction();
        Assert.Equal("click_fuben", game.Profile.TutorialKey);
    }

    [Fact]
    public void UntilTheHerdIsFullAnArrowLeadsToAnAnimalThatCanBeTamed()
    {
        using var game = TestGame.AtTitle();
        var pupil = new Pupil(game);
        pupil.Learn(upTo: "taming_touch");
        pupil.Obey();
        GameManager.Instance!.SetStop(true);
        var wild = Scene.FindAll<OwnerUnitObject>().Where(unit => unit.Owner.IsActive && !unit.IsPlayerSide).ToList();
        // All wild animals go 8 units along the Y axis from the druid, so the arrow should point
        // near 90 degrees; 60 to 120 allows for some movement.
        wild.ForEach(unit => unit.Position = game.Druid.Position + new Vector2(0, 8));
        game.Run(0.4f);
        Assert.InRange(game.FindWidget<Image>("Hint/Arrow").Rotation, 60, 120);

        // With nothing left to tame the arrow has no target and goes, but the hint's words stay.
        wild.ForEach(unit => unit.SetCatch(false));
        game.Run(0.4f);
        Assert.False(game.IsShown("Hint/Arrow"));
        Assert.True(game.IsShown("Hint"));

        // A full herd is no longer asked to fill up: the next dazed animal is the lesson on materials.
        Assert.Contains(Words("TUTORIAL_fill_herd"), game.VisibleTexts("Hint"));
        // Setting the limit to the number of animals already owned fills the herd without taming
        // more.
        game.Profile.UserAnimalCountLevel = game.Profile.GetAllAnimalList().Count;
        game.Run(0.4f);
        Assert.Contains(Words("TUTORIAL_herd_full"), game.VisibleTexts("Hint"));

        static string Words(string key) => LocalizingDataManager.Instance.GetText(key);
    }

    [Fact]
    public void TheLastWordOfTheEggLessonIsSaidOverTheHatchingEgg()
    {
        using var game = TestGame.AtTitle();
        var pupil = new Pupil(game);
        pupil.Learn(upTo: "open_fuhua");
        pupil.Obey();

        // Obeying open_fuhua moves on to time_fuhua at once, and the egg window must still be open
        // behind its words.
        Assert.Equal("time_fuhua", pupil.Step);
        Assert.True(NPCShow.instance!.eggUI.isShow);
    }

    [Fact]
    public void TheFirstSpellIsTaughtToADruidWithNoMaterials()
    {
        using var game = TestGame.AtTitle();
        var pupil = new Pupil(game);
        pupil.Learn(upTo: "fuben_skill1");
        var profile = game.Profile;
        (profile.UserMamMaterial, profile.UserRepMaterial, profile.UserBugMaterial) = (0, 0, 0);
        // The materials were set to 0 after the step was reached, so the cast itself has to work
        // without them, and the lesson must end with the clock at normal speed.
        pupil.Obey();

        Assert.True(profile is { FuBenTutorial: true, IsTutorial: true });
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void StartingARunningStepAgainStillPutsBackWhatItLifted()
    {
        using var game = TestGame.AtTitle();
        new Pupil(game).Learn(upTo: "buy_mouse");
        var farm = NPCShow.instance!.newFarmUI;

        // The step is already running and has lifted the button out of the farm window. A second
        // start must not take the lifted place for the button's home.
        TutorialManager.Instance!.StartTutorial("buy_mouse");
        // Ending a step that is not the current one must change nothing, so the button stays
        // lifted.
        TutorialManager.Instance.EndTutorial("click_mouse");
        Assert.False(farm.BuyButton.IsWithin(farm.Owner));

        // Ending the running step returns both the button and the grid to the farm window, despite
        // the double start.
        TutorialManager.Instance.EndTutorial("buy_mouse");
        Assert.True(farm.BuyButton.IsWithin(farm.Owner) && farm.OwnedGrid.IsWithin(farm.Owner));
    }
}
