/*
 * Sells mounts, animals and riches in three windows, each of which gives its base class a list of
 * offers, a rotation from Activity and a sale timer from Profile. A Buy method places an order for
 * a goods id; once the server has released that good, PayManager's HomeGrant calls the Get method
 * that delivers the same id. The id therefore has to agree in the offer, in both methods and in
 * HomeGrant. Some method names differ from the animal sold, so the goods id is what to follow.
 */
namespace Thornkeep.Game;

/// <summary>The mounts on offer.</summary>
public sealed class ZuoqiGigtPanel() : OfferWindow(
    new PetOffer(GoodsIds.BirdOffer, nameof(Profile.Buy_Jumpbird), Buy_JumpBird, ShopPet.Bird),
    new PetOffer(GoodsIds.AlpacaOffer, nameof(Profile.Buy_Sheep), Buy_Sheep, ShopPet.Alpaca),
    new PetOffer(GoodsIds.GoatOffer, nameof(Profile.Buy_Dragon), Buy_Dragon, ShopPet.Goat),
    new BundleOffer(
        GoodsIds.MountBundle, nameof(Profile.Buy_Zuoqi), Buy_Zuoji, [ShopPet.Bird, ShopPet.Alpaca, ShopPet.Goat], AreMounts: true))
{
    /// <summary>
    /// The places of these offers in the constructor's list, counted from 0, so a reordering there
    /// has to be matched here.
    /// </summary>
    public const int Bird = 0, Alpaca = 1;

    protected override OfferRotation Rotation => Activity.instance.Mounts;

    protected override UserDataManager1.AdsBuff SaleTimer => Profile.Zuoji_Sell;

    /// <summary>
    /// Static, because the constructor passes it to the base class before there is an instance to
    /// call it on.
    /// </summary>
    public static void Buy_JumpBird() => Order(GoodsIds.BirdOffer);

    public static void Buy_Sheep() => Order(GoodsIds.AlpacaOffer);

    public static void Buy_Dragon() => Order(GoodsIds.GoatOffer);

    public static void Buy_Zuoji() => Order(GoodsIds.MountBundle);

    public void Get_JumpBird() => Deliver(GoodsIds.BirdOffer);

    public void Get_Sheep() => Deliver(GoodsIds.AlpacaOffer);

    public void Get_Dragon() => Deliver(GoodsIds.GoatOffer);

    public void Get_Zuoji() => Deliver(GoodsIds.MountBundle);

    /// <summary>
    /// True at exactly 30 minutes, where the materials window, which asks for more than 30, still
    /// returns false.
    /// </summary>
    protected override bool IsTurnOver(double minutes) => minutes >= 30;

    protected override void OnClosed() => ActivityTanchu.instance?.AfterMountOffer();
}

/// <summary>The animals on offer.</summary>
public sealed class AnimalbagPanel() : OfferWindow(
    new PetOffer(GoodsIds.BlueDragonOffer, nameof(Profile.Buy_Leiyuzhe), Buy_Leiyuzhe, ShopPet.BlueDragon),
    new PetOffer(GoodsIds.MeercatOffer, nameof(Profile.Buy_Shoucangjia), Buy_Shoucangjia, ShopPet.Meercat),
    new PetOffer(GoodsIds.BettaOffer, nameof(Profile.Buy_Lingyuzhe), Buy_Lingyuzhe, ShopPet.Betta),
    new PetOffer(GoodsIds.PhoenixOffer, nameof(Profile.Buy_Shixianggui), Buy_Shixianggui, ShopPet.Phoenix),
    new PetOffer(GoodsIds.TortoiseOffer, nameof(Profile.Buy_Jingushi), Buy_Jingushi, ShopPet.Tortoise),
    new PetOffer(GoodsIds.WhiteTigerOffer, nameof(Profile.Buy_Kuangfenglingzhu), Buy_Kuangfenglingzhu, ShopPet.WhiteTiger),
    new BundleOffer(
        GoodsIds.GuardianBundle, nameof(Profile.Buy_Shengguanghuiyao), Buy_Shengguanghuiyao,
        [ShopPet.GoldDragon, .. ShopPet.Guardians], AreMounts: false))
{
    public const int BlueDragon = 0, Betta = 2, WhiteTiger = 5;

    protected override OfferRotation Rotation => Activity.instance.Animals;

    protected override UserDataManager1.AdsBuff SaleTimer => Profile.Animal_Sell;

    public static void Buy_Leiyuzhe() => Order(GoodsIds.BlueDragonOffer);

    public static void Buy_Shoucangjia() => Order(GoodsIds.MeercatOffer);

    public static void Buy_Lingyuzhe() => Order(GoodsIds.BettaOffer);

    public static void Buy_Shixianggui() => Order(GoodsIds.PhoenixOffer);

    public static void Buy_Jingushi() => Order(GoodsIds.TortoiseOffer);

    public static void Buy_Kuangfenglingzhu() => Order(GoodsIds.WhiteTigerOffer);

    public static void Buy_Shengguanghuiyao() => Order(GoodsIds.GuardianBundle);

    /// <summary>
    /// GetGoods runs the delivery under the gold and diamond reasons in ExtraReports, which lists
    /// the blue dragon, phoenix, tortoise and white tiger offers; the meercat, the betta and the
    /// bundle go with null reasons.
    /// </summary>
    public void Get_Leiyuzhe() => Deliver(GoodsIds.BlueDragonOffer);

    public void Get_Shoucangjia() => Deliver(GoodsIds.MeercatOffer);

    public void Get_Lingyuzhe() => Deliver(GoodsIds.BettaOffer);

    public void Get_Shixianggui() => Deliver(GoodsIds.PhoenixOffer);

    public void Get_Jingushi() => Deliver(GoodsIds.TortoiseOffer);

    public void Get_Kuangfenglingzhu() => Deliver(GoodsIds.WhiteTigerOffer);

    public void Get_Shengguanghuiyao() => Deliver(GoodsIds.GuardianBundle);

    /// <summary>
    /// Already true at 29.5 minutes, where the other two windows still return false.
    /// </summary>
    protected override bool IsTurnOver(double minutes) => minutes >= 29;

    protected override void OnClosed() => ActivityTanchu.instance?.AfterFirstOffer();
}

/// <summary>The diamonds, gold and materials on offer.</summary>
public sealed class CaiLiaoBagPanel() : OfferWindow(
    new RichesOffer(
        GoodsIds.DiamondOffer, nameof(Profile.Buy_Diamond), Buy_Diamond, "shop-diamonds-4", Backdrops.Cave, () => new(Diamonds: 400)),
    new RichesOffer(GoodsIds.GoldOffer, nameof(Profile.Buy_Gold), Buy_Gold, "shop-gold-3", Backdrops.Dunes, GoldOnOffer),
    new RichesOffer(GoodsIds.MaterialOffer, nameof(Profile.Buy_Mam), Buy_Mam, "shop-jars", Backdrops.Meadow, MaterialsOnOffer))
{
    public const int Diamonds = 0;

    /// <summary>
    /// At 0.025 yuan each, the 400 diamonds of the diamond offer come to these 10 yuan.
    /// </summary>
    private const float OfferYuan = 10, YuanPerDiamond = 0.025f;

    protected override OfferRotation Rotation => Activity.instance.Materials;

    protected override UserDataManager1.AdsBuff SaleTimer => Profile.Cailiao_Sell;

    public static void Buy_Diamond() => Order(GoodsIds.DiamondOffer);

    public static void Buy_Gold() => Order(GoodsIds.GoldOffer);

    public static void Buy_Mam() => Order(GoodsIds.MaterialOffer);

    public void Get_Diamond() => Deliver(GoodsIds.DiamondOffer);

    public void Get_Gold() => Deliver(GoodsIds.GoldOffer);

    public void Get_Mam() => Deliver(GoodsIds.MaterialOffer);

    public override void End_Daojishi()
    {
        base.End_Daojishi();
        // Comes after the base's ending, so that it judges the state which that leaves.
        Judge_Time();
    }

    protected override bool IsTurnOver(double minutes) => minutes > 30;

    /// <summary>
    /// Rotation returns the object that Activity holds, so the lowered target outlasts this window.
    /// </summary>
    protected override void OnDelivered() => Rotation.Target--;

    /// <summary>
    /// A lot costs 200 × 0.025 = 5 yuan, so 10 yuan buy two: a lot of 10,500 gold gives about
    /// 21,000.
    /// </summary>
    private static RewardBundle GoldOnOffer() => new(Gold: Worth(lotPrice: 200, InAppShopUI.ScaledGold(7000) + 3500));

    /// <summary>
    /// A lot costs 20 × 0.025 = 0.5 yuan, so the offer holds about 20 lots of each material: an
    /// amount of 15 makes a lot of 50 and a reward of about 1000. The cast in Worth cuts off a
    /// fraction instead of rounding it.
    /// </summary>
    private static RewardBundle MaterialsOnOffer() =>
        RewardBundle.OfMaterials([.. Profile.GetAnimalMat(2).Select(amount => Worth(lotPrice: 20, 2 * amount + 20))]);

    /// <summary>How much the offer's price buys of something that sells in lots for diamonds.</summary>
    private static int Worth(float lotPrice, int lot) => (int)(OfferYuan / (lotPrice / lot * YuanPerDiamond));
}
