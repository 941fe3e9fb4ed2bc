/*
 * Takes the place at enabling as the landing point, lifts the object 5 to 10 units and lets
 * gravity pull it down. FixedUpdate then handles each landing until the speed is low enough to
 * rest.
 */
namespace Thornkeep.Game;

/// <summary>Drops its object from above onto its place, where it bounces and squashes until it rests. It needs a body.</summary>
public class BounceObject : Swaying
{
    private const float Gravity = 3;
    private const float RestingSpeed = 1;
    /// <summary>
    /// Compared after the bounce has cut the speed to a third, so a landing needs a speed of 9 to
    /// squash.
    /// </summary>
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

        // Landing at 12 rebounds at 4 and squashes; the next rebounds are about 1.3 and 0.4, and
        // then it rests.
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
