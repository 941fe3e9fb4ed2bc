namespace Thornkeep.Platform;

/// <summary>A place in a clip or a state. Moving it raises every event and every end it passes, however far it goes in one step.</summary>
internal sealed class Playhead(Action<string> raiseEvent, Action raiseEnd)
{
    private ClipEvent[] events = [];
    private int nextEvent;
    private int laps;
    private int run;

    /// <summary>How far into the present lap it is, from 0 to 1.</summary>
    public float Fraction { get; private set; }

    /// <summary>Plays so far: it grows past 1, on a held last frame too.</summary>
    public float NormalisedTime { get; private set; }

    public bool IsFinished { get; private set; }

    public bool Loop { get; set; }

    public void Start(ClipEvent[] moments, bool loop, float normalisedTime = 0)
    {
        run++;
        (events, Loop, IsFinished, NormalisedTime) = (moments, loop, false, normalisedTime);
        laps = loop ? (int)normalisedTime : 0;
        Fraction = MathF.Min(1, normalisedTime - laps);
        for (nextEvent = 0; nextEvent < events.Length && events[nextEvent].At < Fraction;)
        {
            nextEvent++;
        }
    }

    public void Advance(float plays)
    {
        if (plays <= 0)
        {
            return;
        }

        if (IsFinished && Loop)
        {
            Start(events, loop: true);
        }

        NormalisedTime += plays;

        // A listener may start something else, and the rest of this step then belongs to nobody.
        for (var started = run; started == run && !IsFinished;)
        {
            Fraction = MathF.Min(1, NormalisedTime - laps);
            if (nextEvent < events.Length && events[nextEvent].At <= Fraction)
            {
                raiseEvent(events[nextEvent++].Name);
                continue;
            }

            if (Fraction < 1)
            {
                return;
            }

            if (Loop)
            {
                (laps, nextEvent) = (laps + 1, 0);
            }
            else
            {
                IsFinished = true;
            }

            raiseEnd();
        }
    }
}
