namespace Thornkeep.Game;

/// <summary>A cave: a walled room far from the field, where a strengthened guardian waits with its followers.</summary>
public class DungeonObject : Component
{
    protected const float FadeSeconds = 1;

    private const float GuardianRange = 5, GuardianMass = 1000, GuardianScale = 1.5f;

    private Routine? trapRoutine;
    private bool isCleared;

    /// <summary>What the cave will show only later, once a fight is on: drawn behind the curtain that lets the party in.</summary>
    private readonly PicturesAhead picturesAhead = new();
    private bool hasNamedPictures;

    /// <summary>The room's area. It only measures the room, and so stays switched off.</summary>
    public BoxCollider collider { get; } = new(1, 1) { IsTrigger = true, Enabled = false };

    /// <summary>Where the druid comes in.</summary>
    public SceneObject enterTrans { get; } = new("Inside");

    /// <summary>Where the druid comes out; whoever places the cave's mouth hangs it there.</summary>
    public SceneObject exitTrans { get; } = new("Outside");

    public SceneObject spawnTrasn { get; } = new("Lair");

    /// <summary>The camera's size in here, if the guardian would not fit the usual view.</summary>
    public float? ViewSize { get; set; }

    public bool isBoss { get; private set; }

    public int stageNumber { get; private set; }

    /// <summary>The guardian's species, which also names the cave.</summary>
    public int uniqueID { get; private set; }

    public int childUniqueID { get; set; }

    public int childCount { get; set; }

    public MoneyMaterial moneyMaterial { get; protected set; } = new();

    public float attackFactor { get; init; } = 8;

    public int hpFactor { get; init; } = 8;

    /// <summary>The guardian of this visit; null between visits.</summary>
    public OwnerUnitObject? dungeonAnimalObject { get; private set; }

    public OwnerUnitObject[] dungoenChildAnimalObject { get; private set; } = [];

    private IEnumerable<OwnerUnitObject> Pack =>
        dungoenChildAnimalObject.Prepend(dungeonAnimalObject).OfType<OwnerUnitObject>().Where(unit => !unit.IsDestroyed);

    public void Init(int stageNumber, int uniqueID, bool isBoss) =>
        (this.stageNumber, this.uniqueID, this.isBoss) = (stageNumber, uniqueID, isBoss);

    public Vector2 GetColliderSize() => collider.Size;

    public virtual void OnEnter()
    {
        if (!isBoss)
        {
            TongJi.instance?.Statistics_event($"cave_{uniqueID}_center", 2);
        }

        FadeIn(guardian =>
        {
            Strengthen(guardian, hpFactor, attackFactor);
            trapRoutine = StartRoutine(TrapCoroutine());
        });
    }

    /// <summary>A boss that stands must be given up on, and one that lies must be tamed or finished first.</summary>
    public virtual void OnExit()
    {
        if (!isBoss || dungeonAnimalObject is not { IsDestroyed: false, Owner.IsActive: true } boss)
        {
            FadeOut();
        }
        else if (boss.IsLife)
        {
            MessageBoxManager.Instance.Show("Do you want to give up?", FadeOut, null, isTime: true);
        }
    }

    public virtual void Leave()
    {
        PlayerObject.Instance?.MovePosition(exitTrans.Position);
        CamManager.Instance?.LeaveDungeon();
        CamManager.Instance?.Position = exitTrans.Position;

        // The guardian's own list holds what it has summoned since.
        foreach (var unit in Pack.Union(dungeonAnimalObject?.unitList ?? []).Where(unit => !unit.IsPlayerSide).ToArray())
        {
            unit.endDieEvent = null;
            unit.Owner.SetActive(false);
        }

        (dungeonAnimalObject, dungoenChildAnimalObject) = (null, []);
        picturesAhead.Owner.SetActive(false);
        GUIManager.Instance?.ForeseeHP(null);
        StopAllRoutines();
        ObjectPoolManager.Clear();
    }

    public virtual IEnumerator<Wait> TrapCoroutine()
    {
        yield return Wait.Frame;
    }

    /// <summary>The whole pack is dead.</summary>
    public virtual void OnClear()
    {
    }

    /// <summary>Has each death in the pack reported to <see cref="CheckReward"/>.</summary>
    public void InitAnimal()
    {
        foreach (var unit in Pack)
        {
            unit.endDieEvent = CheckReward;
        }
    }

    public void CheckReward()
    {
        // Two that fall together both find the pack dead.
        if (!isCleared && !Pack.Any(unit => unit.IsLife))
        {
            isCleared = true;
            OnClear();
        }

        trapRoutine?.Stop();
        Profile.SetQuestCount(QuestType.ClearNormalCave, 0);
    }

    protected static void Strengthen(UnitObject guardian, int hpFactor, float attackFactor)
    {
        guardian.UnitHP = guardian.UnitMaxHP *= hpFactor;
        guardian.UnitAttackDamage = (int)(guardian.UnitAttackDamage * attackFactor);
    }

    /// <summary>
    /// Names the pictures that the cave shows only once a fight is on, at the sizes they are seen at, so that they are made while
    /// the curtain is closed. By default, those of all it holds that is switched off, such as its traps.
    /// </summary>
    protected virtual void NamePictures(PicturesAhead pictures) => pictures.AddBeneath(Owner);

    protected override void OnAttach() => Owner.AddRange(
        [new SceneObject("Room") { collider }, enterTrans, spawnTrasn, new SceneObject("Pictures ahead") { picturesAhead }.Inactive()]);

    /// <summary>Moves the party in while the screen is dark, and hands over the new guardian.</summary>
    protected void FadeIn(Action<OwnerUnitObject> onSpawned) => LoadSceneManager.Instance.Fade(FadeSeconds, () =>
    {
        if (!IsDestroyed && dungeonAnimalObject is null && GameManager.Instance is { } stage)
        {
            CamManager.Instance?.EnterDungeon(this);
            PlayerObject.Instance?.MovePosition(enterTrans.Position);
            if (!hasNamedPictures)
            {
                NamePictures(picturesAhead);
                hasNamedPictures = true;
            }

            picturesAhead.Owner.SetActive(true);
            onSpawned(SpawnPack(stage));
        }
    });

    protected void FadeOut() => LoadSceneManager.Instance.Fade(FadeSeconds, () =>
    {
        if (!IsDestroyed)
        {
            Leave();
        }
    });

    private OwnerUnitObject SpawnPack(GameManager stage)
    {
        var guardian = stage.SpawnMonseter(uniqueID, spawnTrasn.Position, 0);
        guardian.unitTargetListener?.SetRange(GuardianRange);
        guardian.SetMass(GuardianMass);
        // At once, behind the curtain: grown at its first turn, it would be seen to swell, its larger pictures made in sight.
        guardian.ApplyScale(GuardianScale);
        for (var i = 0; childUniqueID > 0 && i < childCount; i++)
        {
            guardian.AddChildUnit(childUniqueID);
        }

        (dungeonAnimalObject, dungoenChildAnimalObject, isCleared) = (guardian, [.. guardian.unitList], false);
        GUIManager.Instance?.ForeseeHP(guardian);
        return guardian;
    }
}
