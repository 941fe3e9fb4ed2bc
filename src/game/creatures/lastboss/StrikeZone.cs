namespace Thornkeep.Game;

/// <summary>A patch of ground that reddens in warning, and on which the druid's side can then be struck.</summary>
public sealed class StrikeZone
{
    private static readonly MyLerpColor Warning = new(Color.Hex(0xff3b4e));

    private readonly SpriteRenderer marker;
    private readonly TrapObject area = new();

    public StrikeZone(string picture, Collider shape, Vector2 size, Vector2 place)
    {
        (shape.IsTrigger, shape.Sees) = (true, Layer.Player);
        marker = new SpriteRenderer(picture) { Size = size, SortingLayer = SortingLayer.Floor, Color = Warning.EndColor };
        Object = new SceneObject("StrikeZone") { shape, area, marker }.OnLayer(Layer.AnimalField).At(place);
    }

    public SceneObject Object { get; }

    public IEnumerator<Wait> Warn(float seconds)
    {
        // Quickly at first: the warning is of no use until it can be seen.
        yield return Wait.For(Tween.Scaled(seconds, progress =>
            marker.Color = Color.Lerp(Warning.EndColor, Warning.StartColor, Ease.Out(progress))));
        Hide();
    }

    public void Hide() => marker.Color = Warning.EndColor;

    public void Strike(Func<UnitObject, int> damageTo)
    {
        foreach (var unit in area.GetUnitArray())
        {
            if (unit is { IsDestroyed: false, IsLife: true })
            {
                unit.Damage(damageTo(unit), null);
            }
        }
    }
}
