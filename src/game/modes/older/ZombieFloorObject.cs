namespace Thornkeep.Game;

/// <summary>A floor of the older tower: a row of grounds, a well, a gem, and on a boss floor a cage.</summary>
public sealed class ZombieFloorObject : Component
{
    public const int FloorsPerTier = 10;

    private const int LastCageFloor = 39;

    private static readonly Vector2 Aside = new(1.5f, 0);

    public required SceneObject startPosObject { get; init; }

    public required IReadOnlyList<ZombieGroundObject> zombieGroundObjects { get; init; }

    /// <summary>The camera's upper limit.</summary>
    public float minHeight { get; init; }

    /// <summary>The camera's lower limit.</summary>
    public float maxHeight { get; init; }

    public ZombieHealObject? healObject { get; init; }

    public bool isBoss { get; init; }

    public bool isNight { get; private set; }

    public SceneObject? cageObject { get; private set; }

    public SceneObject? gemObject { get; private set; }

    public bool IsClear => zombieGroundObjects.All(ground => ground.unitList.Count == 0);

    public void Init(ZombieStageManager.FloorSettingInfo info)
    {
        var tower = Statics.Require<ZombieStageManager>();
        cageObject?.Destroy();
        gemObject?.Destroy();
        (cageObject, gemObject, isNight) = (null, null, info.isNight);
        foreach (var (index, ground) in zombieGroundObjects.Index())
        {
            (ground.patternIndex, ground.trapIndex) = (info.PatternIndex[index], info.TrapIndex[index]);
            ground.zombieAnimalInfo = info.ZombieAnimalInfo;
            ground.Init(this);
        }

        healObject?.SetOpen(true);
        if (isNight)
            tower.SetNight();
        else
            tower.SetMorning();

        if (isBoss && tower.CurrentFloor <= LastCageFloor)
        {
            int prize = NecroStageManager.PrizeOf(tower.CurrentFloor / FloorsPerTier);
            if (Profile.GetUniqueAnimal(prize) is not null)
                return;
            // Kept like the gem, so that a floor object used again does not keep the last visit's cage.
            cageObject = Scene.Add(UniqueTribeObject.Create().At(zombieGroundObjects[0].Position + Aside));
            cageObject.Require<UniqueTribeObject>().Init(prize);
        }
        gemObject = Scene.Add(UnitSpawner.Build(UnitIds.SmallGem).At(zombieGroundObjects[^1].Position - Aside));
        gemObject.Require<UnitObject>().Init(UnitIds.SmallGem);
    }
}

/// <summary>A well that heals the whole party, once on each floor.</summary>
public sealed class ZombieHealObject : Component
{
    public required Renderer healOpenRenderer { get; init; }

    public required SceneObject healCloseObject { get; init; }

    public required SceneObject effectObject { get; init; }

    /// <summary>The zone whose bubble calls <see cref="OnHeal"/>.</summary>
    public required SceneObject InteractionObject { get; init; }

    public void OnHeal()
    {
        PlayerObject.Instance?.HealParty();
        SetOpen(false);
        SoundManager.Instance.Play(Sounds.Heal);
    }

    public void SetOpen(bool isOpen)
    {
        healOpenRenderer.Enabled = isOpen;
        effectObject.SetActive(isOpen);
        InteractionObject.SetActive(isOpen);
        healCloseObject.SetActive(!isOpen);
    }
}
