namespace Thornkeep.Game;

/// <summary>A place where the right key item, once every five minutes, may call up one of the sea's bosses.</summary>
/// <param name="keyID">The artifact that must be worn.</param>
public abstract class SummoningSpot(int keyID) : Component
{
    private const float WideView = 8, ZoomShare = 0.1f;
    private const float Arrived = 0.1f;

    private static readonly TimeSpan Rest = TimeSpan.FromMinutes(5);

    /// <summary>The trigger that raises the bubble.</summary>
    public SceneObject interactionObject => field ??= new UIInteractionObject
    {
        interactionType = InteractionType.Tribe,
        Picture = ArtifactDataTable.Instance.GetData(keyID)?.PictureName,
        interactionEvent = OnInteraction,
        interactionEnterEvent = OnInteractionEnter,
    }.Around(1.7f, bubbleHeight: 1.9f);

    /// <summary>The moment from which the spot can be used again.</summary>
    protected abstract DateTime CoolTime { get; set; }

    protected virtual bool WidensView => true;

    public void OnInteraction()
    {
        if (!ArtifactHooks.HasKeyItem(keyID))
        {
            MessageBoxManager.Instance.Show("특수한 무언가가 필요한 듯 하다.", null, true);
        }
        else if (CoolTime < Clock.Now)
        {
            CoolTime = Clock.Now + Rest;
            StopRoutine(nameof(Proc));
            StartRoutine(Proc());
        }
    }

    public void OnInteractionEnter()
    {
        // With less than a second left there would be no countdown to lift the cover again.
        if (ArtifactHooks.HasKeyItem(keyID) && (int)(CoolTime - Clock.Now).TotalSeconds is > 0 and var seconds)
        {
            InteractionUI.Instance?.SetGray();
            InteractionUI.Instance?.SetCoolTime(seconds);
        }
    }

    protected static bool DrawsBoss() => Rng.Range(0, 101) <= 50;

    protected static void TellNothingCame() =>
        MessageBoxManager.Instance.Show("아무일도 일어나지 않았다. 잠시 뒤에 다시 시도해보자.", null, true);

    protected static OwnerUnitObject Summon(int uniqueID, Vector2 position) =>
        Statics.Require<Stage4GameManager>().SpawnBoss(uniqueID, position, hpFactor: 25, attackFactor: 3);

    /// <summary>Drives a boss to a point, through whatever is in the way. It has no will of its own meanwhile.</summary>
    protected static IEnumerator<Wait> Drive(OwnerUnitObject boss, Vector2 target, float speed, float within = Arrived)
    {
        var ownSpeed = boss.UnitMoveSpeed;
        (boss.UnitMoveSpeed, boss.IsSleep) = (speed, true);
        boss.SetCollider(false);
        while (Vector2.Distance(boss.Position, target) > within)
        {
            boss.CompusionMove((target - boss.Position).Normalized());
            yield return Wait.Frame;
        }

        boss.Halt();
        boss.SetCollider(true);
        (boss.UnitMoveSpeed, boss.IsSleep) = (ownSpeed, false);
    }

    /// <summary>Hangs an area on a boss for as long as it fights.</summary>
    protected static void Surround(OwnerUnitObject boss, Component area)
    {
        area.Owner.Add(new Aura(boss));
        boss.Owner.Add(area.Owner.At(0, 0));
        area.Owner.SetActive(true);
    }

    /// <summary>What happens at the spot while the druid is held.</summary>
    protected abstract IEnumerator<Wait> Ritual();

    private static void EaseView(float size) =>
        MyHelper.Instance.WaitCallEvent(1, null, _ => Camera.Main?.Size = Maths.Lerp(Camera.Main.Size, size, ZoomShare));

    private IEnumerator<Wait> Proc()
    {
        InteractionUI.Instance?.Hide();
        Druid.SetHeld(true);
        var view = Camera.Main?.Size ?? Camera.DefaultSize;
        if (WidensView)
            EaseView(WideView);

        yield return Wait.For(Ritual());
        if (WidensView)
            EaseView(MathF.Max(view, CamManager.Instance?.SizeForBosses ?? 0));

        Druid.SetHeld(false);
    }

    /// <summary>Ends an area when its boss falls, so that it is not carried into the party or the pool.</summary>
    private sealed class Aura(UnitObject boss) : Component
    {
        protected override void Update()
        {
            if (!boss.IsLife)
                Owner.Destroy();
        }
    }
}
