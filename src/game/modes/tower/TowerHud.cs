namespace Thornkeep.Game;

/// <summary>The tower's plate on the HUD: the floor, the clock, and a skull for each summon to come.</summary>
public sealed class TowerHud : View
{
    private const int PipCount = 5;
    private const int HurrySeconds = 20;
    private const float RoomBelow = 12;

    private readonly Amount floorText = new Amount(Icons.Tower).Named("Floor"), timeText = new Amount(Icons.Clock).Named("Time");
    private readonly Image[] waveImageArray = [.. Enumerable.Range(0, PipCount).Select(_ => new Image("wave-pip", 46))];
    private readonly Label waveCountText = Label.Literal("", TextStyle.SmallNumber).Named("Rounds");
    private int shownSeconds = -1;

    public TowerHud() => Content = new Plate
    {
        new Row { floorText, new Spacer(), timeText },
        new Row(8) { waveImageArray, waveCountText },
    }.Sized(400).Anchored(Anchor.Top);

    /// <summary>How far down from the top of the screen the plate reaches, with a little room beneath it, in screen units.</summary>
    public float Reach => Content.ReachFromTop(RoomBelow);

    public int LitPips => waveImageArray.Count(pip => pip.Color == Color.White);

    public void ShowFloor(int floor) => floorText.Label.SetKey("{0}F", floor + 1);

    public void ShowTime(float seconds)
    {
        if (shownSeconds == (int)seconds)
            return;
        shownSeconds = (int)seconds;
        timeText.Text = MyHelper.GetTimeString(shownSeconds, 3);
        timeText.IsShort = shownSeconds < HurrySeconds;
    }

    /// <summary>The pips count the summons in fives, and the number the fives that follow.</summary>
    public void ShowSummons(int left)
    {
        int lit = left == 0 ? 0 : (left - 1) % PipCount + 1;
        foreach (var (index, pip) in waveImageArray.Index())
            pip.Color = index < lit ? Color.White : Color.Gray;
        waveCountText.Text = $"x{(left - 1) / PipCount}";
    }
}
