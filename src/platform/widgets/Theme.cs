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
