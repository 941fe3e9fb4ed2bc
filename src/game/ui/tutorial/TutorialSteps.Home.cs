/*
 * Builds the step lists for the lessons at home; Build joins them in the order Farm, Equipment,
 * SettingOut, Pet, Egg, Tower and hands them to one TutorialManager. The lists are also made just
 * to collect their keys, perhaps in a scene without these screens, so each screen lookup has to
 * stay inside a lambda that runs when its step does. Keys tie the steps to the saved profile, to
 * the other scenes' lists and to the screens that end steps, so a key must change in all those
 * places together.
 */
using static Thornkeep.Game.TutorialManager;

namespace Thornkeep.Game;

// The lessons at home, in the order in which a new player meets them.
public static partial class TutorialSteps
{
    /// <summary>
    /// Profile is asked for the pet under this offset id, while the farm's slot is found by the
    /// plain UnitIds.Mouse; the two must not be swapped.
    /// </summary>
    private const int FirstPet = UnitIds.Mouse + UnitIds.ObtainedOffset;

    /// <summary>
    /// A missing record and a record at level 0 both count as not having the pet.
    /// </summary>
    private static bool HasFirstPet => Profile.GetPermanentAnimal(FirstPet) is { Level: > 0 };

    private static UIManager Home => Statics.Require<UIManager>();

    private static NewFarmUI FarmScreen => Home.Keepers.newFarmUI;

    private static NewInventoryUI Inventory => Home.Keepers.newInventoryUI;

    private static EggUI Eggs => Home.Keepers.eggUI;

    /// <summary>
    /// Press steps end on the press itself. buy_mouse and close_farm are Point steps, so they wait
    /// for the farm's screen to end them.
    /// </summary>
    private static TutorialInfo[] Farm() =>
    [
        Tell("first").AndOn(),
        Tell("come_here").AndOn(),
        WalkTo("open_farm", "keeper-farm"),
        Point("click_farm", OpenBubble),
        Press("npc_farm", EnterButton),
        Tell("dsc_farm").AndOn(),
        Press("click_mouse", () => FarmScreen.SlotOf(UnitIds.Mouse).Cell).AndOn(),
        // The count is lifted too, so that the player sees the herd grow towards three.
        Point("buy_mouse", () => FarmScreen.BuyButton) with { ShowObjectList = [() => FarmScreen.OwnedGrid, () => Named(FarmScreen, "Count")] },
        Tell("touch_sell", () => FarmScreen.OwnedGrid).AndOn(),
        Point("close_farm", () => FarmScreen.Window.CloseButton),
    ];

    /// <summary>
    /// Ending click_armor turns the inventory to the accessory tab, because click_mask_get and
    /// click_mask later look for the MouseEars slot, which the former casts to AccessarySlot. The
    /// shop is unlocked only as close_inven ends, which is why Pet unlocks it again.
    /// </summary>
    private static TutorialInfo[] Equipment() =>
    [
        Tell("inven_first").AndOn(),
        WalkTo("open_inven", "keeper-equipment"),
        PressNotice("click_inven", () => Home.noticeInventoryUI),
        Press("npc_inven", EnterButton),
        Tell("dsc_inven", () => Inventory.Worn.Content).AndOn(),
        Press("click_weapon", () => Inventory.SlotOf(UserDataManager1.FirstWeapon).Content).AndOn(),
        Tell("touch_inven", () => Inventory.SlotOf(UserDataManager1.FirstWeapon).Content).AndOn(),
        Press("click_armor_tab", () => Inventory.TabAt(NewInventoryUI.ArmorTab)).AndOn(),
        Press("click_armor", () => Inventory.SlotOf(UserDataManager1.FirstArmor).Content).AndOn() with
        {
            EndEvent = () => Inventory.OnClickTap(NewInventoryUI.AccessaryTab),
        },
        Press("click_gacha_shop", () => Inventory.gachaButtonoObject),
        DrawFirstMask(),
        Press("close_gacha_shop", () => Named(Home.inAppShopUI, "Close")),
        Press("click_mask_get", () => ((AccessarySlot)Inventory.SlotOf(GearIds.MouseEars)).GetButton).AndOn(),
        Press("click_mask", () => Inventory.SlotOf(GearIds.MouseEars).Content).AndOn(),
        Point("close_inven", () => Inventory.Window.CloseButton) with { EndEvent = () => ShopUnlock(true) },
    ];

    /// <summary>
    /// Carry holds the key with which FirstHunt opens in the first stage. Without it, the step
    /// after click_start in the joined list would be pet_first, and the hunt would be passed over.
    /// </summary>
    private static TutorialInfo[] SettingOut() =>
    [
        Tell("stage_first").AndOn(),
        WalkTo("open_stage", "stage-book"),
        Point("click_stage", () => Home.noticeStageUI.Button),
        Point("click_start", () => Named(Home.stageUI, "Stage1")),
        Carry("move_mouse"),
    ];

    /// <summary>
    /// FirstHunt sets the key pet_first when its kill is done, which brings the player back to this
    /// list. click_get counts as done once the pet has a level, since GiveFirstPet may have granted
    /// it already.
    /// </summary>
    private static TutorialInfo[] Pet() =>
    [
        // One who ran off to a stage before the equipment lesson arrives here with the shop still locked.
        Tell("pet_first").AndOn() with { StartEvent = () => ShopUnlock(true) },
        WalkTo("open_pet", "keeper-pets"),
        PressNotice("click_pet", () => Home.noticePermanentAnimalUI),
        Press("npc_pet", EnterButton),
        Tell("dsc_pet", () => MouseIn(Home.Keepers.permanentAnimalUI).Content).AndOn(),
        Press("click_get", () => MouseIn(Home.Keepers.permanentAnimalUI).GetButton).AndOn() with
        {
            IsDone = () => HasFirstPet,
        },
        Press("click_pet_slot", () => CellOf(MouseIn(Home.Keepers.permanentAnimalUI))).AndOn(),
        Tell("touch_pet", () => Named(Home.Keepers.permanentAnimalUI, "Party")).AndOn(),
        Tell("dsc_pet2", () => Named(Home.Keepers.permanentAnimalUI, "Details")).AndOn(),
        Tell("dsc_pet3").AndOn(),
        Press("close_pet", () => Named(Home.Keepers.permanentAnimalUI, "Close")).AndOn(),
        Tell("zhuxian") with { StartEvent = () => ActivityTanchu.instance?.JudgeZhuxian(), EndEvent = () => Manager.JudgeTreasure() },
    ];

    /// <summary>
    /// Tower follows in the joined list, so time_fuhua is not the last step there and has to finish
    /// the tutorial explicitly.
    /// </summary>
    private static TutorialInfo[] Egg() =>
    [
        WalkTo("open_egg", "keeper-eggs"),
        Point("click_treasure", OpenBubble),
        Point("npc_treasure", EnterButton),
        Tell("dsc_treasure").AndOn(),
        Tell("show_treasure", () => Named(Eggs, "Chests")).AndOn(),
        Press("open_treasure", () => Eggs.openBtn),
        Press("egg_dsc", () => Eggs.EggTab).AndOn(),
        Point("open_fuhua", () => Eggs.open_fhBtn),
        Tell("time_fuhua") with { EndEvent = FinishEggLesson },
    ];

    /// <summary>
    /// GiveFirstPet runs first because click_fuben_selectanimal points at the mouse's cell. While
    /// click_fuben lasts, the stage book opens the tower's map; its EndEvent must put ShowStageUI
    /// back, or the book would go on opening the tower.
    /// </summary>
    private static TutorialInfo[] Tower() =>
    [
        Tell("first_fuben").AndOn() with { StartEvent = GiveFirstPet },
        WalkTo("move_fuben", "stage-book"),
        Point("click_fuben", () => Home.noticeStageUI.Button) with
        {
            StartEvent = () => Home.noticeStageUI.interactionEvent = Home.stageUI.UnlimitedMap,
            EndEvent = () => Home.noticeStageUI.interactionEvent = Home.ShowStageUI,
        },
        Tell("click_fuben_start").AndOn(),
        Point("click_fuben_animal", () => Named(Home.stageUI, "Party")),
        Point("click_fuben_selectanimal", () => CellOf(MouseIn(Home.stageUI.zombiePartyUI))),
        Point("close_fuben_selectanimal", () => Named(Home.stageUI.zombiePartyUI, "Close")),
        Point("click_fuben_center", () => Named(Home.stageUI, "Tower")),
        Point("select_fuben_floor", () => Named(Home.stageUI.floorSelectUI, "Floor1")),
    ];

    /// <summary>The step ends before the keeper shows, as the keeper's dialog looks at the key as it opens.</summary>
    private static TutorialInfo PressNotice(string key, Func<NoticeInteractionUI> notice) => Point(key, () => notice().Button) with
    {
        StartEvent = () => notice().interactionEvent = (() => Manager.EndTutorial(key)) + notice().interactionEvent,
    };

    /// <summary>The step lasts from the shop's button into the window that it opens.</summary>
    private static TutorialInfo DrawFirstMask()
    {
        const string Key = "click_normal_gacha";
        return Point(Key, () => Draw().isShow ? Draw().OpenButton : BuyButton()) with
        {
            StartEvent = () =>
            {
                // The step runs twice under one key. At first the draw window is hidden, so the
                // pointer is on the buy button; when the draw completes, the step starts again,
                // and with the window shown it points at the open button and ends on its press.
                if (Draw().isShow)
                {
                    // The ending is wired by hand because Press would already end the step at the
                    // buy button.
                    Draw().OpenButton.Clicked += () => Manager.EndTutorial(Key);
                }
                else
                {
                    Draw().OnceOnComplete(() => Manager.StartTutorial(Key));
                }
            },
        };

        static NormalGachyaUI Draw() => Home.inAppShopUI.normalGachyaUI;
        // Gives null when OneMask is not found, but First throws if it is found and holds no
        // Button.
        static Button? BuyButton() => Named(Home.inAppShopUI, "OneMask")?.SelfAndDescendants().OfType<Button>().First();
    }

    /// <summary>The tower's lesson needs the mouse, and the Mammoth can fall before the pet lesson has given it.</summary>
    private static void GiveFirstPet()
    {
        // A pet that already has a level, say 3, is left as it is.
        if (!HasFirstPet)
        {
            Profile.SetPermanentAniamlEgg(FirstPet);
            Profile.SetLevelPermanentAniaml(FirstPet);
        }
    }

    /// <summary>
    /// Reached from the end of time_fuhua and from EggLessonCloser, so both routes leave the same
    /// state behind.
    /// </summary>
    private static void FinishEggLesson()
    {
        EggTutorial(true);
        Manager.TutorialFinish();
    }

    /// <summary>
    /// Null while there is no InteractionUI, so the step then has no target.
    /// </summary>
    private static Widget? OpenBubble() => InteractionUI.Instance?.Button;

    private static Widget EnterButton() => Home.Keepers.EnterButton;

    /// <summary>
    /// Anything that is not a Widget comes back as null, so a misspelt name shows up as a missing
    /// target and not as a failed cast.
    /// </summary>
    private static Widget? Named(View screen, string name) => screen.Content.Find(name) as Widget;

    /// <summary>
    /// The search begins with the content itself, so content that is a Slot is its own answer. It
    /// throws when there is none.
    /// </summary>
    private static Slot CellOf(View slot) => slot.Content.SelfAndDescendants().OfType<Slot>().First();

    /// <summary>
    /// Takes the first pet slot without checking its unit, so the steps rely on the mouse standing
    /// first in the screen.
    /// </summary>
    private static PermanentAnimalSlot MouseIn(View screen) => screen.Content.GetAllInChildren<PermanentAnimalSlot>().First();

    /// <summary>A player who left in the middle of the egg lesson has the egg already, and no chest to learn it again with.</summary>
    private sealed class EggLessonCloser : Component
    {
        protected override void OnCreate()
        {
            // With the key egg_dsc and one egg the lesson is closed; with open_treasure, or with
            // no egg, it is left to run.
            if (Profile is { IsTutorial: false, TutorialKey: "egg_dsc" or "open_fuhua" or "time_fuhua", EggList.Count: > 0 })
            {
                FinishEggLesson();
            }
        }
    }
}
