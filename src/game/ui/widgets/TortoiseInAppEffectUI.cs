namespace Thornkeep.Game;

/// <summary>The tortoise's icy breath in the shop: streaks that fly off one after another and fade.</summary>
public class TortoiseInAppEffectUI(IReadOnlyList<Image> iceEffectObjectArray) : Component
{
    private Vector2[] iceEffectPosArray = [];

    // Each streak draws its speed and its life between these bounds.
    public float startSpeed { get; init; } = 30;
    public float endSpeed { get; init; } = 30;
    public float startLifeTime { get; init; } = 0.2f;
    public float endLifeTime { get; init; } = 0.2f;

    /// <summary>Seconds between one streak and the next.</summary>
    public float startDelay { get; init; } = 0.1f;

    public void Breath()
    {
        foreach (var (index, streak) in iceEffectObjectArray.Index())
        {
            streak.LocalPosition = iceEffectPosArray[index];
            var speed = Rng.Range(startSpeed, endSpeed);
            var life = Rng.Range(startLifeTime, endLifeTime);
            MyHelper.Instance.WaitUnTimeScaleCallEvent(streak, nameof(Breath), life, () => streak.SetActive(false), progress =>
            {
                streak.SetActive(true);
                streak.LocalPosition += Maths.Direction(streak.Rotation) * speed * Time.RealDelta;
                streak.Alpha = 1 - Curves.Smooth.Evaluate(progress);
            }, startDelay * index);
        }
    }

    protected override void OnCreate() => iceEffectPosArray = [.. iceEffectObjectArray.Select(streak => streak.LocalPosition)];

    protected override void OnEnable() => Breath();
}
