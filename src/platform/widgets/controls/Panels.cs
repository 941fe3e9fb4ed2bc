namespace Thornkeep.Platform;

/// <summary>A column sunk into the parchment, to group what belongs together.</summary>
public class Panel : Column
{
    public Panel() : base(14) => (Frame, Padding) = (Frames.Panel, new Insets(26, 22));
}

/// <summary>A column raised from the parchment: one offer, one quest, one row of a list.</summary>
public class Card : Column
{
    public Card() : base(12) => (Frame, Padding) = (Frames.Card, new Insets(24, 20, 24, 26));
}

/// <summary>A dark, half-clear ground for light text over the world.</summary>
public class Plate : Column
{
    public Plate() : base(8) => (Frame, Padding, Anchor) = (Frames.Plate, new Insets(26, 10), Anchor.Center);
}

/// <summary>A speech bubble whose tail points down from its middle.</summary>
public class Bubble : Column
{
    public Bubble() : base(10)
    {
        (Frame, Padding, Anchor) = (Frames.Bubble, new Insets(30, 24), Anchor.Center);
        Add(Tail = new Image(Frames.BubbleTail).Floated(Anchor.Bottom, 0, -28));
    }

    public Image Tail { get; }
}
