namespace Thornkeep.Platform;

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
