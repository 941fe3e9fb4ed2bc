/*
 * Names the shared looks of labels as immutable records that compare by value, so a variant is
 * made by copying one with changes.
 */
namespace Thornkeep.Platform;

/// <summary>How a label looks. Ink styles are for parchment; outlined ones can be read on anything.</summary>
public sealed record TextStyle(float Size, Color Color, bool Outlined = false, bool Wraps = true)
{
    public static readonly TextStyle Body = new(38, Theme.Ink);
    public static readonly TextStyle Small = new(30, Theme.FadedInk);
    public static readonly TextStyle Heading = new(46, Theme.Ink);

    /// <summary>
    /// Light wraps by default, unlike the other outlined styles below.
    /// </summary>
    public static readonly TextStyle Light = new(38, Color.White, Outlined: true);
    public static readonly TextStyle Caption = new(42, Color.White, Outlined: true, Wraps: false);
    /// <summary>
    /// Differs from Light in not wrapping, which keeps the two unequal as records.
    /// </summary>
    public static readonly TextStyle Number = new(38, Color.White, Outlined: true, Wraps: false);
    public static readonly TextStyle SmallNumber = new(30, Color.White, Outlined: true, Wraps: false);
    public static readonly TextStyle Title = new(52, Color.White, Outlined: true, Wraps: false);
    public static readonly TextStyle Huge = new(92, Theme.Gold, Outlined: true, Wraps: false);
}
