namespace Thornkeep.Platform;

/// <summary>What a button's colour says about it.</summary>
public enum Tone
{
    Neutral,
    Confirm,
    Refuse,
    Gold,
    Magic,
    Wood,

    /// <summary>No frame: the button is whatever it holds.</summary>
    Bare,
}

/// <summary>The colours, measures and frames of every screen.</summary>
public static class Theme
{
    public const float Spacing = 20;
    public const float CellSpacing = 12;
    public const float WindowWidth = 940;
    public const float ButtonHeight = 116;
    public const float SlotSize = 180;
    public const float IconSize = 64;

    public static readonly Color Ink = Color.Hex(0x2e2230);
    public static readonly Color FadedInk = Color.Hex(0x7a5c48);
    public static readonly Color Wood = Color.Hex(0x8a5d3b);
    public static readonly Color Parchment = Color.Hex(0xf7e9c8);
    public static readonly Color Red = Color.Hex(0xe5484d);
    public static readonly Color Green = Color.Hex(0x6bbf59);
    public static readonly Color DarkGreen = Color.Hex(0x2f7d3b);
    public static readonly Color Blue = Color.Hex(0x58b5e8);
    public static readonly Color Gold = Color.Hex(0xf6c445);
    public static readonly Color Violet = Color.Hex(0xa879e0);

    /// <summary>A price that the player cannot pay.</summary>
    public static readonly Color Short = Color.Hex(0xff8072);

    /// <summary>The backdrop of a pop-up.</summary>
    public static readonly Color Dim = new(0.07f, 0.04f, 0.09f, 0.66f);

    internal static string? FrameOf(Tone tone) => tone switch
    {
        Tone.Neutral => "ui-button-neutral",
        Tone.Confirm => "ui-button-confirm",
        Tone.Refuse => "ui-button-refuse",
        Tone.Gold => "ui-button-gold",
        Tone.Magic => "ui-button-magic",
        Tone.Wood => "ui-button-wood",
        _ => null,
    };
}

/// <summary>The theme's pictures. Those that are frames serve as any widget's <see cref="Widget.Frame"/>.</summary>
public static class Frames
{
    public const string Window = "ui-window";
    public const string Banner = "ui-banner";
    public const string Panel = "ui-panel";
    public const string Card = "ui-card";
    public const string Plate = "ui-plate";
    public const string Board = "ui-board";
    public const string Bubble = "ui-bubble";
    public const string BubbleTail = "ui-bubble-tail";
    public const string Slot = "ui-slot";
    public const string Selection = "ui-selection";
    public const string Tab = "ui-tab";
    public const string SelectedTab = "ui-tab-selected";
    public const string Field = "ui-field";
    public const string Book = "ui-book";
    public const string Page = "ui-page";
    public const string Track = "ui-track";
    public const string Bar = "ui-bar";
    public const string Shine = "ui-shine";
    public const string Knob = "ui-knob";
    public const string Close = "ui-close";
    public const string Notice = "ui-notice";
    public const string Divider = "ui-divider";

    /// <summary>White shapes to tint: a rounded rectangle, a disc, a soft light and a sunburst.</summary>
    public const string Rounded = "ui-rounded", Disc = "ui-disc", Glow = "ui-glow", Rays = "ui-rays";
}
