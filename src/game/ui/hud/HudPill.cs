namespace Thornkeep.Game;

/// <summary>A number on a dark pill, with its picture over the left end.</summary>
internal sealed class HudPill : Widget
{
    private const float IconSize = 66;

    public HudPill(string? icon, float width)
    {
        (Size, Anchor, PassesPointer) = (new Vector2(width, IconSize), Anchor.Center, true);
        Add(new Widget { Frame = "hud-pill" }.Margins(left: 14, top: 4, bottom: 4));
        Add(new Image(icon, IconSize).Anchored(Anchor.Left));
        Add(Number.Margins(left: IconSize - 4, right: 12));
    }

    public Label Number { get; } = new(style: TextStyle.Number) { Text = "0", Wraps = false, FontSize = 34 };
}
