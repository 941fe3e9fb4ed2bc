namespace Thornkeep.Game;

/// <summary>Time left beside a clock. It may be set every frame: the text changes only with the second.</summary>
public sealed class CountdownTag : Plate
{
    private readonly Amount face = new(Icons.Clock);
    private readonly int droppedDigits;
    private int? shown;

    /// <param name="droppedDigits">How much to cut from the front of "00:29:59".</param>
    public CountdownTag(int droppedDigits = 0)
    {
        (this.droppedDigits, Name) = (droppedDigits, "Countdown");
        Add(face);
    }

    public void Show(int seconds)
    {
        if (seconds != shown)
            (shown, face.Text) = (seconds, MyHelper.GetTimeString(Math.Max(0, seconds), droppedDigits));
    }
}
