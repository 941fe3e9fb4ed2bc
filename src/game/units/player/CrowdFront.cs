namespace Thornkeep.Game;

/// <summary>Keeps the druid in sight: while animals of either side would hide it, it is drawn whole in front of them.</summary>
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
    private float holdLeft;

    protected override void LateUpdate()
    {
        holdLeft = druid.IsLife && IsCovered() ? HoldSeconds : holdLeft - Time.Delta;
        bool inFront = druid.IsLife && holdLeft > 0;
        druid.playerSke.Order = inFront ? InFront : 0;

        // Lifted with the figure, the shadow would lie on the animals' backs.
        druid.playerSke.HasShadow = !inFront;
    }

    private bool IsCovered()
    {
        Physics.OverlapCircleAll(Position - new Vector2(0, Reach / 2), Reach, Layer.Player | Layer.Enermy, nearby);
        foreach (var collider in nearby)
        {
            if (UnitObject.Of(collider) is { } unit and not (TowerObject or NexusObject) && unit != druid && Covers(unit))
            {
                nearby.Clear();
                return true;
            }
        }
        nearby.Clear();
        return false;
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
