namespace Thornkeep.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator door;
    private float openness;

    public AnimatorTests() => door = Scene.Add(new SceneObject()).Add(new Animator
    {
        new AnimatorState("shut", 1, _ => openness = 0) { Loop = true, Trigger = "close", From = ["open"] },
        new AnimatorState("opening", 0.5f, t => openness = t)
            { Trigger = "open", Next = "open", PlaysThrough = true, Events = [new(0.5f, "creak")] },
        new AnimatorState("open"),
        new AnimatorState("broken") { When = animator => animator.GetBool("broken") },
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATriggerLeadsThroughAStateToItsLastPoseAndItsSuccessor()
    {
        List<string> events = [];
        door.EventFired += events.Add;
        host.Run(2.5f);
        Assert.Equal(2.5f, door.NormalisedTime, 2);

        door.SetTrigger("open");
        host.Run(0.2f);
        Assert.Equal(("opening", 0.5f), (door.StateName, door.Length));
        Assert.Equal(0.4f, openness, 2);

        host.Run(0.4f);
        Assert.Equal(("open", 1), (door.StateName, openness));
        Assert.Equal(["creak"], events);
    }

    [Theory]
    [InlineData(false, "shut")]
    [InlineData(true, "open")]
    public void ATriggerWaitsForAStateThatTakesItUnlessReset(bool reset, string expected)
    {
        door.Play("opening");
        door.SetTrigger("close");
        host.Run(0.2f);
        Assert.Equal("opening", door.StateName);

        if (reset)
        {
            door.ResetTrigger("close");
        }

        host.Run(1);
        Assert.Equal(expected, door.StateName);
    }

    [Fact]
    public void AConditionLeadsInOnceAndSwitchingOffReturnsToTheFirstState()
    {
        door.SetBool("broken", true);
        host.Run(0.5f);
        Assert.Equal("broken", door.StateName);
        Assert.Equal(0.5f, door.NormalisedTime, 2);

        door.Owner.SetActive(false);
        Assert.Equal("shut", door.StateName);
    }
}
