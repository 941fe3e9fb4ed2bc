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
        Assert.InRange(halfway, 1650, 1800);

        game.Profile.AddGold(-2100, true);
        Assert.InRange(Hud.ShownAmount(MoneyKind.Gold), halfway - 100, halfway);
        game.Run(0.6f);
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
            game.Run(0.9f);
            Assert.Equal(1, FieldHud.HealthBarOf(druid)!.GetAlpha());
        }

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
            game.Run(1.2f);
            return (game.IsShown("hud-night"), game.IsShown("hud-firelight"));
        }

        Assert.Equal((true, false), After(FieldHud.SetNight));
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
        Hud.SetPetSlot();
        game.Run(6);

        Assert.Equal(keepsSlot, game.Profile.GetPermanentAnimal(Pet)!.IsLife);
        Assert.Equal(keepsSlot ? 1 : 0, PlayerObject.Instance!.unitList.Count);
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
