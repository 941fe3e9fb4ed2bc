/*
 * Checks the heads-up display in the field and at home: counters, health bars, day and night, the
 * torch, pet slots, area names and button layout. BareScenes gives a small scene for single
 * widgets, TestGame a full one where the whole display counts. Tests change the profile or call
 * the two managers, run the game for a chosen time and read what is shown. The last ones follow
 * Time.Scale through stacked windows, where closing one must not end the pause that another still
 * needs.
 */
namespace Thornkeep.Tests;

public class HudTests
{
    private const int Pet = UnitIds.Mouse + 1000;

    private static PlayerGUIManager Hud => PlayerGUIManager.Instance!;

    private static GUIManager FieldHud => GUIManager.Instance!;

    [Fact]
    public void GoldCountsUpAndASecondChangeCarriesOnFromWhatIsShown()
    {
        using var game = BareScenes.Field();
        game.Profile.AddGold(1000, true);
        game.Run(0.25f);
        var halfway = Hud.ShownAmount(MoneyKind.Gold);
        // The count starts at 1200 and heads for 2200, so a quarter of a second in it must be on
        // its way and not at either end.
        Assert.InRange(halfway, 1650, 1800);

        game.Profile.AddGold(-2100, true);
        // Right after the second change the display must still stand near the old figure. A jump
        // to 2200 before counting down would fail here.
        Assert.InRange(Hud.ShownAmount(MoneyKind.Gold), halfway - 100, halfway);
        game.Run(0.6f);
        // 1200 + 1000 - 2100 = 100.
        Assert.Equal(100, Hud.ShownAmount(MoneyKind.Gold));
    }

    [Fact]
    public void AHealthBarStaysForASecondAfterTheLastHit()
    {
        using var game = BareScenes.Field();
        var druid = PlayerObject.Instance!;
        for (var hit = 0; hit < 5; hit++)
        {
            FieldHud.ShowHP(druid);
            // Each gap of 0.9 seconds is shorter than the one second a bar stays, but five of them
            // make 4.5. The bar is only still opaque if each hit starts the second anew.
            game.Run(0.9f);
            Assert.Equal(1, FieldHud.HealthBarOf(druid)!.GetAlpha());
        }

        // Now 1.5 seconds have passed since the last hit, enough for the hold and the fade.
        game.Run(0.6f);
        Assert.Null(FieldHud.HealthBarOf(druid));
    }

    [Fact]
    public void NightCalledTwiceStaysDarkAndATorchReplacesIt()
    {
        using var game = BareScenes.Field();
        (bool Night, bool Fire) After(Action change)
        {
            change();
            // Long enough for one light to fade out and the next to fade in, so that the pair
            // shows the final state.
            game.Run(1.2f);
            return (game.IsShown("hud-night"), game.IsShown("hud-firelight"));
        }

        Assert.Equal((true, false), After(FieldHud.SetNight));
        // A second call must not toggle the night off or start it again from daylight.
        Assert.Equal((true, false), After(FieldHud.SetNight));
        Assert.Equal((false, true), After(FieldHud.SetFireon));
        Assert.Equal((false, false), After(FieldHud.SetMorning));
    }

    [Fact]
    public void ATorchIsBoughtOnlyWhileNoneBurns()
    {
        using var game = BareScenes.Field();
        game.Tap("Torch");
        game.Tap("PayBoxUI/Pay");
        game.Settle(3);
        Assert.Equal(["99%"], game.VisibleTexts("Torch"));

        game.Tap("Torch");
        Assert.False(game.IsShown("PayBoxUI"));
        // 1200 less one price of 100. The second tap opened no payment box and took no gold.
        Assert.Equal(1100, game.Profile.UserGold);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallenPetReturnsOnlyIfItKeepsItsSlot(bool keepsSlot)
    {
        using var game = BareScenes.Field(GiveFallenPet);
        Assert.True(game.CanTap("ReviveAll"));
        game.Profile.PetList[1] = keepsSlot ? Pet : 0;
        // The slot was changed in the profile only; this call makes the display read PetList
        // again.
        Hud.SetPetSlot();
        // Matches the six seconds until revival that GiveFallenPet sets, and must grow with them.
        game.Run(6);

        Assert.Equal(keepsSlot, game.Profile.GetPermanentAnimal(Pet)!.IsLife);
        Assert.Equal(keepsSlot ? 1 : 0, PlayerObject.Instance!.unitList.Count);
        // A revived pet has no grey cover and full health; the emptied slot stays covered with an
        // empty bar.
        Assert.Equal(keepsSlot ? (0f, 1f) : (1f, 0f), (Hud.PetSlots[1].Gray.FillAmount, Hud.PetSlots[1].Health.Value));
        Assert.False(game.IsShown("ReviveAll"));
    }

    [Fact]
    public void RevivingAllWaitsOutItsRest()
    {
        using var game = BareScenes.Field(profile =>
        {
            GiveFallenPet(profile);
            profile.ReviveCoolTime = Clock.Now.AddSeconds(3);
        });
        Assert.False(game.CanTap("ReviveAll"));

        game.Run(3);
        Assert.True(game.CanTap("ReviveAll"));
    }

    [Fact]
    public void TheVideoRevivesFallenPetsAndStartsTheRest()
    {
        using var game = BareScenes.Field(profile =>
        {
            GiveFallenPet(profile);
            // Moves the natural revival from six seconds to two minutes, so that only the video
            // can bring the pet back in time.
            profile.GetPermanentAnimal(Pet)!.ReviveDateTime = DateText.From(Clock.Now.AddMinutes(2));
        });
        game.Tap("ReviveAll");
        game.Settle(SimulatedVideo.Seconds + 1);

        Assert.Single(game.Druid.unitList);
        Assert.Equal(0, Hud.PetSlots[1].Gray.FillAmount);
        // The rest is 300 seconds from the reward, less the few that passed while the game
        // settled.
        Assert.InRange((game.Profile.ReviveCoolTime - Clock.Now).TotalSeconds, 295, 300);
    }

    [Fact]
    public void AFallenUniqueAnimalReturnsWhenItsTimeIsUp()
    {
        using var game = TestGame.InStage(1, profile =>
        {
            profile.GrantAll();
            // GrantAll must come first, since it supplies the bat that is then marked as equipped,
            // fallen and due in six seconds.
            var bat = profile.GetUniqueAnimal(UnitIds.CaveBat)!;
            (bat.isEquip, bat.IsLife, bat.ReviveDateTime) = (true, false, DateText.From(Clock.Now.AddSeconds(6)));
        });
        bool IsBack() => Scene.FindAll<UnitObject>().Any(unit => unit.UnitData.UniqueID == UnitIds.CaveBat);
        Assert.False(IsBack());

        game.Run(6);
        Assert.True(IsBack() && game.Profile.GetUniqueAnimal(UnitIds.CaveBat)!.IsLife);
    }

    [Fact]
    public void OnlyAListedAreaIsAnnouncedAndTintsTheWorld()
    {
        using var game = BareScenes.Field();
        var listed = new AnimalFieldObject(new CircleCollider(1)) { worldColor = new(20, 0, -50) };
        var unlisted = new AnimalFieldObject(new CircleCollider(1)) { worldColor = new(90, 90, 90) };
        FieldHud.fieldInfos.Add(new("Settings", [listed]));
        FieldHud.EnterField(listed);
        // Entered last, so the check below shows that an unlisted area leaves the tint as it was.
        FieldHud.EnterField(unlisted);
        game.Run(1.2f);
        var (red, green, blue, _) = FieldHud.AreaColor;
        // The area's colour is added to a base of 100 per channel: 100 + 20, 100 + 0, 100 - 50.
        // The unlisted area would have given 190 throughout.
        Assert.True(Vector3.Distance(new(120, 100, 50), new Vector3(red, green, blue) * 255) < 1);
        Assert.Contains("Settings", game.VisibleTexts("FieldHud"));

        game.Run(1.5f);
        Assert.DoesNotContain("Settings", game.VisibleTexts("FieldHud"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFullestHudKeepsItsButtonsApartAndOutOfTheField(bool isHome)
    {
        void Prepare(UserDataManager1 profile)
        {
            GiveFallenPet(profile);
            (profile.ActivityUnlock, profile.IsEquipMeercat, profile.GoHome, Activity.instance.Today_startLogin) = (true, true, 1, 1);
        }

        using var game = isHome ? TestGame.AtHome(Prepare) : TestGame.InStage(1, Prepare);
        game.Profile.ATKAndSPDBuff.StartAdsBuff();
        // There is no UIManager in a stage, so the three offer buttons are added at home only,
        // where more buttons are expected.
        if (UIManager.Instance is { } home)
            Array.ForEach<OfferWindow>([home.zuoqiBag, home.animalbagPanel, home.CaiLiaoBagPanel], offer => offer.ChangeBtn(0));
        game.Settle(1.2f);

        // Climbs through the parents. A button inside another overlaps it by design, so only the
        // outermost ones are compared.
        static bool HangsInAButton(SceneObject part) => part.Parent is { } parent && (parent is Button || HangsInAButton(parent));
        var buttons = Hud.Content.SelfAndDescendants().OfType<Button>()
            .Where(button => button.IsActiveInHierarchy && !HangsInAButton(button)).ToList();
        // The strip to keep free starts 200 from one edge and ends 560 from the other, since 760 -
        // 200 = 560.
        var field = new Rect(0, 200, Screen.Width, Screen.Height - 760);
        // The lower bound keeps the checks below from passing on a list that is empty or too
        // short.
        Assert.InRange(buttons.Count, isHome ? 18 : 11, 30);
        Assert.All(buttons, button =>
        {
            Assert.False(button.ScreenRect.Overlaps(field), button.Path);
            // A button overlaps itself, so the expected list holds its own path and nothing more.
            Assert.Equal([button.Path], buttons.Where(other => other.ScreenRect.Overlaps(button.ScreenRect)).Select(other => other.Path));
        });
        Assert.Empty(game.TextFaults());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShopReachedFromAPausingBoxIsUncoveredAndKeepsTheFieldPaused(bool byTorch)
    {
        // Without gold the torch cannot be paid for, which leads to the box that offers the shop.
        using var game = BareScenes.Field(profile => profile.UserGold = 0);
        if (byTorch)
        {
            game.Tap("Torch");
        }
        else
        {
            Scene.Add(HealObject.Create().At(5, 5));
            InteractionUI.Instance!.SpendDiamond();
            // This way has one box more: the first Yes accepts spending diamonds, the second,
            // shared with the torch, goes on to the shop.
            game.Settle().Tap("MessageBoxUI/Yes");
        }

        game.Settle().Tap("MessageBoxUI/Yes");
        game.Settle(1);
        // The box is gone and the shop has taken over the pause; had the box ended it, the field
        // would run behind the shop.
        Assert.Equal(0, Time.Scale);

        game.Press("InAppShopUI/Close");
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData("store")]
    [InlineData("trader")]
    [InlineData("fish")]
    public void AShopOpenedOverTheSettingsLeavesTheFieldPausedUntilTheSettingsClose(string kind)
    {
        using var game = BareScenes.Field();
        UIBase shop = kind switch
        {
            "store" => Hud.GetInAppShopUI(),
            "trader" => FieldHud.GetTribeShop(),
            _ => Scene.Add(new Canvas { new FishShopUI() }).Children[0].Components.OfType<FishShopUI>().Single(),
        };
        // The settings open first and pause the game, so the shop finds the scale already at 0.
        game.Tap("Settings");
        shop.Show();
        game.Settle(1);
        Assert.Equal(0, Time.Scale);

        shop.Hide();
        game.Settle(1);
        // Closing the shop must return to the pause it found and not simply set the scale to 1.
        Assert.True(game.IsShown("PauseUI") && Time.Scale == 0, $"Under the {kind} shop the settings are gone or the game runs.");

        game.Tap("PauseUI/Close");
        game.Settle(1);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Leaves one fallen pet in slot 1, due back in six seconds. The dictionary key, UniqueID and
    /// slot must carry the same id, or the slot finds no pet.
    /// </summary>
    private static void GiveFallenPet(UserDataManager1 profile)
    {
        profile.PermanentAniamlDic[Pet] = new NewPermanentAniaml
        {
            UniqueID = Pet,
            Level = 1,
            IsLife = false,
            ReviveDateTime = DateText.From(Clock.Now.AddSeconds(6)),
        };
        profile.PetList[1] = Pet;
    }
}
