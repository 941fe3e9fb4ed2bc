namespace Thornkeep.Game;

/// <summary>A companion's picture in the HUD, with its health and the grey dial that runs while it waits to return.</summary>
public sealed class PetSlot : Widget
{
    private const float EmptyAlpha = 0.55f;

    private readonly Image back, thumbnail, paw;

    public PetSlot(float size)
    {
        (Size, Anchor, PassesPointer) = (new Vector2(size), Anchor.TopLeft, true);
        Add(back = new Image("hud-slot").Anchored(Anchor.Fill));
        Add(thumbnail = new Image().Anchored(Anchor.Fill).Margins(9));
        Add(Gray = new Image("hud-slot-cover") { Color = MyValue.GrayColor, Fill = ImageFill.Radial }.Anchored(Anchor.Fill));
        Add(paw = new Image(Icons.Paw, size / 2).Anchored(Anchor.Center));
        Add(Health = new GaugeBar(Theme.Green, 22) { MinSize = default }.Sized(size - 12).Floated(Anchor.Bottom, 0, -4));
    }

    public Image Gray { get; }

    public GaugeBar Health { get; }

    /// <summary>Shows a unit in full health, or an empty slot for 0.</summary>
    public void Fill(int unitId)
    {
        var isEmpty = unitId == 0;
        thumbnail.Sprite = Units.GetData(unitId)?.UnitThumbnail;
        Health.SetGauge(isEmpty ? 0 : 1);
        Health.SetActive(!isEmpty);
        paw.SetActive(isEmpty);
        Gray.FillAmount = isEmpty ? 1 : 0;
        back.Color = isEmpty ? Color.Gray : Color.White;
        Alpha = isEmpty ? EmptyAlpha : 1;
    }
}
