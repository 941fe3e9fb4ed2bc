namespace Thornkeep.Game;

/// <summary>Runs the sea: a chain of fields and caves, of which one exists at a time.</summary>
public partial class Stage4GameManager : GameManager
{
    private const int GemsAField = 10, GemBoxesAField = 5;
    private const float FadeSeconds = 0.5f;
    private const PartyStat SwimmersAttack =
        PartyStat.MammalAttack | PartyStat.ReptileAttack | PartyStat.BugAttack | PartyStat.FishAttack | PartyStat.UniqueAttack;

    private readonly Dictionary<int, List<GemObject>> gemDic = [];
    private readonly Dictionary<int, List<GemboxObject>> gemBoxDic = [];
    private Stage4CaveObject? caveObject;

    /// <summary>Whether the mask's bonus for being under water is applied.</summary>
    private bool isWater;
    private float waterSpeedBonus;

    public static Stage4GameManager? MyInstance => Statics.Get<Stage4GameManager>();

    public FishShopUI fishShopUI { get; } = new();

    public MessageLine fieldText { get; } = new(fadeSeconds: 1, holdSeconds: 3);

    /// <summary>The message line's own colour, which its fades start from and return to.</summary>
    public Color startTextColor { get; private set; }

    public SnowScreenUI snowScreenUI { get; } = new();

    /// <summary>The way home, which every field shares.</summary>
    public required SceneObject HomeObject { get; init; }

    /// <summary>For each area, what lasts between visits: its wells, portals and treasure.</summary>
    public required IReadOnlyDictionary<int, SceneObject> Fixtures { get; init; }

    /// <summary>The loaded field or cave.</summary>
    public SceneObject? currenMapObject { get; private set; }

    public bool IsCave { get; set; }

    /// <summary>The field that was loaded last.</summary>
    public Stage4MapObject? Stage4MapObject { get; private set; }

    /// <summary>One of <see cref="SeaAreas.All"/>.</summary>
    public int CurrentFieldIndex { get; private set; }

    public override string FieldGroundSoundName =>
        (SeaAreas.IsCave(CurrentFieldIndex) ? Sounds.StepRock : SeaAreas.IsWater(CurrentFieldIndex) ? Sounds.StepWater : Sounds.StepSand)
        .Pattern;

    public override IReadOnlyList<PortalObject> LoadedPortals => Stage4MapObject?.GetPortals() ?? [];

    /// <summary>Where the party goes as the curtain of the journey under way closes, if it has been told.</summary>
    private Vector2? arrival;

    private static Stage4GameManager Sea => Statics.Require<Stage4GameManager>();

    /// <summary>Closes the curtain, and changes the area behind it.</summary>
    public static void Travel(Action changeArea)
    {
        InteractionUI.Instance?.Hide();
        InteractionInfoUI.Instance?.Hide();
        var sea = Sea;
        sea.arrival = null;
        LoadSceneManager.Instance.Fade(FadeSeconds, () =>
        {
            changeArea();
            if (sea.arrival is { } place)
                Druid.MovePosition(place);
            sea.arrival = null;
        });
    }

    /// <summary>
    /// Moves the party as the curtain of <see cref="Travel"/> closes, with the change of area: the curtain keeps to the clock and
    /// may then wait for the new area's pictures with the game stood still, so a wait in the game's time could end in sight.
    /// </summary>
    public static void MovePlayerBehindCurtain(Vector2 pos)
    {
        if (LoadSceneManager.Instance.IsCurtainDrawn)
            Sea.arrival = pos;
        else
            Druid.MovePosition(pos);
    }

    public override void Init(int stageIndex)
    {
        startTextColor = fieldText.Color;
        CurrentStageIndex = stageIndex;
        MinimapUI.Instance?.Init(mapObject);
        RegisterPools();
        Profile.HealCoolTime = Clock.Now;
        Druid.InitInGamePlayer(true);
        GUIManager.Instance?.SetAnimalCount();
        SoundManager.Instance.SetBGM2(Sounds.WaterLoop);
        SoundManager.Instance.PlayBGM(Sounds.SeaMusic, 1);
        SetField(0);
        Profile.GameTimer.SetAdsBuff();
        Profile.TorchTimer.SetAdsBuff();
        SetDayTime();
    }

    public void OnMoveField(int index) => Travel(() => SetField(index));

    /// <summary>Unloads the present area and loads another.</summary>
    public void SetField(int index)
    {
        MyHelper.Instance.StopCoroutine(Owner, MidBossWait);
        Druid.SetHeld(true);
        SetWater(SeaAreas.IsWater(index));
        ShowLastingThings(false);
        UnloadArea();

        CurrentFieldIndex = index;
        ShowLastingThings(true);
        currenMapObject = SeaAreas.Template(index).Instantiate(Vector2.Zero);
        if (currenMapObject.TryGet(out caveObject))
            caveObject.OnEnterCave();
        else
            EnterField(currenMapObject.Require<Stage4MapObject>());

        Druid.SetHeld(false);
        RestartUpkeep();
    }

    public void ShowMessage(string text)
    {
        fieldText.Text = text;
        fieldText.Announce(startTextColor);
    }

    public void ShowFishShop() => fishShopUI.Show();

    public void SetSnow(bool isActive) => snowScreenUI.SetPlaying(isActive);

    public override void OnHome()
    {
        SetWater(false);
        LeaveForHome();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Statics.Set(this);
    }

    private void EnterField(Stage4MapObject field)
    {
        Stage4MapObject = field;
        Camera.Main?.Background = field.GetMapColor();
        MinimapUI.Instance?.ShowChart(field.Chart, field.Signs);
        if (!gemDic.ContainsKey(CurrentFieldIndex))
        {
            gemDic[CurrentFieldIndex] = SpawnGemObject(GemsAField);
            gemBoxDic[CurrentFieldIndex] = SpawnGemBoxObject(GemBoxesAField);
        }

        AwaitMidBoss(field);
    }

    private void ShowLastingThings(bool isShown)
    {
        Fixtures[CurrentFieldIndex].SetActive(isShown);
        ShowFinds(gemDic.GetValueOrDefault(CurrentFieldIndex, []), isShown);
        ShowFinds(gemBoxDic.GetValueOrDefault(CurrentFieldIndex, []), isShown);
    }

    private void UnloadArea()
    {
        if (currenMapObject is null)
            return;

        // An animal tamed since the last sweep is still listed, and must come along.
        foreach (var unit in unitList.Where(unit => !unit.IsDestroyed && !unit.IsOfDruidsParty))
        {
            (unit as ShortNativeObject)?.DeleteShop();
            unit.Owner.Destroy();
        }

        unitList.Clear();
        AnimalFieldList.Clear();
        currenMapObject.SetActive(false);
        currenMapObject.Destroy();
        ObjectPoolManager.Clear();
    }

    private void SetWater(bool isInWater)
    {
        // The torch's channel carries the sound of the deep here.
        SoundManager.Instance.SetTourchSound(isInWater);
        if (isWater == isInWater)
            return;

        isWater = isInWater;
        Druid.Multipliers.Remove(this);
        if (isWater && Profile.EquipAccessaryID == GearIds.CoralCrown)
            Druid.Multipliers.Add(this, SwimmersAttack, WornAccessory.Value);

        Profile.PlayerSpeedFactor -= waterSpeedBonus;
        waterSpeedBonus = isWater && Profile.EquipAccessaryID == GearIds.DivingMask ? WornAccessory.Value : 0;
        Profile.PlayerSpeedFactor += waterSpeedBonus;
        if (Profile.EquipAccessaryID is GearIds.CoralCrown or GearIds.DivingMask)
        {
            Druid.SetAnimalAttack();
            Druid.RefreshMoveSpeed();
        }
    }
}
