/*
 * Keeps what the game server last answered, for the screens to read. Each Store method turns the
 * "data" of one kind of reply into records or plain values, and an Answer pairs such a method with
 * the list it fills. The Store methods only append, so that list has to be emptied before they
 * run. The lists themselves are never replaced, which means that whoever holds one sees it change
 * with the next reply.
 */
using System.Collections;
using System.Text.Json;

namespace Thornkeep.Game;

public sealed partial class GameSever
{
    public int Good_id { get; private set; }

    public int Order_id { get; private set; }

    public string Game_order { get; private set; } = "";

    public List<Email.PayOrder> payOrders { get; } = [];

    public List<Email.EmailSlot> emailSlots { get; } = [];

    public List<Email.RankingList> rankingLists { get; } = [];

    /// <summary>
    /// Holds the rows of one board at a time. RankingPanel therefore copies them into its widgets
    /// before it asks for the next board.
    /// </summary>
    public List<Email.Rankingslot> rankingslots { get; } = [];

    public Email.OwnRankingslot ownRankingslot { get; private set; } = new();

    /// <summary>
    /// The same object for good: a new reply changes its members in place.
    /// </summary>
    public Email.PVP PVP { get; } = new();

    public List<Email.PVPReward> pVPRewards { get; } = [];

    /// <summary>
    /// Starts as a draw between two blank fighters, so readers need no null check before the first
    /// battle.
    /// </summary>
    public Email.PVP_Batter PVP_Batter { get; private set; } = new(0, new(), new());

    /// <summary>The nickname that the server proposed last.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The backup text downloaded last.</summary>
    public string File { get; private set; } = "";

    public string google { get; private set; } = "";

    public string facebook { get; private set; } = "";

    /// <summary>
    /// A mail without a reward is given one of zeros instead of null. The missing member is passed
    /// on as a default element, so the readers in ReadReward must answer zero for that too.
    /// </summary>
    private void StoreMail(JsonElement data) => emailSlots.AddRange(data.Items().Select(mail => new Email.EmailSlot(
        mail.Int("id"),
        mail.TextOrEmpty("title"),
        mail.IntOrZero("type"),
        mail.TextOrEmpty("add_time"),
        mail.TextOrEmpty("content"),
        mail.IntOrZero("read"),
        mail.IntOrZero("receive"),
        mail.IntOrZero("reward_type"),
        ReadReward(mail.Optional("reward") ?? default))));

    private static Email.reward ReadReward(JsonElement reward) => new(
        reward.IntOrZero("gold"),
        reward.IntOrZero("diamonds"),
        reward.IntOrZero("material_purple"),
        reward.IntOrZero("material_green"),
        reward.IntOrZero("material_yellow"),
        reward.IntOrZero("goods_id"));

    private void StoreBoards(JsonElement data) => rankingLists.AddRange(data.Items().Select(board => new Email.RankingList(
        board.Text("title"),
        board.Text("url"),
        board.Text("start_time"),
        board.Text("end_time"),
        [.. board.Member("reward").Items().Select(ReadBoardPrize)])));

    /// <summary>
    /// A board's prize wraps its amounts in a list, of which only the first entry counts. An empty
    /// list yields a default element and so a prize of zeros, and the goods id is dropped because
    /// boards show only currencies and materials.
    /// </summary>
    private static Email.Showreawrd ReadBoardPrize(JsonElement row)
    {
        var (gold, diamonds, mammal, reptile, bug, _) = ReadReward(row.Member("reward").Items().FirstOrDefault());
        return new Email.Showreawrd(row.Text("title"), gold, diamonds, mammal, reptile, bug);
    }

    private void StoreBoardRows(JsonElement data)
    {
        var own = data.Member("own");
        // The player's own place stays a text, while the places of the rows below are numbers.
        ownRankingslot = new Email.OwnRankingslot(own.Int("number"), own.Text("sort"));
        rankingslots.AddRange(data.Member("list").Items().Select(row =>
            new Email.Rankingslot(row.TextOrEmpty("name"), row.Int("number"), row.Int("sort"))));
    }

    /// <summary>
    /// Both values are read before either is assigned, so a reply that fails halfway cannot pair a
    /// new order id with an old order text.
    /// </summary>
    private void StoreOrder(JsonElement data) => (Order_id, Game_order) = (data.Int("order_id"), data.Text("game_order"));

    private void StoreOrders(JsonElement data) =>
        payOrders.AddRange(data.Items().Select(order => new Email.PayOrder(order.Int("id"), order.Int("goods_id"))));

    /// <summary>
    /// Level and defence are overwritten, but the opponents are appended and depend on the list
    /// having been emptied.
    /// </summary>
    private void StoreArena(JsonElement data)
    {
        PVP.level = data.Int("level");
        PVP.defense = data.Int("defense");
        PVP.playerInformation.AddRange(data.Member("list").Items().Select(row => new Email.PlayerInformation(
            row.Int("user_id"), row.TextOrEmpty("user_name"), row.Int("win_num"), row.Int("sort"), row.Int("win"))));
    }

    private void StoreBattle(JsonElement data)
    {
        // Both sides share one reader. The player's record is then built from its result, because
        // only that side carries the number of victories.
        var own = ReadFighter(data.Member("user_info"));
        // The property changes after all the arguments have been read, so a misshapen reply leaves
        // the former battle in place.
        PVP_Batter = new Email.PVP_Batter(
            data.Int("result"),
            new Email.User_info(own.user_name, own.hat, own.clothes, own.arms, own.batter, data.Member("user_info").Int("win_num")),
            ReadFighter(data.Member("battle_user_info")));
    }

    /// <summary>A fighter's power is never below nothing: a reply that says so is misshapen, and its power would be stored.</summary>
    private static Email.Battle_User_info ReadFighter(JsonElement side) =>
        new(side.TextOrEmpty("user_name"), side.Int("hat"), side.Int("clothes"), side.Int("arms"), PowerOf(side));

    private static int PowerOf(JsonElement side)
    {
        // The wire calls the power "battle", while the records call it batter. Zero passes; -1
        // throws a JsonException, the type that System.Text.Json uses for malformed JSON.
        var power = side.Int("battle");
        return power >= 0 ? power : throw new JsonException($"A power of {power} is none.");
    }

    private void StoreArenaRewards(JsonElement data) =>
        pVPRewards.AddRange(data.Items().Select(row => new Email.PVPReward(row.Int("level"), row.Text("type"), row.Int("number"))));

    /// <summary>
    /// Reads the two texts first and then replaces both together.
    /// </summary>
    private void StoreChannel(JsonElement data) => (google, facebook) = (data.Text("google"), data.Text("facebook"));

    /// <summary>How a kind's "data" is kept, and the list that every reply of the kind empties first.</summary>
    private sealed record Answer(Action<JsonElement> Store, IList? List = null);
}
