using Quillan;
using Quillan.Event;

namespace Thornkeep.Game;

// Buying with money: which road each product takes, and what happens once it is paid for.
public sealed partial class InAppShopUI
{
    private const int StoreFront = 0;

    private Dictionary<int, (int GoodsId, BoolEvent Completion)> Products => field ??= new()
    {
        [ShopSlots.OnlyNow] = (GoodsIds.OnlyNow, new(OnBuyOnlyNow)),
        [ShopSlots.Newbie] = (StoreFront, new(OnBuyNewBiePack)),
        [ShopSlots.Amateur] = (StoreFront, new(OnBuyAmateurPack)),
        [ShopSlots.Master] = (StoreFront, new(OnBuyMasterPack)),
        [ShopSlots.Vip] = (StoreFront, new(OnBuyVIPPack)),
        [ShopSlots.GoldFish] = (StoreFront, new(OnBuyGoldFishPack)),
        [ShopSlots.Booster] = (GoodsIds.Booster, new(OnBoosterSet)),
        [ShopSlots.Goat] = (GoodsIds.Goat, new(OnBuySPDPet)),
        [ShopSlots.Bird] = (GoodsIds.Bird, new(OnBuyBirdPet)),
        [ShopSlots.Alpaca] = (GoodsIds.Alpaca, new(OnBuySheepPet)),
        [ShopSlots.Betta] = (GoodsIds.Betta, new(OnBuyHealPet)),
        [ShopSlots.Meercat] = (GoodsIds.Meercat, new(OnBuyMeercatPack)),
        [ShopSlots.RockSnail] = (GoodsIds.RockSnail, new(OnBuyRockSnailPack)),
        [ShopSlots.BlueDragon] = (GoodsIds.BlueDragon, new(OnBuyBlueDragonPack)),
        [ShopSlots.Phoenix] = (GoodsIds.Phoenix, new(OnBuyPhoenixPack)),
        [ShopSlots.Tortoise] = (GoodsIds.Tortoise, new(OnBuyTortoisePack)),
        [ShopSlots.WhiteTiger] = (GoodsIds.WhiteTiger, new(OnBuyWhiteTigerPack)),
        [ShopSlots.GoldDragon] = (GoodsIds.GoldDragon, new(OnBuyGoldDragonPack)),
        [ShopSlots.FirstDiamondBag] = (GoodsIds.FirstDiamondBag, new(OnBuyDiamond1)),
        [ShopSlots.FirstDiamondBag + 1] = (GoodsIds.FirstDiamondBag + 1, new(OnBuyDiamond2)),
        [ShopSlots.FirstDiamondBag + 2] = (GoodsIds.FirstDiamondBag + 2, new(OnBuyDiamond3)),
        [ShopSlots.FirstDiamondBag + 3] = (GoodsIds.FirstDiamondBag + 3, new(OnBuyDiamond4)),
        [ShopSlots.FirstDiamondBag + 4] = (GoodsIds.FirstDiamondBag + 4, new(OnBuyDiamond5)),
    };

    /// <param name="productIndex">One of the <see cref="ShopSlots"/>.</param>
    public void OnBuyProduct(int productIndex)
    {
        if (!Products.TryGetValue(productIndex, out var product))
            return;

        if (product.GoodsId == StoreFront)
            IapManager.Instance?.buy(productIndex, product.Completion);
        else
            PayManager.instance.BuyProduct(product.GoodsId);
    }

    /// <summary>The event that grants a paid good; null for one that the shop does not sell.</summary>
    public BoolEvent? CompletionOf(int goodsId) =>
        goodsId == StoreFront ? null : Products.Values.FirstOrDefault(product => product.GoodsId == goodsId).Completion;

    public void OnBuyOnlyNow(bool result) => Complete(result, RestoreManager.OnBuyOnlyNow, "thornkeep_product_only_now", CheckOnlyNow);

    public void OnBuyNewBiePack(bool result) => Complete(result, RestoreManager.OnBuyNewBiePack, "thornkeep_product_newbie_pack");

    public void OnBuyAmateurPack(bool result) => Complete(result, RestoreManager.OnBuyAmateurPack, "thornkeep_product_amateur_pack");

    public void OnBuyMasterPack(bool result) => Complete(result, RestoreManager.OnBuyMasterPack, "thornkeep_product_master_pack");

    public void OnBuyVIPPack(bool result) => Complete(result, RestoreManager.OnBuyVIPPack, "thornkeep_product_vip_pack");

    public void OnBoosterSet(bool result) => Complete(result, RestoreManager.OnBuyBoosterPack, "thornkeep_product_booster_pack");

    public void OnBuyGoldFishPack(bool result) =>
        Complete(result, RestoreManager.OnBuyGoldFishPack, "thornkeep_product_goldfish_pack_pet");

    public void OnBuySPDPet(bool result) => CompletePet(result, ShopPet.Goat, null, OnEquipSPDPet);

    public void OnBuyBirdPet(bool result) => CompletePet(result, ShopPet.Bird, null, OnEquipBirdPet);

    public void OnBuySheepPet(bool result) => CompletePet(result, ShopPet.Alpaca, null, OnEquipSheepPet);

    public void OnBuyHealPet(bool result) => CompletePet(result, ShopPet.Betta, "thornkeep_product_heal_pet", OnEquipHealPet);

    public void OnBuyMeercatPack(bool result) =>
        CompletePet(result, ShopPet.Meercat, "thornkeep_product_meercat_pack_pet", OnEquipMeercatPet);

    public void OnBuyRockSnailPack(bool result) =>
        CompletePet(result, ShopPet.RockSnail, "thornkeep_product_rocksnail_pack_pet", OnEquipRockSnailPet);

    public void OnBuyBlueDragonPack(bool result) => CompletePet(result, ShopPet.BlueDragon, null, OnEquipDragonPet);

    public void OnBuyPhoenixPack(bool result) =>
        CompletePet(result, ShopPet.Phoenix, "thornkeep_product_phoenix_pack_pet", OnEquipPhoenixPet);

    public void OnBuyTortoisePack(bool result) => CompletePet(result, ShopPet.Tortoise, null, OnEquipTortoisePet);

    public void OnBuyWhiteTigerPack(bool result) =>
        CompletePet(result, ShopPet.WhiteTiger, "thornkeep_product_whitetiger_pack_pet", OnEquipWhiteTigerPet);

    public void OnBuyGoldDragonPack(bool result) =>
        CompletePet(result, ShopPet.GoldDragon, "thornkeep_product_golddragon_pack_pet", OnEquipGoldDragonPet);

    public void OnBuyDiamond1(bool result) => CompleteDiamonds(result, 0, "thornkeep_product_diamond_1");

    public void OnBuyDiamond2(bool result) => CompleteDiamonds(result, 1, "thornkeep_product_diamond_2");

    public void OnBuyDiamond3(bool result) => CompleteDiamonds(result, 2, "thornkeep_product_diamond_3");

    public void OnBuyDiamond4(bool result) => CompleteDiamonds(result, 3, "thornkeep_product_diamond_4");

    public void OnBuyDiamond5(bool result) => CompleteDiamonds(result, 4, "thornkeep_product_diamond_5");

    /// <summary>Hands out the booster's gear and a dung beetle for nothing. No button may be bound to it.</summary>
    public void OnBoosterSet()
    {
        const int beetle = UnitIds.DungBeetle + UnitIds.ObtainedOffset;
        RestoreManager.GrantBoosterSet(beetle, beetle);
    }

    private void CompleteDiamonds(bool result, int bag, string productCode) =>
        Complete(result, () => RestoreManager.OnBuyDiamond(bag), productCode);

    private void CompletePet(bool result, ShopPet pet, string? productCode, Action<bool> equip) =>
        Complete(result, () => RestoreManager.OnBuyPet(pet), productCode, () =>
        {
            if (!IsEquipped(pet))
                equip(true);
        });

    private void Complete(bool result, Action grant, string? productCode, Action? then = null)
    {
        if (!result)
            return;

        grant();
        if (productCode is not null)
            (Get<QuillanTracker>() ?? Owner.Add(new QuillanTracker())).triggerInAppPurchase(productCode);

        then?.Invoke();
        UpdateUI();
        MessageBoxManager.Instance.ShowBack(false);
        Profile.SaveData();
    }
}
