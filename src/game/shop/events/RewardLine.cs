namespace Thornkeep.Game;

/// <summary>A row of an event's list: a heading over the reward, and its buttons at the right.</summary>
public abstract class RewardLine : Card
{
    protected RewardLine(RewardBundle reward, float slotSize = 104)
    {
        Add(Line = new Row(10)
        {
            new Column(6) { Heading, new RewardRow(reward, slotSize).Justified(Align.Start) }.Growing(),
        });
    }

    protected Label Heading { get; } = new() { TextAlign = Align.Start, Wraps = false };

    protected Row Line { get; }
}
