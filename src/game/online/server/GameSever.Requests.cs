using System.Text.Json.Nodes;

namespace Thornkeep.Game;

public sealed partial class GameSever
{
    // The "type" of a report: added, taken away, or replacing what the server held.
    public const int Gain = 1;
    public const int Spend = 2;
    private const int Replace = 3;

    public void RecordHat(int accessaryId, Action<int>? callback = null) =>
        Request(RequestKind.Hat, callback, ("change", accessaryId), ("type", Replace));

    public void RecordClothes(int arromID, Action<int>? callback = null) =>
        Request(RequestKind.Clothes, callback, ("change", arromID), ("type", Replace));

    public void RecordWeapon(int weaponID, Action<int>? callback = null) =>
        Request(RequestKind.Arms, callback, ("change", weaponID), ("type", Replace));

    /// <summary>Fetches the mailbox into <see cref="emailSlots"/>.</summary>
    public void SendEmail(Action<int>? callback) =>
        Request(RequestKind.MailList, new Answer(StoreMail, emailSlots), callback);

    public void EmailRead(int mail_id, Action<int>? callback) => Request(RequestKind.MailRead, callback, ("mail_id", mail_id));

    public void EmailDelete(int mail_id, Action<int>? callback) => Request(RequestKind.MailDelete, callback, ("mail_id", mail_id));

    public void EmailGet(int mail_id, Action<int>? callback) => Request(RequestKind.MailReceive, callback, ("mail_id", mail_id));

    /// <summary>Fetches the boards into <see cref="rankingLists"/>.</summary>
    public void Ranking(Action<int>? callback) =>
        Request(RequestKind.Boards, new Answer(StoreBoards, rankingLists), callback);

    /// <summary>Fetches the rows of the board with this path into <see cref="rankingslots"/> and <see cref="ownRankingslot"/>.</summary>
    public void Ranking_list(string url, Action<int>? callback) =>
        Request(RequestKind.BoardRows with { Path = url }, new Answer(StoreBoardRows, rankingslots), callback);

    public void Update_Pata(int floor, string startTime, string endTime, Action<int>? callback = null) =>
        Request(RequestKind.Tower, callback, ("change", floor), ("start_time", startTime), ("end_time", endTime), ("type", Replace));

    public void Update_Kill(int num, int type, Action<int>? callback = null) =>
        Request(RequestKind.Kill, callback, ("change", num), ("type", type));

    public void Update_treasure(int num, int type, Action<int>? callback = null) =>
        Request(RequestKind.Chest, callback, ("change", num), ("type", type));

    public void Update_DeathNum(Action<int>? callback = null) => Request(RequestKind.Death, callback, ("change", 1), ("type", Gain));

    /// <summary>Creates an order; its number is then in <see cref="Game_order"/>.</summary>
    public void Pay_creatOrder(int goods_id, Action<int>? callback) =>
        Request(RequestKind.OrderCreate, new Answer(StoreOrder), callback, ("goods_id", goods_id));

    /// <summary>Fetches the paid, undelivered orders into <see cref="payOrders"/>.</summary>
    public void Pay_inquire(Action<int>? callback) =>
        Request(RequestKind.OrderList, new Answer(StoreOrders, payOrders), callback);

    /// <summary>Takes an order's goods, once; their id is then in <see cref="Good_id"/>.</summary>
    public void Pay_getgoods(int order_id, Action<int>? callback) =>
        Request(RequestKind.OrderGoods, new Answer(data => Good_id = data.Int("goods_id")), callback, ("order_id", order_id));

    public void PaySuccess(Action<int>? callback, int goodid) => Request(RequestKind.OrderPaid, callback, ("goods_id", goodid));

    public void PVP_open(Action<int>? callback) => Request(RequestKind.ArenaOpen, callback);

    /// <summary>Fetches the arena into <see cref="PVP"/>.</summary>
    public void PVP_jingjichang(Action<int>? callback) =>
        Request(RequestKind.Arena, new Answer(StoreArena, PVP.playerInformation), callback);

    /// <summary>Has the server decide a battle; the outcome is then in <see cref="PVP_Batter"/>.</summary>
    public void PVP_duizhan(int enemyid, int player_attack, int player_hp, int animal_attack, int animal_hp, Action<int>? callback) =>
        Request(
            RequestKind.Battle,
            new Answer(StoreBattle),
            callback,
            ("battle_user_id", enemyid),
            ("role_attack_power", player_attack),
            ("role_blood_volume", player_hp),
            ("zoon_attack_power", animal_attack),
            ("zoon_blood_volume", animal_hp));

    /// <summary>Fetches the arena's prizes into <see cref="pVPRewards"/>.</summary>
    public void PVP_Reward(Action<int>? callback) =>
        Request(RequestKind.ArenaRewards, new Answer(StoreArenaRewards, pVPRewards), callback);

    /// <summary>Asks for a new nickname, which arrives in <see cref="Name"/>.</summary>
    public void Update_Name(Action<int>? callback) =>
        Request(RequestKind.Name, new Answer(data => Name = data.Text("name")), callback);

    public void Update_Gold(int change, int change_type, int type, Action<int>? callback = null) =>
        Request(RequestKind.Gold, callback, ("change", change), ("change_type", change_type), ("type", type));

    public void Update_Diamond(int change, int change_type, int type, Action<int>? callback = null) =>
        Request(RequestKind.Diamonds, callback, ("change", change), ("change_type", change_type), ("type", type));

    public void Update_Material(int change, int assets_type, int type, Action<int>? callback = null) =>
        Request(RequestKind.Material, callback, ("change", change), ("assets_type", assets_type), ("type", type));

    public void UploadFile(string file, Action<int>? callback) => Request(RequestKind.Upload, callback, (BackupField, file));

    /// <summary>Fetches the cloud copy into <see cref="File"/>.</summary>
    public void LoadFile(Action<int>? callback) =>
        Request(RequestKind.Download, new Answer(data => File = data.Text(BackupField)), callback);

    public void GetChannel(Action<int>? callback = null) =>
        Request(RequestKind.Channel, new Answer(StoreChannel), callback);

    /// <summary>Reports a gain (positive) or spend (negative) of gold with a <see cref="GoldReason"/>, and forgets it.</summary>
    public void Record_Gold(int value, int change_type)
    {
        if (value != 0) Update_Gold(Math.Abs(value), change_type, value > 0 ? Gain : Spend);
    }

    /// <summary>Reports a gain (positive) or spend (negative) of diamonds with a <see cref="DiamondReason"/>, and forgets it.</summary>
    public void Record_Diamond(int value, int change_type)
    {
        if (value != 0) Update_Diamond(Math.Abs(value), change_type, value > 0 ? Gain : Spend);
    }

    /// <summary>Builds the statistics record of an event of type 1 or 2. The server takes no statistics, so nothing is sent.</summary>
    public JsonObject? Tongji(string code, int type) => type is not (TongJi.Task or TongJi.Plain) ? null : new JsonObject
    {
        ["channal"] = service_channal,
        ["user_id"] = user_id,
        ["code"] = code,
        ["type"] = type == TongJi.Task ? JsonValue.Create(type) : JsonValue.Create(""),
    };
}
