namespace Thornkeep.Game;

/// <summary>Starts its object's animation at a random point, so that torches flicker out of step.</summary>
public class TorchObject : Component
{
    protected override void Start() => Owner.Require<Animator>().NormalisedTime = Sway.RandomPhase();
}
