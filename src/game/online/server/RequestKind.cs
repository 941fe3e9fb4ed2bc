/*
 * Describes the requests that GameSever can send, one shared instance to a kind. Send takes the
 * slot and path from it, and CodeOf and ReadAnswer take the log labels, which are built from the
 * topic at construction. Records compare by value, which is how ReadAnswer recognises Boards and
 * Arena; a copy made with another path no longer equals its source.
 */
namespace Thornkeep.Game;

/// <summary>One kind of game-server request: its callback slot, its path and the words that the log calls it by.</summary>
internal sealed record RequestKind(int Slot, string Path, string Topic, string? ReplyTopic = null, bool LogsSuccess = false)
{
    /// <summary>
    /// A new kind needs a slot that no other has, below GameSever.CallbackSlots; with a shared
    /// slot, two kinds would overwrite each other's callbacks.
    /// </summary>
    public static readonly RequestKind
        Login = new(1, "/Api/Login/Index", "登录") { IsPrivate = true },
        Hat = new(2, "/Api/User/Hat", "帽子存储", "帽子", LogsSuccess: true),
        Clothes = new(3, "/Api/User/Clothes", "衣服存储", "衣服", LogsSuccess: true),
        Arms = new(4, "/Api/User/Arms", "武器存储", "武器", LogsSuccess: true),
        MailList = new(5, "/Api/Mail/Index", "邮件查询", "邮件", LogsSuccess: true),
        MailRead = new(6, "/Api/Mail/Read", "邮件已读", LogsSuccess: true),
        MailDelete = new(7, "/Api/Mail/Delete", "邮件删除", LogsSuccess: true),
        MailReceive = new(8, "/Api/Mail/Receive", "邮件领取", LogsSuccess: true),
        Boards = new(9, "/Api/Ranking/Lists", "排行榜列表"),
        BoardRows = new(10, "", "排行榜分榜"),
        Tower = new(11, "/Api/User/Tower", "爬塔存储", LogsSuccess: true),
        Kill = new(12, "/Api/User/Kill", "击杀怪物", LogsSuccess: true),
        Chest = new(13, "/Api/User/Box", "开启宝箱", LogsSuccess: true),
        OrderCreate = new(14, "/Api/Order/Create", "订单创建", "支付订单创建", LogsSuccess: true) { IsPrivate = true },
        OrderList = new(15, "/Api/Order/Index", "订单查询", "支付订单"),
        OrderGoods = new(16, "/Api/Order/Goods", "商品下发"),
        ArenaOpen = new(17, "/Api/Fight/Open", "开启PVP"),
        Arena = new(18, "/Api/Fight/Arena", "竞技场") { IsPrivate = true },
        Battle = new(19, "/Api/Fight/Battle", "对战"),
        ArenaRewards = new(20, "/Api/Fight/Reward", "PVP奖励"),
        Name = new(21, "/Api/User/Name", "更新昵称"),
        Gold = new(22, "/Api/User/Gold", "更新金币"),
        Diamonds = new(23, "/Api/User/Diamonds", "更新钻石"),
        Material = new(24, "/Api/User/Material", "更新材料"),
        Death = new(25, "/Api/User/Death", "更新死亡次数"),
        Upload = new(26, "/Api/User/UpfileHome", "上传存档"),
        Download = new(27, "/Api/User/DownHome", "下载存档") { IsPrivate = true },
        OrderPaid = new(28, "/Api/Order/OrderPay", "支付成功") { FailureLabel = "支付成功记录失败：" },
        Channel = new(29, "/Api/User/Channel", "获取渠道");

    /// <summary>Whether the reply's data is kept out of the log, as it holds the account, an order number or the profile.</summary>
    public bool IsPrivate { get; private init; }

    /// <summary>
    /// Hat has a reply topic and gives "帽子返回信息：", while Upload falls back on its topic and gives
    /// "上传存档返回信息：". A "with" copy keeps the finished text, so changing a topic that way would not
    /// change the labels.
    /// </summary>
    public string ReplyLabel { get; } = $"{ReplyTopic ?? Topic}返回信息：";

    /// <summary>
    /// Logged only for kinds with LogsSuccess set.
    /// </summary>
    public string SuccessText { get; } = $"{Topic}成功！";

    /// <summary>
    /// Settable because OrderPaid's topic already says "成功", which the pattern would turn into
    /// "支付成功失败：". The object initializer runs after this default and replaces it.
    /// </summary>
    public string FailureLabel { get; private init; } = $"{Topic}失败：";

    /// <summary>
    /// Heads the log line for codes other than Success and Failure.
    /// </summary>
    public string OtherCodeLabel { get; } = $"{Topic}：";
}
