namespace Thornkeep.Game;

/// <summary>
/// Lifts an object's pictures in the drawing order. Whatever stands lower on the map is drawn in front,
/// so an object needs this only to cheat: each thousandth of depth counts as standing one unit lower.
/// </summary>
public sealed class DepthObject(float startDepth = 0) : Component
{
    private const float DepthPerUnit = 0.001f;

    /// <summary>The object's place in the drawing order; the smaller is the nearer.</summary>
    public float Depth => Position.Y * DepthPerUnit - startDepth;

    public void SetDepth(float depth)
    {
        startDepth = depth;
        foreach (var picture in Owner.GetAllInChildren<Renderer>(includeInactive: true))
            (picture.SortBy, picture.SortOffset) = (Owner, depth / DepthPerUnit);
    }

    protected override void OnCreate() => SetDepth(startDepth);
}
