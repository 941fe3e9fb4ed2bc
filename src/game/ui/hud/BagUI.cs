namespace Thornkeep.Game;

/// <summary>The part of the currency strip that holds the materials; in the field it can be folded away.</summary>
public class BagUI : UIScale
{
    public BagUI(params IEnumerable<CurrencyCounter> counters)
    {
        (isActiveBackbutton, backPanel) = (false, null);
        Content = new Row(6) { counters };
        Content.Pivot = new Vector2(1, 0.5f);
    }
}
