namespace Thornkeep.Game;

/// <summary>Rolls a burning ball at the nexus. The ball grows on the way, and its one strike takes a fifth of the victim's HP.</summary>
public sealed class FireDungBeetleObject : ShortUnitObject
{
    private const float GrowthRange = 10, RollSpeed = -180, StrikeShare = 0.2f;

    /// <summary>How much the blast grows for each unit of <see cref="accureMag"/>.</summary>
    private const float scaleFactor = 0.0015f;

    private readonly SpriteRenderer[] dungRendererArray = [new("dung-flame") { SortOffset = -0.02f }, new("dung-ball")];
    private readonly SceneObject dungObject;
    private Vector2 targetPos;

    public FireDungBeetleObject()
    {
        isRush = true;
        dungObject = new SceneObject("Ball") { dungRendererArray[1] }.At(-0.18f, 0.22f);

        // The holder stands where the ball meets the beetle's feet, so that it grows away from both.
        dungPanelObject = new SceneObject("Dung") { new SceneObject("Flame") { dungRendererArray[0] }.At(-0.18f, 0.22f), dungObject }
            .At(-0.12f, 0);
    }

    public SceneObject dungPanelObject { get; }

    /// <summary>The summed length of the movements it has been given in this life.</summary>
    public float accureMag { get; private set; }

    public override void Init(int uniqueID)
    {
        base.Init(uniqueID);
        accureMag = 0;
        targetPos = NecroInfiniteManager.Instance?.nexusObject.Position ?? Vector2.Zero;
        MyHelper.Instance.StopCoroutine(this, nameof(FadeBall));
        FadeBall(0);
        dungPanelObject.SetActive(true);
    }

    public override void Move(Vector2 dir)
    {
        accureMag += dir.Length();
        base.Move(dir);
        dungObject.Rotation += RollSpeed * Time.Delta;
    }

    public override IEnumerator<Wait> AttackCoroutine()
    {
        Halt();
        IsMove = false;
        SetAnimState(UnitStateType.IDLE);
        yield return Wait.Seconds(UnitData.AttackSpeed * 0.05f);
        if (TargetUnit is null)
            yield break;

        LookDir(DirectionTo(TargetUnit));
        ShowSwing();
        yield return Wait.Seconds(UnitData.AttackSpeed * 0.2f);

        if (TargetUnit is { } target)
            Explode(target);
        Halt();
        isAttack = false;
        dungPanelObject.SetActive(false);
        Die(null);
    }

    public override void DieReward()
    {
    }

    public override void Die(UnitObject? unit)
    {
        base.Die(unit);
        MyHelper.Instance.WaitCallEvent(this, nameof(FadeBall), 2, null, FadeBall);
    }

    protected override void OnAttach() => Owner.Add(dungPanelObject);

    protected override void Update()
    {
        base.Update();
        float nearness = Maths.Clamp01(1 - Vector2.Distance(Position, targetPos) / GrowthRange);
        dungPanelObject.LocalScale = StartScale * (1 + 2 * nearness);
    }

    private void FadeBall(float progress)
    {
        foreach (var picture in dungRendererArray)
            picture.Color = Color.White.WithAlpha(Maths.Clamp01(1 - progress));
    }

    private void Explode(UnitObject target)
    {
        target.Damage((int)(target.UnitMaxHP * StrikeShare), this);
        if (EffectManager.Spawn(Effects.ZombieMeteorBomb, target.Position, 1) is { } blast)
        {
            var scale = blast.LocalScale;
            blast.LocalScale = scale * (1 + accureMag * scaleFactor);
            MyHelper.Instance.WaitCallEvent(1, () => blast.LocalScale = scale);
        }
        CamManager.Instance?.Shake(0.2f, 0.2f);
        SoundManager.Instance.Play(Sounds.RockBreak);
    }
}
