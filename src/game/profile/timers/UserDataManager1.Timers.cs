namespace Thornkeep.Game;

// The named timers, and what each does to the scene that happens to be running.
public sealed partial class UserDataManager1
{
    private const int DayLength = 900;
    private const int BuffLength = 600;
    private const int OfferLength = 1800;
    private const int HomeLength = 600, OnlyNowLength = 7200, ArenaLength = 600;
    private const float NightRatio = 4;
    private const int TorchLength = (int)(DayLength / NightRatio);

    /// <summary>The timers that store their seconds, by name, with the length that they start from.</summary>
    private static readonly Dictionary<string, int> SavedTimerLengths = new()
    {
        ["ATK"] = BuffLength,
        ["Home"] = HomeLength,
        ["OnlyNow"] = OnlyNowLength,
        ["Zuoji_Sell"] = OfferLength,
        ["Animal_Sell"] = OfferLength,
        ["Cailiao_Sell"] = OfferLength,
        ["PVP"] = ArenaLength,
        ["Torch"] = TorchLength,
    };

    private const float BuffHaste = 1.3f;
    private const float BuffSpeedBonus = 0.2f;

    private UserDataManager1()
    {
        ATKAndSPDBuff = new("ATK", SavedTimerLengths["ATK"], BuffLength, isTimeScale: true, ApplyBuff, RemoveBuff,
            (seconds, ratio) => PlayerGUIManager.Instance?.SetATKAndSPDBuffCooltime(seconds, ratio));
        HomeAdsBuff = new("Home", SavedTimerLengths["Home"], 0, isTimeScale: false, SendHome, null,
            (seconds, ratio) => GUIManager.Instance?.SetHomeCooltime(seconds, ratio));
        OnlyNow = Wait("OnlyNow",
            () => PlayerGUIManager.Instance?.GetInAppShopUI()?.CheckOnlyNow(),
            seconds => PlayerGUIManager.Instance?.GetInAppShopUI()?.SetOnlyNowTime(seconds));
        Zuoji_Sell = Wait("Zuoji_Sell",
            () => UIManager.Instance?.GetZuoqiPanel()?.End_Daojishi(),
            seconds => UIManager.Instance?.GetZuoqiPanel()?.SetOnlyNowTime(seconds));
        Animal_Sell = Wait("Animal_Sell",
            () => UIManager.Instance?.GetAnimalbagPanel()?.End_Daojishi(),
            seconds => UIManager.Instance?.GetAnimalbagPanel()?.SetOnlyNowTime(seconds));
        Cailiao_Sell = Wait("Cailiao_Sell",
            () => UIManager.Instance?.GetCaiLiaoBagPanel()?.End_Daojishi(),
            seconds => UIManager.Instance?.GetCaiLiaoBagPanel()?.SetOnlyNowTime(seconds));
        pvping = Wait("PVP",
            () => UIManager.Instance?.GetPVPPanel()?.Init(),
            seconds => UIManager.Instance?.GetPVPPanel()?.SetOnlyNowTime(seconds));
        GameTimer = new("GameTimer", DayLength, DayLength, isTimeScale: true, BeginMorning, BeginNextDay, (seconds, _) => ShowDay(seconds),
            isTimeSave: false, isSave: false);
        TorchTimer = new("Torch", SavedTimerLengths["Torch"], TorchLength, isTimeScale: true, () => LightTorch(true), () => LightTorch(false),
            (seconds, _) => PlayerGUIManager.Instance?.SetTorchTime((float)seconds / NightLength));

        static AdsBuff Wait(string name, Action end, Action<int> show) =>
            new(name, SavedTimerLengths[name], 0, isTimeScale: false, null, end, (seconds, _) => show(seconds));
    }

    /// <summary>The night is this fraction of the day: a quarter.</summary>
    public float DefaultNightRatio => NightRatio;

    /// <summary>The seconds of <see cref="GameTimer"/> left when night falls, and the life of a torch.</summary>
    public int NightLength => TorchLength;

    public AdsBuff ATKAndSPDBuff { get; }

    /// <summary>The cool-down of the go-home button.</summary>
    public AdsBuff HomeAdsBuff { get; }

    // The limited offers: the one after a death, then mounts, animals and materials.
    public AdsBuff OnlyNow { get; }
    public AdsBuff Zuoji_Sell { get; }
    public AdsBuff Animal_Sell { get; }
    public AdsBuff Cailiao_Sell { get; }

    /// <summary>The arena's cool-down.</summary>
    public AdsBuff pvping { get; }

    /// <summary>The cycle of day and night.</summary>
    public AdsBuff GameTimer { get; }

    public AdsBuff TorchTimer { get; }

    /// <summary>The stage's manager, unless the player is somewhere that the sky does not reach.</summary>
    private static GameManager? StageUnderSky =>
        Stage4GameManager.MyInstance is { IsCave: true } || Stage5GameManager.MyInstance is { isLastBoss: true }
            ? null
            : GameManager.Instance;

    /// <summary>The seconds that a stored timer's key can hold: idle, or up to its length. Null for a key that is no timer's.</summary>
    internal static (long Least, long Most)? TimerSecondsRange(string key) =>
        key.EndsWith(AdsBuff.SecondsSuffix, StringComparison.Ordinal)
        && SavedTimerLengths.TryGetValue(key[..^AdsBuff.SecondsSuffix.Length], out var length)
            ? (AdsBuff.Idle, length)
            : null;

    private AdsBuff[] SavedTimers => [ATKAndSPDBuff, HomeAdsBuff, OnlyNow, Zuoji_Sell, Animal_Sell, Cailiao_Sell, pvping, TorchTimer];

    private void CatchUpTimers()
    {
        foreach (var timer in SavedTimers)
            timer.CalTime();
    }

    /// <summary>Runs at each resume. Every scene has a new party to hasten, but the speed bonus lives here and is added once.</summary>
    private void ApplyBuff()
    {
        PlayerObject.Instance?.SetPartyHaste(Buff.Advert, BuffHaste);
        SetBuffSpeed(true);
    }

    private void RemoveBuff()
    {
        PlayerObject.Instance?.ClearPartyHaste(Buff.Advert);
        SetBuffSpeed(false);
        Ads.instance?.jisauBtn.SetActive(false);
    }

    private void SetBuffSpeed(bool isOn)
    {
        if (IsATKAndSPDBuff == isOn)
            return;
        IsATKAndSPDBuff = isOn;
        PlayerSpeedFactor += isOn ? BuffSpeedBonus : -BuffSpeedBonus;
        PlayerObject.Instance?.UnitMoveSpeed = GetMoveSpeed();
    }

    private void SendHome()
    {
        // The first second goes at once, or the next resume would take this for the start and send the player home again.
        HomeAdsBuff.SetCoolTime(HomeAdsBuff.cooltime - 1);
        GameManager.Instance?.OnHome();
    }

    private static void BeginMorning()
    {
        StageUnderSky?.SetMorning();
        HomeManager.Instance?.SetDoor(true);
    }

    private void BeginNextDay()
    {
        SoundManager.Instance.Play(Sounds.Rooster);
        GameTimer.StartAdsBuff();
    }

    private void ShowDay(int secondsLeft)
    {
        PlayerGUIManager.Instance?.SetTimeArrow(1 - (float)secondsLeft / DayLength);
        StageUnderSky?.Forewarn();
        if (secondsLeft != NightLength || (StageUnderSky is null && HomeManager.Instance is null))
            return;
        SoundManager.Instance.Play(Sounds.Owl);
        StageUnderSky?.SetNight();
        HomeManager.Instance?.SetDoor(false);
    }

    private static void LightTorch(bool isLit)
    {
        GameManager.Instance?.SetTorch(isLit);
        PlayerObject.Instance?.SetTorch();
    }
}
