namespace Thornkeep.Game;

/// <summary>
/// The meandering heading of a tornado, or of a unit with nothing to do: it bends one way for a few turns, then picks a way anew.
/// </summary>
public sealed class Wander
{
    private const float FirstTurn = 30;
    private const float LaterTurn = 20;
    private const int StrayTurns = 5;

    private float elapsed;
    private float period = DrawPeriod();
    private float turnAngle = DrawSide() * FirstTurn;
    private int turnsLeft = DrawTurns();

    public Vector2 Direction { get; private set; } = Rng.OnUnitCircle;

    public void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed < period)
            return;
        elapsed = 0;
        period = DrawPeriod();
        Direction = Direction.Turned(turnAngle);
        if (--turnsLeft > 0)
            return;
        turnAngle = DrawSide() * LaterTurn;
        turnsLeft = DrawTurns();
    }

    /// <summary>Advances, and gives the way covered at a speed of 1.</summary>
    public Vector2 Stride(float seconds)
    {
        Advance(seconds);
        return Direction * seconds;
    }

    /// <summary>Keeps bending the same way, which brings a stray round in a circle.</summary>
    public void KeepTurning()
    {
        if (turnsLeft == 1)
            turnsLeft = StrayTurns;
    }

    private static float DrawPeriod() => Rng.Range(0.5f, 0.8f);

    private static int DrawSide() => Chance.OneIn(2) ? -1 : 1;

    private static int DrawTurns() => Rng.Range(3, 7);
}
