namespace Thornkeep.Game;

/// <summary>Spins its object.</summary>
public class Rotate : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float speed { get; set; } = 0.1f;

    public bool IsRealTime { get; init; }

    protected override void Update() => Owner.Rotation += speed * (IsRealTime ? Time.RealDelta : Time.Delta);
}

/// <summary>Starts its object's animation at a random point, so that torches flicker out of step.</summary>
public class TorchObject : Component
{
    protected override void Start() => Owner.Require<Animator>().NormalisedTime = Sway.RandomPhase();
}

/// <summary>Keeps its object's renderer switched off while it is out of view.</summary>
public class RenderEnableObject : Component
{
    protected override void OnCreate()
    {
        var renderer = Owner.Require<Renderer>();
        renderer.VisibilityChanged += isVisible => renderer.Enabled = isVisible;
    }
}

/// <summary>Marks an effect whose lifetime its pool manages.</summary>
public class PEDestoryTimed : Component;

/// <summary>Drops its object from above onto its place, where it bounces and squashes until it rests. It needs a body.</summary>
public class BounceObject : Swaying
{
    private const float Gravity = 3;
    private const float RestingSpeed = 1;
    private const float SquashingSpeed = 3;
    private const float SquashTime = 0.5f;

    public BounceObject() => isScale = true;

    private Body rigidBody => Owner.Require<Body>();

    protected override void OnEnable()
    {
        (startPos, startScale) = (Owner.LocalPosition, Owner.LocalScale);
        Owner.LocalPosition += new Vector2(0, Rng.Range(5f, 10f));
        rigidBody.GravityScale = Gravity;
    }

    protected override void FixedUpdate()
    {
        if (Owner.LocalPosition.Y >= startPos.Y)
            return;

        var body = rigidBody;
        Owner.LocalPosition = startPos;
        if (body.Velocity.Length() <= RestingSpeed)
        {
            (body.GravityScale, body.Velocity) = (0, Vector2.Zero);
            return;
        }

        body.Velocity /= -3;
        if (body.Velocity.Length() >= SquashingSpeed)
            StartRoutine(Squash());
    }

    private IEnumerator<Wait> Squash()
    {
        yield return Wait.For(Tween.Scaled(SquashTime, Breathe));
        Owner.LocalScale = startScale;
    }
}

/// <summary>Scrolls the pieces of an endless strip; a piece that leaves at the bottom comes back at the top.</summary>
public class MeercatScrollBack(IReadOnlyList<SceneObject> backObjects) : Component
{
    private const float HalfLength = 265;

    /// <summary>Units a second, upwards; the wrap serves a negative speed.</summary>
    public float speed { get; set; } = 5;

    public void Play()
    {
        Stop();
        StartRoutine(UpdateCoroutine());
    }

    public void Stop() => StopRoutine(nameof(UpdateCoroutine));

    private IEnumerator<Wait> UpdateCoroutine()
    {
        while (true)
        {
            for (var i = 0; i < backObjects.Count; i++)
            {
                var place = backObjects[i].LocalPosition + new Vector2(0, speed * Time.RealDelta);
                backObjects[i].LocalPosition = place.Y < -HalfLength ? place with { Y = HalfLength } : place;
            }

            yield return Wait.Frame;
        }
    }
}
