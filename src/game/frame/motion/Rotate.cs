namespace Thornkeep.Game;

/// <summary>Spins its object.</summary>
public class Rotate : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float speed { get; set; } = 0.1f;

    public bool IsRealTime { get; init; }

    protected override void Update() => Owner.Rotation += speed * (IsRealTime ? Time.RealDelta : Time.Delta);
}
