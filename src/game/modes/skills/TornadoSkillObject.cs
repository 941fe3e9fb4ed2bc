/*
 * Keeps a fixed pool of eight hidden tornadoes, and on each play raises a few idle ones at random
 * places about the object. Switching a tornado's owner on runs OnEnable, which grows it, sets it
 * wandering and books its shrinking; the end of the shrinking switches the owner off again. That
 * active flag is therefore all that marks a tornado as free for the next play.
 */
namespace Thornkeep.Game;

/// <summary>Raises tornadoes about its object, one after another.</summary>
public sealed class TornadoSkillObject : Component
{
    private const int TornadoCount = 8;
    private const int trapSpawnMinCount = 3, trapSpawnMaxCount = 4;
    private const float trapSpawnMinTime = 0.2f, trapSpawnMaxTime = 0.4f;
    private const float spawnTime = 2;
    private const float StunPerLevel = 0.2f;
    private const float rangeX = 2, rangeY = 3.2f;

    /// <summary>
    /// The tornadoes hang under trapTrans and not under this object's owner, which switches itself
    /// off while they still blow.
    /// </summary>
    public TornadoSkillObject() => trapTrans.AddRange(tornadoObjectList.Select(tornado => tornado.Owner));

    /// <summary>The parent of the tornadoes, for the scene to place.</summary>
    public SceneObject trapTrans { get; } = new("Tornadoes");

    public IReadOnlyList<PlayerTornadoObject> tornadoObjectList { get; } =
        [.. Enumerable.Range(0, TornadoCount).Select(_ => PlayerTornadoObject.Build())];

    public void SetLevel(int level)
    {
        // Level 0 stuns for 1 second and level 5 for 5 * 0.2 + 1 = 2 seconds.
        foreach (var tornado in tornadoObjectList)
            tornado.SetStunTime(level * StunPerLevel + 1);
    }

    /// <summary>The caller shows the object first; it hides itself at the end.</summary>
    public void Play() => StartRoutine(TrapCoroutine());

    private IEnumerator<Wait> TrapCoroutine()
    {
        float gap = Rng.Range(trapSpawnMinTime, trapSpawnMaxTime);
        int left = Rng.Range(trapSpawnMinCount, trapSpawnMaxCount + 1);
        // A tornado still blowing is passed over without lowering the count, though its gap is
        // waited out too. With too few idle ones, the loop ends at the list's end and fewer rise.
        foreach (var tornado in tornadoObjectList)
        {
            if (!tornado.Owner.IsActive)
            {
                // The place is set before the switch-on, because OnEnable starts the wandering
                // from wherever the tornado stands.
                tornado.Position = Position + new Vector2(Rng.Range(-rangeX, rangeX), Rng.Range(-rangeY, rangeY));
                tornado.Owner.SetActive(true);
                if (--left <= 0)
                    break;
            }
            yield return Wait.Seconds(gap);
        }
        yield return Wait.Seconds(spawnTime);
        Owner.SetActive(false);
    }
}

/// <summary>A tornado that wanders for a while and stuns every enemy that it runs into.</summary>
public sealed class PlayerTornadoObject : Component
{
    private const string ScaleWait = "Trap";
    private const float scaleSpeed = 1, moveSpeed = 2, LifeSeconds = 8;

    private readonly SceneObject funnel = new("Funnel") { new SpriteRenderer("skill-whirlwind") };

    public float stunTime { get; private set; } = 1;

    /// <summary>A hidden tornado; switching it on raises it.</summary>
    public static PlayerTornadoObject Build()
    {
        var tornado = new PlayerTornadoObject();
        var dust = new ParticleSystem("fx-leaf") { Rate = 7, Lifetime = (0.5f, 0.9f), Speed = (1.2f, 2.2f), Direction = (20, 160) };
        dust.Spin = (-400, 400);
        new SceneObject("Tornado") { new CircleCollider(0.9f) { IsTrigger = true, Sees = Layer.Enermy }, tornado.funnel, dust, tornado }
            .SetActive(false);
        return tornado;
    }

    public void SetStunTime(float time) => stunTime = time;

    public void Show()
    {
        MyHelper.Instance.WaitCallEvent(Owner, ScaleWait, scaleSpeed, null, Grow);
        Owner.SetActive(true);
        // Stopping the old routine first keeps a repeated Show from leaving two movers, which
        // would double the speed.
        StopRoutine(nameof(MoveCoroutine));
        StartRoutine(MoveCoroutine());
        SoundManager.Instance.Play(Sounds.Sandstorm, 0.5f);
    }

    public void Hide() =>
        MyHelper.Instance.WaitCallEvent(Owner, ScaleWait, scaleSpeed, () => Owner.SetActive(false), progress => Grow(1 - progress));

    protected override void OnEnable()
    {
        Show();
        // The eight seconds include the second of growth; Hide then takes one more, so a tornado
        // holds its place in the pool for about nine.
        MyHelper.Instance.WaitCallEvent(LifeSeconds, Hide);
    }

    protected override void Update()
    {
        funnel.Rotation = MathF.Sin(Time.Now * 9) * 7;
        // The width swings between 0.94 and 1.06 while its sign flips, so the mirrored picture
        // seems to spin. Only the funnel is scaled here, since Grow owns the scale of the whole
        // tornado.
        funnel.LocalScale = new(MathF.CopySign(1 + 0.06f * MathF.Sin(Time.Now * 17), MathF.Sin(Time.Now * 26)), 1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A unit that is already stunned is left alone, so a second tornado does not renew its
        // stun.
        if (stunTime > 0 && UnitObject.Of(other) is { IsStun: false } unit)
            unit.SetStun(stunTime);
    }

    private void Grow(float share) => Owner.LocalScale = new(Curves.Smooth.Evaluate(share));

    private IEnumerator<Wait> MoveCoroutine()
    {
        var wander = new Wander();
        while (true)
        {
            Position += wander.Stride(Time.Delta) * moveSpeed;
            yield return Wait.Frame;
        }
    }
}
