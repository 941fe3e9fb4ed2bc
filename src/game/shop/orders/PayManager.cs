namespace Thornkeep.Game;

/// <summary>The road of real money: an order on the game server, a payment on the host platform, then the goods.</summary>
public sealed partial class PayManager : KeptService<PayManager>
{
    private const string Paid = "00";
    private const int HundredthsPerYuan = 100;

    private int num;
    private bool isOrdering, isFetching, isQueryDue;

    public static PayManager instance => Instance;

    public GoodsCatalogue goodContents { get; set; } = GoodsCatalogue.Shipped;

    /// <summary>The method chosen in <see cref="Pay_Panel"/>.</summary>
    public int CurrentPay { get; set; }

    public Pay_Panel Pay_Panel { get; } = new();

    public void BuyProduct(int good_id)
    {
        if (Server.recharge != GameSever.PaymentsOff)
            CreateOrder(good_id);
    }

    public void CreateOrder(int good_id)
    {
        var good = goodContents.RequireGood(good_id);
        Log.Info($"商品信息：{good_id}");

        // The server's client keeps one callback for orders, so an overlapping one would put its price on the first.
        if (good.good_id == 0 || isOrdering)
            return;

        isOrdering = true;
        Server.Pay_creatOrder(good_id, code =>
        {
            isOrdering = false;
            if (Succeeded(code, "创建订单错误："))
                SDKControl.instance?.Pay(Server.Game_order, good.Price * HundredthsPerYuan);
        });
    }

    /// <summary>Where a host platform that answers by name delivers the result of a payment.</summary>
    public void PayCallBack(string payresult)
    {
        Pay_Panel.Hide();
        MessageBoxManager.Instance.ShowBack(false);
        if (payresult == Paid)
            QueryOrders();
    }

    /// <summary>Fetches the paid orders that this scene can deliver, one after another. The others wait on the server.</summary>
    public void QueryOrders()
    {
        // A second chain would walk the same list of orders, so it waits its turn.
        isQueryDue = isFetching;
        if (isFetching)
            return;

        DeliverHeldGoods();
        isFetching = true;
        Server.Pay_inquire(code =>
        {
            num = 0;
            FetchNext(Succeeded(code, "订单查询错误："));
        });
    }

    private void GetGood(int orderid) => Server.Pay_getgoods(orderid, code =>
    {
        var isFetched = Succeeded(code, "商品下发错误：");
        if (isFetched)
            GetGoods(Server.Good_id);

        num++;
        FetchNext(isFetched);
    });

    protected override void OnRegistered() => Owner.Add(new Canvas(UiOrder.Popups) { Pay_Panel });

    private static bool Succeeded(int code, string errorLabel)
    {
        // The server's client has already logged a plain failure.
        if (code is not (ReplyCode.Success or ReplyCode.Failure))
            Log.Info(errorLabel + Server.errorMsg);
        return code == ReplyCode.Success;
    }

    private void FetchNext(bool goOn)
    {
        var orders = Server.payOrders;
        while (num < orders.Count && !CanDeliver(orders[num].goods_id))
            num++;

        if (goOn && num < orders.Count)
        {
            GetGood(orders[num].id);
            return;
        }

        isFetching = false;
        if (isQueryDue)
            QueryOrders();
    }
}
