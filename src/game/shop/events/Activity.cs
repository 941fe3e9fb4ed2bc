namespace Thornkeep.Game;

/// <summary>The calendar of the events, and what this run remembers of the offers. Days advance only when the game starts.</summary>
public sealed class Activity : KeptService<Activity>
{
    public const int NewDay = 1, SameDay = 0, NoVerdict = -1;

    /// <summary>The events run from day 0 to this day.</summary>
    public const int LastEventDay = 9;

    private const int LastLoginDay = 7;
    private const string FirstLoginKey = "FirstLogin";

    private static readonly string[] OfferFlags =
    [
        nameof(Profile.Buy_Jumpbird), nameof(Profile.Buy_Sheep), nameof(Profile.Buy_Dragon), nameof(Profile.Buy_Zuoqi),
        nameof(Profile.Buy_Leiyuzhe), nameof(Profile.Buy_Shoucangjia), nameof(Profile.Buy_Lingyuzhe), nameof(Profile.Buy_Shixianggui),
        nameof(Profile.Buy_Jingushi), nameof(Profile.Buy_Kuangfenglingzhu), nameof(Profile.Buy_Shengguanghuiyao),
        nameof(Profile.Buy_Diamond), nameof(Profile.Buy_Gold), nameof(Profile.Buy_Mam),
    ];

    private readonly HashSet<string> boughtInThisRun = [];

    /// <summary>Whether this run began on a new day. It is taken once, for every look notes the present.</summary>
    private bool isNewDay;

    public static Activity instance => Instance;

    /// <summary>The master switch of everything that is paid for.</summary>
    public bool isOpenpay { get; set; } = true;

    /// <summary>1 once this run's arrival offers have been shown.</summary>
    public int Today_startLogin { get; set; }

    /// <summary>1 from a fall until its offers have been shown.</summary>
    public int recordFailed { get; set; }

    /// <summary>Whether closing the event window leads on to the arrival offers.</summary>
    public bool LoginReward { get; set; }

    public OfferRotation Mounts { get; } = new(nameof(Profile.ShowzuoqiCount), nameof(Profile.Showzuoqi_target), "LastShowTime_zuoji");

    public OfferRotation Animals { get; } = new(nameof(Profile.ShowAnimalCount), nameof(Profile.ShowAnimal_target), "LastShowTime_animal");

    public OfferRotation Materials { get; } =
        new(nameof(Profile.ShowCailiaoCount), nameof(Profile.ShowCailiao_target), "LastShowTime_cailiao");

    private OfferRotation[] Rotations => [Mounts, Animals, Materials];

    /// <summary>Whole days since the midnight that began a stored moment's day; very many if the text names none.</summary>
    public static int DaysSince(string moment) => (Clock.Now - DateText.Parse(moment).Date).Days;

    /// <summary>The day of the events, 0 being that of the first start.</summary>
    public int JudgeDay() => DaysSince(Profile.FirstDay);

    /// <param name="flag">The name under which the profile stores an offer's purchase.</param>
    public bool IsBought(string flag) => boughtInThisRun.Contains(flag);

    public void SetBought(string flag)
    {
        boughtInThisRun.Add(flag);
        Profile.StoreOfferValue(flag, 1);
    }

    /// <summary>Says whether a new day has begun since the last look, and notes this one.</summary>
    /// <remarks>Only a look that was never taken gives no verdict; one whose date cannot be read lies long ago.</remarks>
    public int CheckLastLogIn()
    {
        var verdict = string.IsNullOrEmpty(Profile.LastLogIn) ? NoVerdict : Math.Sign(DaysSince(Profile.LastLogIn));
        Profile.LastLogIn = DateText.Now;
        Profile.SaveData();
        return verdict;
    }

    /// <summary>Counts a new day of the first eight as a login day, and gives the count.</summary>
    public int JudgeContinuouslogin()
    {
        if (isNewDay && JudgeDay() <= LastLoginDay)
        {
            Profile.Continuouslogin++;
            Profile.SaveData();
        }

        return Profile.Continuouslogin;
    }

    public WeekCardVerdict JudgeWeek() => WeekCardTerms.Small.Judge(isNewDay);

    public WeekCardVerdict JudgeBigWeek() => WeekCardTerms.Big.Judge(isNewDay);

    /// <summary>Starts the offers afresh on a new day; on the same day it takes them up where the last run left them.</summary>
    public void Judge_CX_giftbag()
    {
        if (CheckLastLogIn() == SameDay)
        {
            Array.ForEach(Rotations, rotation => rotation.ReadBack());
            return;
        }

        Array.ForEach(Rotations, rotation => rotation.Rewind());
        boughtInThisRun.ExceptWith([nameof(Profile.Buy_Diamond), nameof(Profile.Buy_Gold)]);
    }

    protected override void OnRegistered()
    {
        if (Preferences.HasKey(FirstLoginKey))
            BeginLaterRun();
        else
            BeginFirstRun();

        Profile.ActivityUnlock |= Profile.ShopUnlock;
        Preferences.SetInt(FirstLoginKey, 1);
        Profile.SaveData();
    }

    private void BeginFirstRun()
    {
        Profile.FirstDay = Profile.LastLogIn = DateText.Now;
        Array.ForEach(OfferFlags, flag => Profile.StoreOfferValue(flag, 0));
        Array.ForEach(Rotations, rotation => rotation.Install());
    }

    private void BeginLaterRun()
    {
        Profile.LoginNum++;
        isNewDay = CheckLastLogIn() == NewDay;
        JudgeContinuouslogin();
        JudgeWeek();
        JudgeBigWeek();
    }
}
