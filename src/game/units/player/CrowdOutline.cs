namespace Thornkeep.Game;

/// <summary>Keeps the druid in sight: while animals would hide it, it is drawn in front of them with a pale rim.</summary>
public sealed class CrowdOutline(PlayerObject druid) : Renderer
{
    private const float RimWidth = 0.045f;
    private const float GrowSeconds = 0.15f;

    /// <summary>How long the rim outlasts the crowd, so that it does not flicker as animals mill about.</summary>
    private const float HoldSeconds = 0.6f;

    private const int RimCopies = 8;
    private const int InFront = 1;

    /// <summary>An animal that covers no more than the druid's feet does not count.</summary>
    private const float KneeHeight = 0.3f;

    private const float HalfWidth = 0.2f;

    // The part of a figure's square that its body fills.
    private const float BodyHalfWidthShare = 0.38f, BodyHeightShare = 0.7f;

    private static readonly Color Rim = Color.Hex(0xfff6d8);

    private float holdLeft, strength;

    public override Rect Bounds => druid.playerSke.Bounds;

    protected override void OnCreate()
    {
        base.OnCreate();
        (Order, SortOffset) = (InFront, -RimWidth);
    }

    protected override void LateUpdate()
    {
        holdLeft = IsCovered() ? HoldSeconds : holdLeft - Time.Delta;
        strength = druid.IsLife ? Maths.Clamp01(strength + (holdLeft > 0 ? Time.Delta : -Time.Delta) / GrowSeconds) : 0;
        druid.playerSke.Order = strength > 0 ? InFront : 0;

        // Lifted with the figure, the shadow would lie on the animals' backs.
        druid.playerSke.HasShadow = strength == 0;
    }

    protected override void Draw(Painter painter, int piece, Rect view)
    {
        if (strength == 0 || !druid.playerSke.IsRunning)
            return;
        var paint = new Paint(Color.White, Flash: Rim);
        for (int i = 0; i < RimCopies; i++)
        {
            var shift = Vector2.UnitX.Turned(360f * i / RimCopies) * RimWidth * strength;
            druid.playerSke.Puppet.Draw(painter, Matrix * Matrix3x2.CreateTranslation(shift), paint);
        }
    }

    private bool IsCovered()
    {
        foreach (var follower in druid.unitList)
        {
            if (Covers(follower))
                return true;
        }
        if (druid.unitTargetListener is not { } circle)
            return false;
        foreach (var foe in circle.TargetUnitList)
        {
            if (Covers(foe))
                return true;
        }
        return false;
    }

    private bool Covers(UnitObject unit)
    {
        if (unit is not { IsLife: true, IsRunning: true, skeletonAnimation.Puppet.Figure: { } figure })
            return false;
        float size = figure.Size * unit.Owner.LocalScale.Y;
        var gap = Position - unit.Position;
        return gap.Y > 0 && gap.Y + KneeHeight < size * BodyHeightShare && MathF.Abs(gap.X) - HalfWidth < size * BodyHalfWidthShare;
    }
}
