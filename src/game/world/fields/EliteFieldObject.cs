namespace Thornkeep.Game;

/// <summary>A group that sleeps at its posts, fights while any of the druid's side is in its area, and then walks back.</summary>
public class EliteFieldObject : Component
{
    private const float TargetRange = 5;
    private const float PostReach = 0.1f;
    private const float PostSpacing = 1.3f;

    private Vector2[] startPos = [];
    private Routine?[] backCoroutine = [];
    private bool isBeaten;

    /// <summary>One id for each placed unit.</summary>
    public int[] uniqueIDs { get; private set; } = [];

    /// <summary>The placed units; the first leads.</summary>
    public OwnerUnitObject[] unitObjects { get; private set; } = [];

    /// <summary>The units of the druid's side that are inside the area.</summary>
    public List<UnitObject> playerUnitList { get; } = [];

    /// <summary>Builds the group's object: its area, its leader at <paramref name="post"/> and the others in a ring about it.</summary>
    public SceneObject Place(int[] ids, float radius, Vector2 post = default)
    {
        uniqueIDs = ids;
        unitObjects = [.. ids.Select((id, i) => UnitSpawner.Build(id)
            .At(post + (i == 0 ? Vector2.Zero : Maths.Direction(200 + 360f * (i - 1) / (ids.Length - 1)) * PostSpacing))
            .Require<OwnerUnitObject>())];
        return new SceneObject(GetType().Name) { Zones.Circle(radius), this, unitObjects.Select(unit => unit.Owner) }
            .OnLayer(Layer.AnimalField);
    }

    public virtual void Init()
    {
        startPos = [.. unitObjects.Select(unit => unit.Position)];
        backCoroutine = new Routine?[unitObjects.Length];
        foreach (var (index, unit) in unitObjects.Index())
        {
            var id = uniqueIDs[index];
            unit.Init(id);
            if (index > 0 && id < UnitIds.ShortNative)
            {
                unitObjects[0].AddChildUnit(unit);
            }
            else
            {
                unit.SetOwner();
                unit.SetCatch(id < UnitIds.ShortNative);
            }

            unit.unitTargetListener?.SetRange(TargetRange);
            unit.endDieEvent = CheckBeaten;
            Doze(unit, true);
        }
    }

    public virtual void Enter()
    {
        foreach (var (index, unit) in unitObjects.Index().Where(entry => IsStanding(entry.Item)))
        {
            // Called back on its way home, a guard turns and fights where it stands.
            backCoroutine[index]?.Stop();
            if (!unit.IsSleep && unit.Owner.Tag == UnitObject.Tag)
            {
                continue;
            }

            // Switched off and on, so that the circles it already lies in notice it afresh.
            unit.SetCollider(false);
            Doze(unit, false);
            unit.Owner.Tag = UnitObject.Tag;
            unit.SetCollider(true);
        }
    }

    public virtual void Exit()
    {
        if (playerUnitList.Count > 0)
        {
            return;
        }

        foreach (var (index, unit) in unitObjects.Index().Where(entry => IsStanding(entry.Item)))
        {
            (unit.IsSleep, unit.Owner.Tag) = (true, UnitObject.NoTag);
            backCoroutine[index]?.Stop();
            backCoroutine[index] = StartRoutine(BackCoroutine(index));
        }
    }

    /// <summary>The last of the group has fallen.</summary>
    public virtual void OnReward()
    {
    }

    public IEnumerator<Wait> BackCoroutine(int index)
    {
        var (unit, post) = (unitObjects[index], startPos[index]);
        while (IsStanding(unit) && Vector2.Distance(unit.Position, post) >= PostReach)
        {
            unit.CompusionMove((post - unit.Position).Normalized());
            yield return Wait.Frame;
        }

        if (IsStanding(unit))
        {
            Doze(unit, unit.IsSleep);
        }
    }

    protected override void Start() => Init();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<UnitObject>() is { } unit && !playerUnitList.Contains(unit))
        {
            playerUnitList.Add(unit);
            Enter();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<UnitObject>() is { } unit && playerUnitList.Remove(unit))
        {
            Exit();
        }
    }

    private static bool IsStanding(UnitObject unit) => unit is { IsDestroyed: false, IsLife: true };

    private static void Doze(UnitObject unit, bool isAsleep)
    {
        unit.IsSleep = isAsleep;
        unit.sleepObject?.SetActive(isAsleep);
    }

    private void CheckBeaten()
    {
        if (!isBeaten && !unitObjects.Any(IsStanding))
        {
            isBeaten = true;
            OnReward();
        }
    }
}

/// <summary>An elite group that guards gem rocks and perhaps a gem box.</summary>
public class EliteDungeonObject : EliteFieldObject
{
    public GemObject[] smallGemObjects { get; init; } = [];

    public GemObject[] bigGemObjects { get; init; } = [];

    public GemboxObject? gemBoxObject { get; init; }

    public override void Init()
    {
        base.Init();
        Array.ForEach(smallGemObjects, rock => rock.Init(UnitIds.SmallGem));
        Array.ForEach(bigGemObjects, rock => rock.Init(UnitIds.BigGem));
    }

    protected override void OnAttach()
    {
        Owner.AddRange(smallGemObjects.Concat(bigGemObjects).Select(rock => rock.Owner));
        if (gemBoxObject is not null)
        {
            Owner.Add(gemBoxObject.Owner);
        }
    }
}
