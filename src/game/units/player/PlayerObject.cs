namespace Thornkeep.Game;

/// <summary>The druid: the unit that the player steers, and the leader of the party. <see cref="DruidTemplate"/> builds it.</summary>
public partial class PlayerObject : ShortUnitObject
{
    private const float GoldFishHaste = 1.3f;
    private const float FollowerMassStep = 0.01f;
    private const float RadarReach = 100;

    private GoldFishObject? goldFishObject;

    public static PlayerObject? Instance => Statics.Get<PlayerObject>();

    /// <summary>Set up for the farm, where the followers stroll about on their own.</summary>
    public bool IsHome { get; private set; } = true;

    /// <summary>Set up for a numbered stage, or the farm, rather than for the tower or the defence.</summary>
    public bool IsStage { get; private set; } = true;

    public GemRadarObject? GemRadarObject { get; set; }

    /// <summary>The main-quest panel, which is told of every kill.</summary>
    public ZhuXianRenWu? ZhuXianRenWu { get; set; }

    public FishObject fishObject { get; } = new();

    public bool isGoldfish => goldFishObject is not null;

    public override void Init(int uniqueID)
    {
        TakeEverythingOff();
        BaseInit(uniqueID);

        AddPets();
        SettleAbomination();
        foreach (int id in Profile.GetUniqueAnimalIDs())
            AddUniqueAnimal(id, full: true);
        JudgeZuoji();
        SetFish();
        SetTorch();
        SetMeercat();
        SetGoldFish();
        SetEquipment();
        ResumeTimers();

        // Each is lighter than the next, so that a crowd of pets slides past one another and never shoves the druid.
        for (int i = 0; i < unitList.Count; i++)
            unitList[i].SetMass((i + 1) * FollowerMassStep);
    }

    /// <summary>Sets up the fighter alone: no party, no equipment and no timers.</summary>
    public void BaseInit(int uniqueID) => base.Init(uniqueID);

    public void InitInGamePlayer(bool isStage)
    {
        IsHome = false;
        IsStage = isStage;
        Init(UnitIds.Druid);
        if (isStage)
            AddOwnedAnimals();
        BindStick();
        CamManager.Instance?.SetTarget(MoveTargetObject);
        if (IsRadar)
            GemRadarObject?.Init(RadarReach * WornAccessory.Value);
        CamManager.Instance?.SetSize();
    }

    public void InitHomePlayer()
    {
        IsHome = true;
        Init(UnitIds.Druid);
        BindStick();
        unitTargetListener?.Owner.SetActive(false);
        AddOwnedAnimals();
    }

    public void JudgeZhuXian() => ZhuXianRenWu?.ChangeRenWu();

    /// <summary>Shows or hides the heal fish, as the profile says.</summary>
    public void SetFish()
    {
        bool isWorn = Profile.IsEquipFish;
        fishObject.Owner.SetActive(false);
        fishObject.Owner.SetParent(isWorn ? null : Owner, keepWorldTransform: false);
        if (!isWorn)
            return;
        fishObject.Position = MoveTargetObject.Position;
        fishObject.Owner.SetActive(true);
        fishObject.Init(this);
        fishObject.SetTarget(GetTargetTrans());
    }

    /// <summary>Calls the meerkat or sends it away, as the profile says.</summary>
    public void SetMeercat()
    {
        if (!Profile.IsEquipMeercat)
            LeaveAnimal(UnitIds.Meercat);
        else if (FindFollower(UnitIds.Meercat) is null)
            AddChildUnit(UnitIds.Meercat);
    }

    /// <summary>Starts the gold fish's boost if the profile has time left on it.</summary>
    public void SetGoldFish()
    {
        if (isGoldfish)
            return;
        bool hasTime = Profile.GoldFishTimer > 0;
        SetGoldFishSpeed(hasTime ? GoldFishHaste : 1);
        if (!hasTime)
            return;
        SetPartyHaste(Buff.GoldFish, GoldFishHaste);
        goldFishObject = GoldFishObject.Template.Instantiate(Position).Require<GoldFishObject>();
        goldFishObject.Init(this);
    }

    /// <summary>Refreshes the pose for a torch that was lit or put out; the clips read which from the profile's timer.</summary>
    public void SetTorch() => SetAnimState(IsMove ? UnitStateType.WALK : UnitStateType.IDLE);

    public void RefreshMoveSpeed() => UnitMoveSpeed = Profile.GetMoveSpeed();

    protected override void OnCreate() => Statics.Set(this);

    protected override void OnApplicationPause(bool paused) => ResumeBuffTimer();

    protected override void OnApplicationFocus(bool focused) => OnApplicationQuit();

    protected override void OnApplicationQuit()
    {
        ResumeBuffTimer();
        MinimapUI.Instance?.SaveFog();
    }

    private static void ResumeBuffTimer() => Profile.ATKAndSPDBuff.SetAdsBuff();

    private static void ResumeTimers()
    {
        ResumeBuffTimer();
        if (!NecroStageManager.IsValid())
            Profile.HomeAdsBuff.SetAdsBuff();
        foreach (var timer in new[] { Profile.OnlyNow, Profile.Zuoji_Sell, Profile.Animal_Sell, Profile.Cailiao_Sell, Profile.pvping })
            timer.SetAdsBuff();
    }

    private void SetGoldFishSpeed(float factor)
    {
        Profile.PlayerGoldfishSpeedFactor = factor;
        RefreshMoveSpeed();
    }

    private void CountDownGoldFish()
    {
        if (goldFishObject is null || (Profile.GoldFishTimer -= Time.RealDelta) > 0)
            return;
        EndGoldFish();
        Profile.GoldFishTimer = 0;
        Profile.SaveData();
    }

    private void EndGoldFish()
    {
        goldFishObject?.Owner.Destroy();
        goldFishObject = null;
        ClearPartyHaste(Buff.GoldFish);
        SetGoldFishSpeed(1);
    }

    private void TakeEverythingOff()
    {
        playerEquipment.TakeOff();
        Multipliers.Clear();
        Profile.PlayerArtifactSpeedFactor = 1;
        EndGoldFish();
        foreach (var follower in unitList)
            follower.Owner.SetActive(false);
        HasFallen = false;
    }
}
