namespace Thornkeep.Game;

// What the shop, the rewarded videos and the publisher's events remember, with its first-start values.
public sealed partial class UserDataManager1
{
    // One-time packs
    public bool IsNoAds { get; set; }
    public bool IsOnlyNow { get; set; }
    public bool IsNewbiePack { get; set; }
    public bool IsAmateurPack { get; set; }
    public bool IsMasterPack { get; set; }
    public bool IsVIPPack { get; set; }
    public bool IsBoosterPack { get; set; }
    public bool IsBlueDragonPack { get; set; }
    public bool IsRockSnailPack { get; set; }
    public bool IsPhoenixPack { get; set; }
    public bool IsTortoisePack { get; set; }
    public bool IsWhiteTigerPack { get; set; }
    public bool IsGoldDragonPack { get; set; }

    // Rewarded videos, each with the end of its cool-down
    public DateTime AdsCoolTime { get; set; }
    public DateTime TrophyAdsCoolTime { get; set; }
    public DateTime ReviveCoolTime { get; set; }
    public int BuffAds_num { get; set; }

    /// <summary>The running buff's share is in <see cref="PlayerSpeedFactor"/>.</summary>
    public bool IsATKAndSPDBuff { get; set; }

    // Unused, but part of the stored format
    public bool IsATKBuff { get; set; }
    public bool IsSPDBuff { get; set; }
    public long AdsMsCoolTime { get; set; }
    public long TrophyAdsMsCoolTime { get; set; }
    public long HealMsCoolTime { get; set; }
    public long ReviveMsCoolTime { get; set; }
    public long QuestMsCoolTime { get; set; }

    // Daily logins
    public string FirstDay { get; set; } = DateText.Now;
    public string LastLogIn { get; set; } = DateText.Now;
    public int Continuouslogin { get; set; } = 1;
    public int LoginNum { get; set; } = 1;
    public List<int> LoginRewardList { get; set; } = Zeros(7);

    // Top-ups: the daily and the cumulative rewards, the rebate bags and the two first-top-up gifts
    public List<int> ChongzhiList { get; set; } = Zeros(7);
    public int ChongzhiNum { get; set; }
    public List<int> LeiJiChongzhiList { get; set; } = Zeros(11);
    public double LeijizhongzhiNum { get; set; }
    public List<Treasure.FanLiBag> fanLiBagList { get; set; } = [new(), new(), new(), new(), new()];
    public int Six_bag { get; set; }
    public int Thirty_bag { get; set; }

    // Week cards
    public int WeekCard { get; set; }
    public int BigWeekCard { get; set; }
    public int WeekReward { get; set; }
    public int BigWeekReward { get; set; }
    public string GetWeekTime { get; set; } = "";
    public string GetBigWeekTime { get; set; } = "";

    // Purchases of each gift offer
    public int Buy_Jumpbird { get; set; }
    public int Buy_Sheep { get; set; }
    public int Buy_Dragon { get; set; }
    public int Buy_Zuoqi { get; set; }
    public int Buy_Leiyuzhe { get; set; }
    public int Buy_Shoucangjia { get; set; }
    public int Buy_Lingyuzhe { get; set; }
    public int Buy_Shixianggui { get; set; }
    public int Buy_Jingushi { get; set; }
    public int Buy_Kuangfenglingzhu { get; set; }
    public int Buy_Shengguanghuiyao { get; set; }
    public int Buy_Diamond { get; set; }
    public int Buy_Gold { get; set; }
    public int Buy_Mam { get; set; }

    // How often the mount, animal and material offers were shown, and their targets
    public int ShowzuoqiCount { get; set; }
    public int ShowAnimalCount { get; set; }
    public int ShowCailiaoCount { get; set; }
    public int Showzuoqi_target { get; set; }
    public int ShowAnimal_target { get; set; }
    public int ShowCailiao_target { get; set; }
}
