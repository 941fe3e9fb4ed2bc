namespace Thornkeep.Game;

// Who hands out each good, and the bookkeeping of the top-up events.
public sealed partial class PayManager
{
    /// <summary>The reasons under which the currency inside a good is reported, where the grant does not report it itself.</summary>
    private static readonly Dictionary<int, (int? Gold, int? Diamonds)> ExtraReports = new()
    {
        [GoodsIds.BlueDragon] = (GoldReason.BlueDragonPack, DiamondReason.BlueDragonPack),
        [GoodsIds.Tortoise] = (GoldReason.TortoisePack, DiamondReason.TortoisePack),
        [GoodsIds.WhiteTiger] = (GoldReason.WhiteTigerPack, DiamondReason.WhiteTigerPack),
        [GoodsIds.Phoenix] = (GoldReason.PhoenixPack, DiamondReason.PhoenixPack),
        [GoodsIds.GoldDragon] = (null, DiamondReason.GoldDragonPack),
        [GoodsIds.BlueDragonOffer] = (GoldReason.BlueDragonOffer, DiamondReason.BlueDragonOffer),
        [GoodsIds.PhoenixOffer] = (GoldReason.PhoenixOffer, DiamondReason.PhoenixOffer),
        [GoodsIds.TortoiseOffer] = (GoldReason.TortoiseOffer, DiamondReason.TortoiseOffer),
        [GoodsIds.WhiteTigerOffer] = (GoldReason.WhiteTigerOffer, DiamondReason.WhiteTigerOffer),
    };

    /// <summary>Hands out a good that the server has released, and counts it as a top-up.</summary>
    public void GetGoods(int good_id)
    {
        // The scene changed while the server was answering. It releases a good only once, so keep it for later.
        if (!CanDeliver(good_id))
        {
            HeldGoods.Hold(good_id);
            return;
        }

        Log.Info($"商品下发!!!!!!{good_id}");
        var (gold, diamonds) = ExtraReports.GetValueOrDefault(good_id);
        RewardBundle.Reporting(() => Deliver(good_id), gold, diamonds);
        CountTopUp(goodContents.RequireGood(good_id).Price);
        ActivityTanchu.instance?.RefreshAfterDelivery();
    }

    private static bool CanDeliver(int goodsId) => goodsId switch
    {
        >= GoodsIds.RockSnail and <= GoodsIds.OnlyNow => InAppShopUI.Instance is not null,
        >= GoodsIds.SmallWeekCard and <= GoodsIds.LastRebateBag => UIManager.Instance is not null,
        _ => true,
    };

    private static void Deliver(int goodsId)
    {
        if (goodsId <= GoodsIds.OnlyNow)
            InAppShopUI.Instance?.CompletionOf(goodsId)?.Invoke(true);
        else if (UIManager.Instance is { } home)
            HomeGrant(home, goodsId)?.Invoke();
    }

    private static Action? HomeGrant(UIManager home, int goodsId) => goodsId switch
    {
        GoodsIds.SmallWeekCard => home.activityPanel.weekCards[0].Buy_smallweekcard,
        GoodsIds.BigWeekCard => home.activityPanel.weekCards[1].Buy_bigweekcard,
        GoodsIds.SixBag => home.giteBagPanel.Buy_sixgiftbag,
        GoodsIds.ThirtyBag => home.thrityBag.Buy_thritygitebag,
        GoodsIds.BirdOffer => home.zuoqiBag.Get_JumpBird,
        GoodsIds.AlpacaOffer => home.zuoqiBag.Get_Sheep,
        GoodsIds.GoatOffer => home.zuoqiBag.Get_Dragon,
        GoodsIds.MountBundle => home.zuoqiBag.Get_Zuoji,
        GoodsIds.BlueDragonOffer => home.animalbagPanel.Get_Leiyuzhe,
        GoodsIds.MeercatOffer => home.animalbagPanel.Get_Shoucangjia,
        GoodsIds.BettaOffer => home.animalbagPanel.Get_Lingyuzhe,
        GoodsIds.PhoenixOffer => home.animalbagPanel.Get_Shixianggui,
        GoodsIds.TortoiseOffer => home.animalbagPanel.Get_Jingushi,
        GoodsIds.WhiteTigerOffer => home.animalbagPanel.Get_Kuangfenglingzhu,
        GoodsIds.GuardianBundle => home.animalbagPanel.Get_Shengguanghuiyao,
        GoodsIds.DiamondOffer => home.CaiLiaoBagPanel.Get_Diamond,
        GoodsIds.GoldOffer => home.CaiLiaoBagPanel.Get_Gold,
        GoodsIds.MaterialOffer => home.CaiLiaoBagPanel.Get_Mam,
        >= GoodsIds.FirstRebateBag and <= GoodsIds.LastRebateBag =>
            home.activityPanel.fanliBagSlots[goodsId - GoodsIds.FirstRebateBag].Buy,
        _ => null,
    };

    private static void CountTopUp(int price)
    {
        var day = Activity.instance.JudgeDay();
        if (day >= 0 && day < Profile.ChongzhiList.Count && Profile.ChongzhiList[day] == ChongZhiSlot.NoTopUp)
            Profile.ChongzhiList[day] = ChongZhiSlot.Claimable;

        Profile.LeijizhongzhiNum += price;
        Profile.SaveData();
    }

    /// <summary>Hands out the held goods that this scene can; the others stay held, in their order.</summary>
    private void DeliverHeldGoods()
    {
        foreach (var goodsId in HeldGoods.Read().Goods.Where(CanDeliver))
        {
            HeldGoods.Release(goodsId);
            try
            {
                GetGoods(goodsId);
            }
            catch
            {
                // A hand-out that failed may have handed out nothing: keep the good, so that the next save does not drop it.
                HeldGoods.Hold(goodsId);
                throw;
            }
        }
    }
}
