namespace Thornkeep.Game;

/// <summary>A star that circles over a dazed animal.</summary>
public class StunObject : Swaying
{
    private float time;

    public StunObject() => isScale = true;

    /// <summary>Sets the stars of one mark apart.</summary>
    public float startTime { get; set; }

    protected override void Start() => (startPos, startScale) = (Owner.LocalPosition, Owner.LocalScale);

    protected override void Update()
    {
        time += Time.Delta;
        Owner.LocalPosition = DriftedAt(time + startTime);
        Breathe(time + startTime);
    }
}
