/*
 * Takes a purchase from the button to the granted goods. OnBuyProduct looks the slot up in
 * Products and sends it either to IapManager, together with its completion event, or to PayManager
 * by goods id, in which case CompletionOf finds the event from that id. The OnBuy methods that
 * take a result all pass through Complete, which grants the goods, reports the sale where a
 * product code is given, runs a follow-up such as calling the pet out, then redraws and saves.
 */
using Quillan;
using Quillan.Event;

namespace Thornkeep.Game;

// Buying with money: which road each product takes, and what happens once it is paid for.
public sealed partial class InAppShopUI
{
    /// <summary>
    /// Marks a product that goes through IapManager instead of having a goods id. Several slots
    /// share it, so it cannot identify one product, and CompletionOf answers null for it.
    /// </summary>
    private const int StoreFront = 0;

    /// <summary>
    /// Built on the first read and then kept, so each event is picked up once. A slot without a row
    /// here cannot be bought, and OnBuyProduct ignores it silently. The diamond bags take five
    /// slots in a row from FirstDiamondBag, 6 to 10, and 11 already belongs to the blue dragon, so
    /// a sixth bag would collide with it.
    /// </summary>
    private Dictionary<int, (int GoodsId, BoolEvent Completion)> Products => field ??= new()
    {
        [ShopSlots.OnlyNow] = (GoodsIds.OnlyNow, OnOnlyNowEvent),
        [ShopSlots.Newbie] = (StoreFront, OnNewbiePackEvent),
        [ShopSlots.Amateur] = (StoreFront, OnAmateurPackEvent),
        [ShopSlots.Master] = (StoreFront, OnMasterPackEvent),
        [ShopSlots.Vip] = (StoreFront, OnVIPPackEvent),
        [ShopSlots.GoldFish] = (StoreFront, OnGoldFishPackEvent),
        [ShopSlots.Booster] = (GoodsIds.Booster, OnBoosterPackEvent),
        [ShopSlots.Goat] = (GoodsIds.Goat, OnSpeedPetEvent),
        [ShopSlots.Bird] = (GoodsIds.Bird, OnBirdPetEvent),
        [ShopSlots.Alpaca] = (GoodsIds.Alpaca, OnSheepPetEvent),
        [ShopSlots.Betta] = (GoodsIds.Betta, OnHealPetEvent),
        [ShopSlots.Meercat] = (GoodsIds.Meercat, OnMeercatPackEvent),
        [ShopSlots.RockSnail] = (GoodsIds.RockSnail, OnRockSnailPackEvent),
        [ShopSlots.BlueDragon] = (GoodsIds.BlueDragon, OnBlueDragonPackEvent),
        [ShopSlots.Phoenix] = (GoodsIds.Phoenix, OnPhoenixPackEvent),
        [ShopSlots.Tortoise] = (GoodsIds.Tortoise, OnTortoisePackEvent),
        [ShopSlots.WhiteTiger] = (GoodsIds.WhiteTiger, OnWhiteTigerPackEvent),
        [ShopSlots.GoldDragon] = (GoodsIds.GoldDragon, OnGoldDragonPackEvent),
        [ShopSlots.FirstDiamondBag] = (GoodsIds.FirstDiamondBag, OnDiamond1Event),
        [ShopSlots.FirstDiamondBag + 1] = (GoodsIds.FirstDiamondBag + 1, OnDiamond2Event),
        [ShopSlots.FirstDiamondBag + 2] = (GoodsIds.FirstDiamondBag + 2, OnDiamond3Event),
        [ShopSlots.FirstDiamondBag + 3] = (GoodsIds.FirstDiamondBag + 3, OnDiamond4Event),
        [ShopSlots.FirstDiamondBag + 4] = (GoodsIds.FirstDiamondBag + 4, OnDiamond5Event),
    };

    /// <param name="productIndex">One of the <see cref="ShopSlots"/>.</param>
    public void OnBuyProduct(int productIndex)
    {
        if (!Products.TryGetValue(productIndex, out var product))
            return;

        // IapManager is handed the event along with the slot. PayManager gets only the goods id,
        // so that id must be unique among the rows for CompletionOf to find the right event.
        if (product.GoodsId == StoreFront)
            IapManager.Instance?.buy(productIndex, product.Completion);
        else
            PayManager.instance.BuyProduct(product.GoodsId);
    }

    /// <summary>The event that grants a paid good; null for one that the shop does not sell.</summary>
    public BoolEvent? CompletionOf(int goodsId) =>
        goodsId == StoreFront ? null : Products.Values.FirstOrDefault(product => product.GoodsId == goodsId).Completion;

    /// <summary>
    /// CheckOnlyNow runs after the grant and before the redraw, so the cards are drawn with its
    /// outcome.
    /// </summary>
    public void OnBuyOnlyNow(bool result) => Complete(result, RestoreManager.OnBuyOnlyNow, "thornkeep_product_only_now", CheckOnlyNow);

    public void OnBuyNewBiePack(bool result) => Complete(result, RestoreManager.OnBuyNewBiePack, "thornkeep_product_newbie_pack");

    public void OnBuyAmateurPack(bool result) => Complete(result, RestoreManager.OnBuyAmateurPack, "thornkeep_product_amateur_pack");

    public void OnBuyMasterPack(bool result) => Complete(result, RestoreManager.OnBuyMasterPack, "thornkeep_product_master_pack");

    public void OnBuyVIPPack(bool result) => Complete(result, RestoreManager.OnBuyVIPPack, "thornkeep_product_vip_pack");

    /// <summary>
    /// Completes a paid booster. The overload without a parameter grants the set with no payment
    /// result to check, so the two must not be confused when a handler is bound.
    /// </summary>
    public void OnBoosterSet(bool result) => Complete(result, RestoreManager.OnBuyBoosterPack, "thornkeep_product_booster_pack");

    public void OnBuyGoldFishPack(bool result) =>
        Complete(result, RestoreManager.OnBuyGoldFishPack, "thornkeep_product_goldfish_pack_pet");

    /// <summary>
    /// The null code means that this sale is not reported to the tracker. The pet is called out
    /// through the same method as its EQUIP button uses, so its sound, redraw and save come with
    /// it.
    /// </summary>
    public void OnBuySPDPet(bool result) =>
        Complete(result, RestoreManager.OnBuySPDPet, null, () => Summon(ShopPet.Goat, OnEquipSPDPet));

    public void OnBuyBirdPet(bool result) =>
        Complete(result, RestoreManager.OnBuyBirdPet, null, () => Summon(ShopPet.Bird, OnEquipBirdPet));

    public void OnBuySheepPet(bool result) =>
        Complete(result, RestoreManager.OnBuySheepPet, null, () => Summon(ShopPet.Alpaca, OnEquipSheepPet));

    public void OnBuyHealPet(bool result) =>
        Complete(result, RestoreManager.OnBuyHealPet, "thornkeep_product_heal_pet", () => Summon(ShopPet.Betta, OnEquipHealPet));

    public void OnBuyMeercatPack(bool result) => Complete(
        result, RestoreManager.OnBuyMeercatPet, "thornkeep_product_meercat_pack_pet", () => Summon(ShopPet.Meercat, OnEquipMeercatPet));

    public void OnBuyRockSnailPack(bool result) => Complete(
        result, RestoreManager.OnBuyRockSnailPack, "thornkeep_product_rocksnail_pack_pet",
        () => Summon(ShopPet.RockSnail, OnEquipRockSnailPet));

    public void OnBuyBlueDragonPack(bool result) =>
        Complete(result, RestoreManager.OnBuyBlueDragonPack, null, () => Summon(ShopPet.BlueDragon, OnEquipDragonPet));

    public void OnBuyPhoenixPack(bool result) => Complete(
        result, RestoreManager.OnBuyPhoenixPack, "thornkeep_product_phoenix_pack_pet", () => Summon(ShopPet.Phoenix, OnEquipPhoenixPet));

    public void OnBuyTortoisePack(bool result) =>
        Complete(result, RestoreManager.OnBuyTortoisePack, null, () => Summon(ShopPet.Tortoise, OnEquipTortoisePet));

    public void OnBuyWhiteTigerPack(bool result) => Complete(
        result, RestoreManager.OnBuyWhiteTigerPack, "thornkeep_product_whitetiger_pack_pet",
        () => Summon(ShopPet.WhiteTiger, OnEquipWhiteTigerPet));

    public void OnBuyGoldDragonPack(bool result) => Complete(
        result, RestoreManager.OnBuyGoldDragonPack, "thornkeep_product_golddragon_pack_pet",
        () => Summon(ShopPet.GoldDragon, OnEquipGoldDragonPet));

    /// <summary>
    /// The diamond bags have no follow-up: the grant, the report and the closing redraw and save
    /// are all they need.
    /// </summary>
    public void OnBuyDiamond1(bool result) => Complete(result, RestoreManager.OnBuyDiamond1, "thornkeep_product_diamond_1");

    public void OnBuyDiamond2(bool result) => Complete(result, RestoreManager.OnBuyDiamond2, "thornkeep_product_diamond_2");

    public void OnBuyDiamond3(bool result) => Complete(result, RestoreManager.OnBuyDiamond3, "thornkeep_product_diamond_3");

    public void OnBuyDiamond4(bool result) => Complete(result, RestoreManager.OnBuyDiamond4, "thornkeep_product_diamond_4");

    public void OnBuyDiamond5(bool result) => Complete(result, RestoreManager.OnBuyDiamond5, "thornkeep_product_diamond_5");

    /// <summary>Hands out the booster's gear and a dung beetle for nothing. No button may be bound to it.</summary>
    public void OnBoosterSet()
    {
        // The same id fills both arguments. This path does not pass through Complete, so no sale
        // is reported.
        const int beetle = UnitIds.DungBeetle + UnitIds.ObtainedOffset;
        RestoreManager.GrantBoosterSet(beetle, beetle);
    }

    /// <summary>Calls a newly bought pet out. Its button toggles, so one that is out already is left alone.</summary>
    private static void Summon(ShopPet pet, Action<bool> equip)
    {
        // For a unique animal, equip(true) would send home one that already follows the player. A
        // fallen one also counts as equipped and is skipped.
        if (!IsEquipped(pet))
            equip(true);
    }

    /// <summary>
    /// Shared ending of the paid products. A false result changes nothing at all.
    /// </summary>
    private void Complete(bool result, Action grant, string? productCode, Action? then = null)
    {
        if (!result)
            return;

        // Has to come before the follow-up: EquipUnique gives up when the profile holds no living
        // animal of that id, so a pet summoned before its grant would not appear.
        grant();
        // The first reported sale adds the tracker to the owner, and later ones reuse it.
        if (productCode is not null)
            (Get<QuillanTracker>() ?? Owner.Add(new QuillanTracker())).triggerInAppPurchase(productCode);

        // Summoning a pet already redraws the pet tab and saves, but packs and diamonds have no
        // such step, so the calls below serve them all.
        then?.Invoke();
        UpdateUI();
        MessageBoxManager.Instance.ShowBack(false);
        // Saved last, so that the grant and whatever the follow-up changed are both included.
        Profile.SaveData();
    }
}
