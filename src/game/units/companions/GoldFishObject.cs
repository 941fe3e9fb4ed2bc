/*
 * Floats a fish beside a unit and turns it to suit the movement. Template builds the object with
 * its picture, hover and this component together; Init must then name the unit, which the hover
 * trails.
 */
namespace Thornkeep.Game;

/// <summary>The gold fish that floats beside the druid while its boost lasts.</summary>
public sealed class GoldFishObject : Component
{
    public static readonly Template Template = new(nameof(GoldFishObject), () =>
    {
        var fish = new GoldFishObject();
        return new SceneObject { fish.fishRenderer, fish.moveAnim, fish }.Scaled(0.6f);
    });

    private readonly MyDefaultAnim moveAnim = Companions.Hover(-1, 1.3f);
    private readonly Skeleton fishRenderer = new("goldfish") { HasShadow = false, SortingLayer = SortingLayer.Effects };
    private OwnerUnitObject? ownerUnit;

    public void Init(OwnerUnitObject owerUnit)
    {
        ownerUnit = owerUnit;
        moveAnim.SetTarget(owerUnit.Owner);
        moveAnim.Play();
    }

    /// <summary>
    /// A moving unit decides the facing by the sign of its scale; otherwise, or before Init, the
    /// hover's own drift does.
    /// </summary>
    protected override void Update() =>
        fishRenderer.FlipX = ownerUnit is { IsMove: true } ? ownerUnit.Owner.LocalScale.X < 0 : moveAnim.CurrentDirX > 0;
}
