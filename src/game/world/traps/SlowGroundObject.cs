namespace Thornkeep.Game;

/// <summary>A pool of sap that halves the speed of those who wade in it.</summary>
public class SlowGroundObject : LingeringTrap
{
    private const float Width = 2.8f;
    private const float Drag = 0.5f;

    protected override float GrowTime => 2;

    public override void OnEnterEvent(UnitObject unitObject) => unitObject.Footing *= Drag;

    public override void OnExitEvent(UnitObject unitObject) => unitObject.Footing /= Drag;

    protected override void OnAttach()
    {
        Owner.Add(Footprint(Width));
        Owner.Add(new SpriteRenderer("trap-sap") { SortingLayer = SortingLayer.Floor, Order = 1 });
    }

    protected override void OnDisable()
    {
        unitList.ForEach(OnExitEvent);
        unitList.Clear();
    }
}
