namespace Thornkeep.Game;

/// <summary>The ladder of arena levels, with the player's marked.</summary>
public sealed class PVPTips : UIScale
{
    private readonly PVPtipSlot[] rungs = [.. Enumerable.Range(1, ArenaBadge.TopLevel).Select(level => new PVPtipSlot(level))];

    public PVPTips() => Content = new Window("Arena ranks", Hide)
    {
        new Label("Beat all nine opponents to rise to the next rank."),
        new Grid(columns: 2) { rungs },
    };

    public override void Show()
    {
        foreach (var rung in rungs) rung.CompareWith(Server.PVP.level);
        base.Show();
    }
}

/// <summary>One level of the ladder: passed, current or still above.</summary>
public sealed class PVPtipSlot : Card
{
    private readonly int index;
    private readonly ArenaBadge badge;
    private readonly Label levelText = Label.Literal("");
    private readonly Image[] types = [new(Icons.Check, 60), new(Icons.Star, 60), new(Icons.Lock, 60)];

    public PVPtipSlot(int index)
    {
        this.index = index;
        Add(new Row(8) { (badge = new ArenaBadge(120) { Level = index }), levelText.Growing(), types });
    }

    public void CompareWith(int level)
    {
        var look = Math.Sign(index - level) + 1;
        foreach (var (number, mark) in types.Index()) mark.SetActive(number == look);
        badge.Alpha = index > level ? 0.6f : 1;
        // "Rank" and the number; the table spaces them as each language needs, where a bare join would read "Rank3".
        levelText.SetKey("Rank {0}", index);
    }
}

/// <summary>The defence report.</summary>
public sealed class PVPResult : UIScale
{
    private readonly Label report = new();

    public PVPResult() => Content = new Window("Defence report", Hide) { new Image(Icons.Defence, 180), report }.Sized(800);

    public override void Show()
    {
        report.SetKey("You successfully defended {0} times", Server.PVP.defense);
        base.Show();
    }
}
