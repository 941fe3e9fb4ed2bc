namespace Thornkeep.Game;

/// <summary>
/// Keeps the druid in sight: while animals of either side, their marks or their health bars would hide it, it is drawn whole in
/// front of them all, with its own marks and bar in front of it.
/// </summary>
public sealed class CrowdFront(PlayerObject druid) : Component
{
    /// <summary>How long the druid stays in front after the crowd has gone, so that it does not flicker as animals mill about.</summary>
    private const float HoldSeconds = 0.6f;

    private const int InFront = 1;

    /// <summary>An animal that covers no more than the druid's feet does not count.</summary>
    private const float KneeHeight = 0.3f;

    private const float HalfWidth = 0.2f;

    /// <summary>Farther than this below the druid, no figure reaches up over it.</summary>
    private const float Reach = 3;

    // The part of a figure's square that its body fills.
    private const float BodyHalfWidthShare = 0.38f, BodyHeightShare = 0.7f;

    private readonly List<Collider> nearby = [];

    /// <summary>Draws the druid again, over the marks and bars that hang over the others.</summary>
    private readonly Foreground overMarks = new() { Order = UiOrder.DruidInFront };
    private float holdLeft;

    protected override void OnAttach()
    {
        Owner.Add(overMarks);
        overMarks.Enabled = false;
    }

    // Only the figure and its own marks: what a ghost carries on its move target, the tower's rally mark among it, lies on the
    // floor where the party gathers, under the units that stand there.
    protected override void Start() => overMarks.Renderers.AddRange(
        Owner.GetAllInChildren<Renderer>(includeInactive: true)
            .Where(renderer => druid.MoveTargetObject == Owner || !renderer.Owner.IsWithin(druid.MoveTargetObject)));

    protected override void LateUpdate()
    {
        holdLeft = druid.IsLife && IsCovered() ? HoldSeconds : holdLeft - Time.Delta;
        bool inFront = druid.IsLife && holdLeft > 0;
        druid.playerSke.Order = inFront ? InFront : 0;
        overMarks.Enabled = inFront;

        // Lifted with the figure, the shadow would lie on the animals' backs.
        druid.playerSke.HasShadow = !inFront;
    }

    private bool IsCovered()
    {
        var figure = druid.playerSke.Bounds;
        figure = Rect.FromMinMax(figure.Min + new Vector2(0, KneeHeight), figure.Max);
        Physics.OverlapCircleAll(Position - new Vector2(0, Reach / 2), Reach, Layer.Player | Layer.Enermy, nearby);
        foreach (var collider in nearby)
        {
            if (UnitObject.Of(collider) is { } unit and not (TowerObject or NexusObject) && unit != druid
                && (Covers(unit) || MarksCover(unit, figure)))
            {
                nearby.Clear();
                return true;
            }
        }
        nearby.Clear();
        return false;
    }

    /// <summary>Whether a mark over the unit, or its health bar, reaches over the druid's figure above its knees.</summary>
    private static bool MarksCover(UnitObject unit, Rect figure)
    {
        foreach (var mark in (ReadOnlySpan<SceneObject?>)[unit.tamingArrowObject, unit.stunObject, unit.sleepObject])
        {
            if (UnitMarks.Area(mark) is { } area && area.Overlaps(figure))
                return true;
        }
        return GUIManager.Instance?.HealthBarOf(unit) is { Owner.IsActive: true } bar && bar.Content.ScreenRect.Overlaps(figure.OnScreen());
    }

    private bool Covers(UnitObject unit)
    {
        if (unit is not { IsLife: true, IsRunning: true, skeletonAnimation.Puppet.Figure: { } figure })
            return false;
        float size = figure.Size * MathF.Abs(unit.Owner.LocalScale.Y);
        var gap = Position - unit.Position;
        return gap.Y > 0 && gap.Y + KneeHeight < size * BodyHeightShare && MathF.Abs(gap.X) - HalfWidth < size * BodyHalfWidthShare;
    }
}
