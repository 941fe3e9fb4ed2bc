namespace Thornkeep.Game;

/// <summary>The drifting and breathing that idle things share.</summary>
public static class Sway
{
    /// <summary>Radians a second at a speed of 1.</summary>
    private const float Rate = 1000 * MathF.PI / 360;

    /// <summary>An offset that circles: a sine across, a cosine upwards.</summary>
    public static Vector2 Drift(float phase, Vector2 speed, Vector2 reach) =>
        new Vector2(MathF.Sin(phase * speed.X * Rate), MathF.Cos(phase * speed.Y * Rate)) * reach;

    /// <summary>A change of scale: a cosine on both axes.</summary>
    public static Vector2 Breath(float phase, Vector2 speed, Vector2 reach) =>
        new Vector2(MathF.Cos(phase * speed.X * Rate), MathF.Cos(phase * speed.Y * Rate)) * reach;

    public static float RandomPhase() => Rng.Range(0f, 100f);
}

/// <summary>The settings of a behaviour that sways its object about a resting place and scale.</summary>
public abstract class Swaying : Component
{
    public Vector2 speed { get; set; }

    /// <summary>How far it drifts.</summary>
    public Vector2 dis { get; set; }

    /// <summary>Whether it breathes as well.</summary>
    public bool isScale { get; set; }

    public Vector2 scaleSpeed { get; set; }

    public Vector2 scaleDis { get; set; }

    public float seed { get; set; }

    public Vector2 startPos { get; set; }

    public Vector2 startScale { get; set; }

    protected Vector2 DriftedAt(float time) => startPos + Sway.Drift(time + seed, speed, dis);

    protected void Breathe(float time)
    {
        if (isScale)
            Owner.LocalScale = startScale + Sway.Breath(time + seed, scaleSpeed, scaleDis);
    }
}
