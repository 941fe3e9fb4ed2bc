/*
 * Draws a badge over a wheel of rays and moves both while celebrating. The rays' active state is
 * itself the celebration flag, so Animate does nothing while they are hidden.
 */
namespace Thornkeep.Game;

/// <summary>The badge of an arena level, which can burst in over a wheel of light.</summary>
public sealed class ArenaBadge : Widget
{
    public const int TopLevel = 10;

    private const float BurstSeconds = 0.9f;
    private const float TurnSpeed = -40;

    private readonly Image rays;
    private readonly Image badge;
    private float age;

    public ArenaBadge(float size)
    {
        (Size, Anchor) = (new Vector2(size), Anchor.Center);
        Add(rays = new Image(Frames.Rays, size) { Color = Theme.Gold }.Scaled(1.7f).Hidden());
        Add(badge = new Image(null, size));
    }

    /// <summary>A level outside the ladder shows no badge.</summary>
    public int Level
    {
        get;
        // The number is stored before the range test, so Level reads back 0 or 11 as given while
        // the picture is empty.
        set => badge.Picture = (field = value) is >= 1 and <= TopLevel ? $"arena-badge-{value}" : null;
    }

    public bool IsCelebrating
    {
        get => rays.IsActive;
        set
        {
            // Age and scale are reset on switching off too, so stopping mid-burst leaves the badge
            // at full size.
            rays.SetActive(value);
            (age, badge.LocalScale) = (0, Vector2.One);
        }
    }

    protected override void Animate(float seconds)
    {
        if (!IsCelebrating) return;

        age += seconds;
        rays.Rotation = age * TurnSpeed;
        // At 0.45 seconds the share is 0.5; from 0.9 on it stays at 1 while the rays keep turning.
        badge.LocalScale = new Vector2(Ease.OutBack(Maths.Clamp01(age / BurstSeconds)));
    }
}
