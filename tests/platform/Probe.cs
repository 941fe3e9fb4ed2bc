/*
 * Turns the platform's lifecycle calls into text in a list that the test owns, so that their order
 * can be asserted. Create, start and destroy lines carry the name; frame steps are bare words,
 * written only when TraceFrames is set.
 */
namespace Thornkeep.Tests;

/// <summary>Writes down each step that the platform gives it.</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    public bool TraceFrames { get; init; }

    protected override void OnCreate() => trace.Add($"{name} create");

    protected override void Start() => trace.Add($"{name} start");

    protected override void OnDestroy() => trace.Add($"{name} destroy");

    protected override void Update() => TraceFrame("update");

    protected override void FixedUpdate() => TraceFrame("fixed");

    protected override void LateUpdate() => TraceFrame("late");

    private void TraceFrame(string step)
    {
        if (TraceFrames)
        {
            trace.Add(step);
        }
    }
}
