/*
 * Exercises the equipment keeper's inventory with its upgrade, shop, draw and gift screens, and
 * then the older inventory and upgrade screens. Tests seed the profile, press widgets by path and
 * compare the outcome in three places: the profile, the druid's look and attack, and the texts on
 * screen. Expected prices and effects are computed from the data tables, so they follow changes of
 * balance. Wearing a weapon also involves the server, which one test counts queries on and another
 * switches off.
 */
namespace Thornkeep.Tests;

public sealed class InventoryScreenTests
{
    private const int AntlerStaff = 10002;

    /// <summary>
    /// Being a property, it reads the table at each use and not when the class is initialised.
    /// </summary>
    private static WeaponData Staff => EquipmentDataTable.Instance.GetWeaponData(AntlerStaff)!;

    private static AccessaryData FirstMask => EquipmentDataTable.Instance.AccessaryDataList[0];

    [Fact]
    public void AWeaponIsBoughtUpgradedAndWorn()
    {
        using var game = TestGame.AtHome(profile => profile.UserMamMaterial = 100).Visit(Keeper.Equipment);
        var (gold, oldLook) = (game.Profile.UserGold, game.Druid.playerSke.Puppet.GetAttachment("Wuqi/A1"));
        // Pressing a weapon that is not owned yet must not put it on.
        game.Press("Antler Staff");
        Assert.NotEqual(AntlerStaff, game.Profile.EquipWeaponID);

        // Two purchases bring the stored upgrade value to 2, while the label counts from one and
        // reads Lv. 3. The attack further down is therefore taken from AttackAt(2).
        game.Press("Antler Staff/Buy", "Antler Staff/Upgrade", "NewUpgradeUI/Buy", "NewUpgradeUI/Buy");
        game.Back();
        game.Settle();
        Assert.Contains("Lv. 3", game.VisibleTexts("Antler Staff"));
        // The second press hits a weapon that is already worn. It must neither take it off nor
        // send another change request, which the single matching query below confirms.
        game.Press("Antler Staff", "Antler Staff");

        Assert.Equal(100 - Staff.PriceMam, game.Profile.UserMamMaterial);
        // The first upgrade costs UpgradeGold and the second UpgradeGold plus IncreaseUpgradeGold,
        // which adds up to the sum subtracted here.
        Assert.Equal(gold - 2 * Staff.UpgradeGold - Staff.IncreaseUpgradeGold, game.Profile.UserGold);
        Assert.Single(game.Server.QueriesTo("/Api/User/Arms"), query => query.Contains($"change={AntlerStaff}"));
        Assert.Equal(UnitDataTable.Instance[UnitIds.Druid].AttackDamage + Staff.AttackAt(2), game.Druid.UnitAttackDamage);
        var look = game.Druid.playerSke.Puppet.GetAttachment("Wuqi/A1");
        Assert.NotEqual(oldLook, look);
        // The preview figure in the inventory is a separate puppet and has to carry the same
        // attachment as the druid in the scene.
        Assert.Equal(look, ScreenSteps.Keepers.newInventoryUI.Worn.Preview.renwu.GetAttachment("Wuqi/A1"));

        game.Press("TakeOffWeapon");
        Assert.Equal(UnitDataTable.Instance[UnitIds.Druid].AttackDamage, game.Druid.UnitAttackDamage);
    }

    [Fact]
    public void NothingIsBoughtWithoutMaterialsNorWornWithoutTheServer()
    {
        using var game = TestGame.AtHome(profile => profile.AddWeapon(AntlerStaff)).Visit(Keeper.Equipment);
        // The staff is owned already, so the server is the only thing that keeps it from being
        // worn.
        game.Server.IsDown = true;
        game.Press("Antler Staff", "Boar Tusk Club/Buy");
        Assert.NotEqual(AntlerStaff, game.Profile.EquipWeaponID);
        Assert.False(game.Profile.IsHasWeapon(10010));
        Assert.Equal("Not enough Material. Move to store.", game.Message);

        // Nor does a purchase that failed sound like one that came through.
        List<string> heard = [];
        // Listening starts after the first refusal, so the list holds only sounds from closing the
        // message and from the failed armour purchase.
        Mixer.Current.Started += (name, _) => heard.Add(name);
        game.Press("MessageBoxUI/No", "ArmoursTab", "Boar Hide Coat/Buy");
        Assert.False(game.Profile.IsHasArmor(10110));
        Assert.DoesNotContain(Sounds.ArmorGet, heard);
    }

    [Fact]
    public void TheTopLevelCannotBePassedAndShowsTheEffectThatApplies()
    {
        using var game = TestGame.AtHome(profile =>
        {
            profile.AddWeapon(AntlerStaff);
            (profile.UserGold, profile.equipmentUpgradeDic[AntlerStaff]) = (100_000_000, Staff.MaxLevel - 2);
        });
        // Two below MaxLevel leaves room for one upgrade. The second click goes to the button's
        // position even if it no longer takes presses, and must change nothing.
        game.Visit(Keeper.Equipment).Press("Antler Staff/Upgrade", "NewUpgradeUI/Buy").ClickOver("NewUpgradeUI/Buy");
        // Stored values start at 0, so the top one is MaxLevel - 1, which the item's label shows
        // as Lv. MAX.
        Assert.Equal(Staff.MaxLevel - 1, game.Profile.GetEquipmentUpgradeValue(AntlerStaff));
        // The exact two-element list also proves that no value for a further level is shown beside
        // the current one.
        Assert.Equal(["Animal ATK", $"{MathF.Round(EquipmentObject.ValueOf(Staff) * 100)}%"], game.VisibleTexts("NewUpgradeUI/Skill"));

        game.Press("NewUpgradeUI/Close");
        Assert.Contains("Lv. MAX", game.VisibleTexts("Antler Staff"));
    }

    [Fact]
    public void AMaskIsWearableOnceItsFirstCopyIsSpentAndTellsItsTrueEffect()
    {
        using var game = TestGame.AtHome(profile => profile.AddAccessary(FirstMask.UniqueID)).Visit(Keeper.Equipment);
        var mask = $"Masks/{FirstMask.GetName}";
        // Holding a copy is not enough: before Get is pressed the mask cannot be worn, and the
        // worn id stays 0.
        game.Press("MasksTab", mask);
        Assert.Equal(0, game.Profile.EquipAccessaryID);

        game.Press($"{mask}/Get", mask);
        Assert.Equal(FirstMask.UniqueID, game.Profile.EquipAccessaryID);
        // Get has used up the only copy, hence the 0. The next level asks for the base count plus
        // one increase.
        Assert.Contains($"(0/{FirstMask.UpgradeCount + FirstMask.IncreaseUpgradeCount})", game.VisibleTexts(mask));
        // At most two decimals are kept and trailing zeros are dropped, so a value of 0.125 reads
        // +12.5%. The mask's own line and the summary must both end in it.
        var applied = $"+{WornAccessory.Value * 100:0.##}%";
        Assert.EndsWith(applied, game.VisibleTexts($"{mask}/Effect").Single());
        Assert.EndsWith(applied, game.VisibleTexts("MaskEffect").Single());
    }

    [Fact]
    public void OnTheCostumeTabItIsTheCostumeThatIsPutOnAndTakenOff()
    {
        using var game = TestGame.AtHome().Visit(Keeper.Equipment);
        game.Profile.EquipWeapon(UserDataManager1.FirstWeapon);
        // Get is pressed for the pitchfork only, so the last press, on the scythe, must not
        // replace the costume already put on.
        game.Press("CostumesTab", "Pitchfork/Get", "Pitchfork", "Dark Soul Scythe");
        Assert.Equal(30001, game.Profile.EquipCostumeWeaponID);

        // The same button takes off the real weapon in the first test. With the costume tab open
        // it clears only the costume, and the weapon beneath stays worn.
        game.Press("TakeOffWeapon");
        Assert.Equal((0, UserDataManager1.FirstWeapon), (game.Profile.EquipCostumeWeaponID, game.Profile.EquipWeaponID));
    }

    [Theory]
    [InlineData("Oak Stick", "Upgrade")]
    [InlineData("Antler Staff", "Buy")]
    [InlineData("Golden Stag Sceptre", "Shop")]
    public void EachPieceOffersOneThing(string piece, string action)
    {
        using var game = TestGame.AtHome().Visit(Keeper.Equipment);
        // Comparing the whole list of visible actions makes a second visible button fail the test
        // as well as a wrong one.
        Assert.Equal([action], game.FindWidget<Widget>($"{piece}/Actions").VisibleChildren.Select(child => child.Name));
    }

    [Fact]
    public void TheFirstClearBringsItsGiftOnce()
    {
        using var game = TestGame.AtHome(profile => profile.SetFristClearStage(0)).Visit(Keeper.Equipment);
        // Closing and visiting again gives the gift a second chance to appear, which it must not
        // take.
        game.Press("StageGiftUI/OK", "NewInventoryUI/Close").Visit(Keeper.Equipment);
        Assert.False(game.IsShown("StageGiftUI"));
        Assert.True(game.Profile.IsHasWeapon(10006) && game.Profile.IsHasArmor(10104));
    }

    [Fact]
    public void TheShopOpensOverTheInventoryAndTheDrawLeadsBackToIt()
    {
        using var game = TestGame.AtHome().Visit(Keeper.Equipment);
        game.Press("Golden Stag Sceptre/Shop");
        // The shop lies on top, so the tab beneath cannot be tapped until Back closes the shop.
        Assert.False(game.CanTap("MasksTab"));
        game.Back();
        game.Settle().Press("MasksTab", "NewInventoryUI/Gacha");
        // Unlike the shop, the draw replaces the inventory, and Back has to bring it up again.
        Assert.False(game.IsShown("NewInventoryUI"));
        game.Back();
        Assert.True(game.Settle().CanTap("NewInventoryUI/Gacha"));
    }

    [Fact]
    public void TheOlderScreensWearUpgradeAndSellItems()
    {
        using var game = TestGame.AtHome(profile =>
        {
            profile.AddWeapon(AntlerStaff);
            profile.UserMamMaterial = profile.UserRepMaterial = profile.UserBugMaterial = 1;
        });
        game.Present<InventoryUI>();
        game.Press("Weapons/EquipmentSlot[1]", "InventoryUI/Equip", "Weapons/EquipmentSlot[2]", "InventoryUI/Equip");
        Assert.Equal(AntlerStaff, game.Profile.EquipWeaponID);
        // Equip also takes a weapon off: after this press none is worn, which the profile records
        // as 0.
        game.Press("Weapons/EquipmentSlot[1]", "InventoryUI/Equip", "InventoryUI/Close");
        Assert.Equal(0, game.Profile.EquipWeaponID);

        var portals = game.Profile.GetItem(ItemDataTable.Portal);
        game.Present<UpgradeUI>();
        // One unit of each material pays for one portal, so the second GET adds nothing and the
        // bug material stays at 0.
        game.Press("UpgradeUI/Buy", "ItemsTab", "UpgradeUI/GET", "UpgradeUI/GET");
        Assert.Equal(1, game.Profile.GetEquipmentUpgradeValue(UserDataManager1.FirstWeapon));
        Assert.Equal((portals + 1, 0), (game.Profile.GetItem(ItemDataTable.Portal), game.Profile.UserBugMaterial));
    }
}
