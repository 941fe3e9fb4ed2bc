namespace Thornkeep.Game;

/// <summary>The records of the game server's replies. Their members are named as on the wire.</summary>
public static class Email
{
    /// <summary>One mail. <c>type</c> is 1 for a plain message, 2 with currencies, 3 with goods; <c>read</c> is 2 once opened.</summary>
    public sealed record EmailSlot(
        int id, string title, int type, string add_time, string content, int read, int receive, int reward_type, reward reward)
    {
        public int read { get; set; } = read;

        public int receive { get; set; } = receive;
    }

    /// <summary>A mail's attachment. Purple is mammal material, green reptile and yellow bug.</summary>
    public sealed record @reward(int gold, int diamonds, int material_purple, int material_green, int material_yellow, int goods_id);

    /// <summary>One announcement.</summary>
    public sealed record Gonggao(string title, string content);

    /// <summary>A paid order whose goods have not been fetched.</summary>
    public sealed record PayOrder(int id, int goods_id);

    /// <summary>One ranking board: its name, the path of its rows, its period and its prizes.</summary>
    public sealed record RankingList(string title, string url, string start_time, string end_time, List<Showreawrd> showreawrds);

    /// <summary>The prize for one band of a board's places.</summary>
    public sealed record Showreawrd(string title, int goldnum, int diamondnum, int mamnum, int repnum, int bugnum);

    /// <summary>The player's own score and place on a board.</summary>
    public sealed record OwnRankingslot(int number = 0, string sort = "");

    /// <summary>One row of a board.</summary>
    public sealed record Rankingslot(string name, int number, int sort);

    /// <summary>A board's rows.</summary>
    public sealed record EveryRanking(List<Rankingslot> rankingslots);

    /// <summary>An amount of one kind of reward.</summary>
    public sealed record Reawrd(int type, int num);

    /// <summary>The arena as the player last saw it.</summary>
    public sealed class PVP
    {
        public int level { get; set; }

        /// <summary>Successful defences to report.</summary>
        public int defense { get; set; }

        public List<PlayerInformation> playerInformation { get; } = [];
    }

    /// <summary>One row of the arena. <c>win</c> is 1 for a beaten opponent and 3 for the player.</summary>
    public sealed record PlayerInformation(int user_id, string user_name, int win_num, int sort, int win);

    /// <summary>What a band of places earns at an arena level.</summary>
    public sealed record PVPReward(int level, string type, int number);

    /// <summary>An arena battle. <c>result</c> is 0 for a draw, 1 for a win, 2 for a loss.</summary>
    public sealed record PVP_Batter(int result, User_info user_Info, Battle_User_info battle_User_info);

    /// <summary>The player's side of a battle: looks, power and victories.</summary>
    public sealed record User_info(string user_name = "", int hat = 0, int clothes = 0, int arms = 0, int batter = 0, int win_num = 0);

    /// <summary>The opponent's side of a battle.</summary>
    public sealed record Battle_User_info(string user_name = "", int hat = 0, int clothes = 0, int arms = 0, int batter = 0);
}
