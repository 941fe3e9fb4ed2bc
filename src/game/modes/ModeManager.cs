namespace Thornkeep.Game;

/// <summary>What the managers of the tower and the defence share: the set-up of a run, its kill tally and its paid skills.</summary>
public abstract partial class ModeManager<T> : ManagerSingleton<T> where T : ModeManager<T>
{
    /// <summary>How near a summoned unit must come to a foe to notice it.</summary>
    protected const float SummonedSight = 1.2f;

    private const float PartyReach = 1.5f;
    private const int KillsPerDrop = 5;
    private const int DropPercent = 31;

    protected ModeManager(PlayerGUIManager hud)
    {
        meteorButton = new("MeteorSkill", "skill-meteor", AnimalMaterial.Mammal, "MeteorCooltime", coolDown: 30, OnMeteorSkill);
        tornadoButton = new("TornadoSkill", "skill-tornado", AnimalMaterial.Bug, "TornadoCooltime", coolDown: 10, OnTornadoSkill);
        healButton = new("HealSkill", "skill-heal", AnimalMaterial.Reptile, "HealCooltime", coolDown: 50, OnHealSkill);
        var skills = new Column(44) { meteorButton, tornadoButton, healButton }.Named("Skills").Anchored(Anchor.BottomRight, 34, 250);
        hud.Content.Add(skills);
        hud.AddPart(skills);

        var home = new HudButton("Home", Icons.Home, OnHomeAds, "Home");
        homeGrayObject = home.AddDial(MyValue.GrayColor, overPicture: true).Hidden().With(dial => dial.FillAmount = 1);
        hud.ActionButtons.Add(home);
    }

    /// <summary>Where the druid stands when the run starts.</summary>
    public required SceneObject startPosObject { get; init; }

    /// <summary>The summoning points.</summary>
    public required IReadOnlyList<SceneObject> spawnPosObjectArray { get; init; }

    /// <summary>The living units that must fall before the wave is over.</summary>
    public List<OwnerUnitObject> unitList { get; } = [];

    /// <summary>The living hunters, for which no wave waits.</summary>
    public List<OwnerUnitObject> rushUnitList { get; } = [];

    /// <summary>The run's kills by unit id, in the order of each first kill.</summary>
    public OrderedDictionary<int, int> killUniDic { get; } = [];

    public int killUnitCount { get; protected set; }

    /// <summary>The wave has not yet sent its last group.</summary>
    public bool isSpawning { get; protected set; }

    protected Widget homeGrayObject { get; }

    /// <summary>Gives an animal of the party the longer reach that it has in these modes.</summary>
    public static void ExtendReach(OwnerUnitObject member) => member.UnitAttackRange *= PartyReach;

    /// <summary>The HUD's home button.</summary>
    public abstract void OnHomeAds();

    /// <summary>Moves the run on if its wave is over.</summary>
    public abstract bool IsClearCheck();

    /// <summary>Leaves for home with no further word.</summary>
    public void OnEndHome()
    {
        HoldWave();
        BackButtonManager.Instance.IsBack = true;
        HomeManager.Return();
    }

    public List<OwnerUnitObject> GetUnitList() => unitList;

    /// <summary>Counts a kill. Every fifth may leave materials.</summary>
    public virtual void KillUnit(UnitObject unitObj)
    {
        if (++killUnitCount % KillsPerDrop == 0 && Rng.Range(0, 100) < DropPercent)
            GetMaterial(unitObj);
        int id = unitObj.UnitData.UniqueID;
        killUniDic[id] = killUniDic.GetValueOrDefault(id) + 1;
    }

    /// <summary>Credits the materials that a fallen unit leaves, and returns how many.</summary>
    public virtual int GetMaterial(UnitObject unitObj)
    {
        var data = unitObj.UnitData;
        int count = Rng.Range(data.StartMaterialCount, data.EndMaterialCount + 1) * (Profile.IsEquipMeercat ? 2 : 1);
        int bonus = Druid.IsAddMoney ? Maths.RoundToInt(WornAccessory.Value * count) : 0;
        if (AnimalMaterial.Of(data.UnitType) is { } material)
        {
            material.Add(count + bonus);
            GUIManager.Instance?.ShowMoney(material.Kind, count, unitObj.GetTargetPos(), bonus);
        }
        return count + bonus;
    }

    /// <summary>Loads a mode's scene, and starts its run once it stands.</summary>
    protected static void Enter(string sceneName, Action<T> start)
    {
        LoadSceneManager.Instance.LoadScene(sceneName, () =>
        {
            SoundManager.Instance.SetTourchSound(false);
            start(Statics.Require<T>());
        });
        SoundManager.Instance.Play(Sounds.Fanfare);
    }

    /// <summary>Sends a summoned unit straight for <paramref name="goal"/> if it is a rusher, and blinkers it either way.</summary>
    protected static void Blinker(OwnerUnitObject unit, UnitObject goal, float sight = SummonedSight)
    {
        unit.unitTargetListener?.SetRange(sight);
        if (unit.isRush)
            unit.unitTargetListener?.SetAgro(goal);
    }

    /// <summary>Readies the pools and puts the druid on the field with the tower's party.</summary>
    protected void BeginRun(string music, int zombieBombs)
    {
        Druid.Position = startPosObject.Position;
        ModePools.Register(zombieBombs: zombieBombs);
        App.Current.TargetFrameRate = Time.FramesPerSecond;
        Profile.TorchTimer.SetAdsBuff();
        Druid.InitInGamePlayer(false);
        Druid.unitList.ForEach(ExtendReach);
        SoundManager.Instance.PlayBGM(music);
        ShowSkillPrices();
    }

    /// <summary>Spawns a leader with followers, each listed until it falls: with the wave, or else with the hunters.</summary>
    protected OwnerUnitObject Summon(
        int uniqueID, Vector2 pos, int count, bool isUnit, Action<OwnerUnitObject> prepare, Action<UnitObject>? onFall)
    {
        var leader = UnitSpawner.SpawnPack(uniqueID, pos, count);
        var list = isUnit ? unitList : rushUnitList;
        foreach (var unit in leader.unitList.Append(leader))
        {
            prepare(unit);
            list.Add(unit);
            unit.SetStartDieEvent(() =>
            {
                onFall?.Invoke(unit);
                list.Remove(unit);
                if (isUnit)
                    IsClearCheck();
            });
        }
        return leader;
    }

    protected void HoldWave() => unitList.ForEach(unit => unit.IsStop = true);
}
