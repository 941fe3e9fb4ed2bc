namespace Thornkeep.Game;

/// <summary>A stretch of a sea cave: it bounds the camera while the druid is in it, and packs are spawned inside it.</summary>
public class CaveGroundObject : Component
{
    /// <summary>Short enough that a pack two segments ahead is not put away for being too far.</summary>
    private const float Length = 4;

    /// <summary>How much of the rock at either end of a tunnel may come into view.</summary>
    private const float EndMargin = 3;

    private int caveIndex = -1;
    private Action<int>? caveEnterEvent;

    public BoxCollider FieldCollider => Owner.Require<BoxCollider>();

    // The view's limits: "min" on the right and above, "max" on the left and below. 0 is no limit.
    public float screenMinX { get; init; }
    public float screenMaxX { get; init; }
    public float screenMinY { get; init; }
    public float screenMaxY { get; init; }

    /// <summary>Cuts a tunnel into segments, from left to right. They are placed about the tunnel's centre.</summary>
    public static IEnumerable<SceneObject> Along(Rect tunnel) => Enumerable.Range(0, (int)(tunnel.Width / Length)).Select(index =>
        new SceneObject("Segment")
        {
            Zones.Box(new Vector2(Length, tunnel.Height)),
            new CaveGroundObject
            {
                screenMinX = tunnel.Right + EndMargin,
                screenMaxX = tunnel.Left - EndMargin,
                screenMaxY = Stage4CaveObject.ViewFloor,
            },
        }.OnLayer(Layer.AnimalField).At((index + 0.5f) * Length - tunnel.Width / 2, 0));

    public void Init(int index, Action<int> caveEnterEvent) => (caveIndex, this.caveEnterEvent) = (index, caveEnterEvent);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsDruid())
            return;

        CamManager.Instance?.SetScreenX(screenMinX, screenMaxX, isReplace: true);
        CamManager.Instance?.SetScreenY(screenMinY, screenMaxY, isReplace: true);
        caveEnterEvent?.Invoke(caveIndex);
    }
}
