namespace Thornkeep.Game;

/// <summary>Floats an object about a home point, which may trail a target.</summary>
public class MyDefaultAnim : Swaying
{
    private const float FishScale = 1.2f;

    private Vector2 oldPos;
    private bool hasHome;

    public SceneObject? targetTrans { get; set; }

    /// <summary>The share of the gap to the target that the home point closes each frame.</summary>
    public float followSpeed { get; set; } = 0.025f;

    /// <summary>The home point's offset from the target, across.</summary>
    public float width { get; set; }

    /// <summary>The home point's offset from the target, upwards.</summary>
    public float height { get; set; }

    public bool isRandomSeed { get; set; } = true;

    /// <summary>Whether it moves on real time, and so while the game is paused.</summary>
    public bool isTime { get; set; } = true;

    /// <summary>Holds the object on its home point, which still follows.</summary>
    public bool IsAnimStop { get; set; }

    /// <summary>-1 if the last movement went left, otherwise 1.</summary>
    public float CurrentDirX { get; set; }

    public float DisX { get => dis.X; set => dis = dis with { X = value }; }

    public float DisY { get => dis.Y; set => dis = dis with { Y = value }; }

    /// <summary>Takes the present place and scale as home.</summary>
    public void Init()
    {
        hasHome = true;
        startPos = Owner.LocalPosition;
        startScale = Owner.Name == "FishObject" ? new Vector2(FishScale) : Owner.LocalScale;
        if (isRandomSeed)
            seed = Sway.RandomPhase();
    }

    public void Play()
    {
        StopRoutine(nameof(UpdateCoroutine));
        StartRoutine(UpdateCoroutine());
    }

    /// <summary>Ends the motion and puts the object back home.</summary>
    public void Stop()
    {
        StopRoutine(nameof(UpdateCoroutine));
        if (hasHome)
            (Owner.LocalPosition, Owner.LocalScale) = (startPos, startScale);
    }

    public void Clear()
    {
        Stop();
        if (Enabled)
            Play();
    }

    public void SetTarget(SceneObject? _target) => targetTrans = _target;

    public void SetWidth(float _width) => width = _width;

    public void SetHeight(float _height) => height = _height;

    public void SetSeed(float _seed) => seed = _seed;

    public void SetStartPos(Vector2 _startPos) => startPos = _startPos;

    protected override void OnCreate() => Init();

    protected override void OnEnable() => Play();

    /// <summary>Runs after each step of the motion.</summary>
    protected virtual void MyUpdate()
    {
    }

    private IEnumerator<Wait> UpdateCoroutine()
    {
        // The first step stands at the path's start, so that every play sets off from the same phase.
        for (var time = 0f; ; time += isTime ? Time.RealDelta : Time.Delta)
        {
            if (targetTrans is { IsDestroyed: false } target)
                startPos = Maths.Lerp(startPos, target.Position + new Vector2(width, height), followSpeed);

            var place = Owner.LocalPosition = IsAnimStop ? startPos : DriftedAt(time);
            CurrentDirX = place.X < oldPos.X ? -1 : 1;
            if (!IsAnimStop)
            {
                oldPos = place;
                Breathe(time);
            }

            MyUpdate();
            yield return Wait.Frame;
        }
    }
}
