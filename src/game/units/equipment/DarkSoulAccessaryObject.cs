/*
 * Shows wisps on the wearer and shifts them when its mount changes. OnEquip places them once for
 * the present mount, then hands Place to the druid's three mount events for later changes;
 * OnUnEquip clears those events.
 */
namespace Thornkeep.Game;

/// <summary>The dark soul's crown: violet wisps that rise from the druid, from higher up when it rides.</summary>
public sealed class DarkSoulAccessaryObject : EquipmentObject
{
    private static readonly Vector2 RidingOffset = new Vector2(-0.035f, 0.274f) * PlayerObject.RigScale;

    private readonly SceneObject effectObject = new("Wisps")
    {
        new ParticleSystem("unit-wisp")
        {
            Rate = 9, Lifetime = (0.8f, 1.3f), Speed = (0.6f, 1), Direction = (80, 100), Size = (0.14f, 0.26f),
            Spread = new(0.35f, 0.1f), EndScale = 0.3f, FadeIn = 0.2f,
        },
    };

    public override void OnEquip()
    {
        Place();
        SetMountCallbacks(Place);
    }

    public override void OnUnEquip() => SetMountCallbacks(null);

    protected override void OnAttach() => Owner.Add(effectObject);

    private static void SetMountCallbacks(Action? callback)
    {
        // This assigns the events instead of adding to them, so whatever callback they held is
        // replaced, and null empties all three.
        if (PlayerObject.Instance is { } druid)
            druid.GoatEvent = druid.BirdEvent = druid.SheepEvent = callback;
    }

    private void Place() => effectObject.LocalPosition = PlayerObject.WornMount == Mount.None ? Vector2.Zero : RidingOffset;
}
