/*
 * Runs one strike each time it is switched on: the marker brightens through the warning, the
 * spikes spring up and hurt whoever is inside at that moment, and after a short stand the trap
 * switches its own object off. Switching the object on again repeats the strike.
 */
namespace Thornkeep.Game;

/// <summary>Spikes that shoot from the ground after a warning.</summary>
public class SpineObject : TrapObject
{
    private const float Width = 1.8f;
    private const float RiseTime = 0.12f, StandTime = 1.2f;

    private static readonly Color startColor = Color.Hex(0xff5a3c);
    /// <summary>
    /// The clear colour is where the warning begins, despite its name: Proc blends from endColor to
    /// startColor.
    /// </summary>
    private static readonly Color endColor = startColor.WithAlpha(0);

    private readonly SpriteRenderer rangeRenderer = Marker(Width, endColor);
    private readonly SceneObject spikeObject =
        new SceneObject("Spikes") { new SpriteRenderer("trap-spikes"), Fx.Cloud(Fx.Dust, 5, 0.45f) }.Inactive();

    /// <summary>The length of the warning, in seconds.</summary>
    public float delay { get; init; } = 1;

    public int damage { get; init; } = 10;

    protected override void OnAttach()
    {
        Owner.Add(Footprint(Width));
        Owner.Add(rangeRenderer);
        Owner.Add(spikeObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Hides spikes that a cycle cut short may have left standing, so that the warning starts
        // on bare ground.
        spikeObject.SetActive(false);
        StartRoutine(Proc());
    }

    private IEnumerator<Wait> Proc()
    {
        yield return Wait.For(Tween.Scaled(delay, progress => rangeRenderer.Color = Color.Lerp(endColor, startColor, progress)));
        spikeObject.SetActive(true);
        // Not waited for, so the damage lands as the spikes start to rise, and StandTime includes
        // the 0.12 seconds of rising. Units that walk in later are not hurt.
        StartRoutine(Tween.Scaled(RiseTime, progress => spikeObject.LocalScale = new Vector2(1, Ease.OutBack(progress))));
        SoundManager.Instance.Play(Sounds.Stage2BossSpike.Any());
        DamageAll(damage);
        yield return Wait.Seconds(StandTime);
        spikeObject.SetActive(false);
        Owner.SetActive(false);
    }
}
