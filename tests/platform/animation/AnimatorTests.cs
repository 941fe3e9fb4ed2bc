/*
 * Drives a three-state door through a headless host and reads its state name, length and pose
 * value. Shut loops until "open" is triggered, opening passes on to open by itself, and the pose
 * callbacks write openness, which the tests read back.
 */
namespace Thornkeep.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator door;
    private float openness;

    public AnimatorTests() => door = Scene.Add(new SceneObject()).Add(new Animator
    {
        new AnimatorState("shut", 1, _ => openness = 0) { Loop = true, Trigger = "close" },
        new AnimatorState("opening", 0.5f, t => openness = t) { Trigger = "open", Next = "open" },
        new AnimatorState("open"),
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATriggerLeadsThroughAStateToItsLastPoseAndItsSuccessor()
    {
        host.Run(2.5f);
        Assert.Equal(2.5f, door.NormalisedTime, 2);

        door.SetTrigger("open");
        host.Run(0.2f);
        Assert.Equal(("opening", 0.5f), (door.StateName, door.Length));
        Assert.Equal(0.4f, openness, 2);

        // That makes 0.6 s in a state of 0.5 s. The open state has no pose callback, so openness
        // can be 1 only if opening was posed at its end before the change.
        host.Run(0.4f);
        Assert.Equal(("open", 1), (door.StateName, openness));
    }

    [Theory]
    [InlineData(false, "shut")]
    [InlineData(true, "open")]
    public void ATriggerIsTakenOnTheNextFrameUnlessReset(bool reset, string expected)
    {
        // Play changes the state at once; a trigger waits for the next frame.
        door.Play("open");
        door.SetTrigger("close");
        Assert.Equal("open", door.StateName);

        if (reset)
        {
            door.ResetTrigger("close");
        }

        host.Step();
        Assert.Equal(expected, door.StateName);
    }

    [Fact]
    public void SwitchingOffReturnsToTheFirstState()
    {
        door.Play("open");
        door.Owner.SetActive(false);
        Assert.Equal("shut", door.StateName);
    }
}
