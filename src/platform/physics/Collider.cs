namespace Thornkeep.Platform;

public abstract class Collider : Component { public Layer Sees { get; set; } }
internal sealed class PhysicsWorld { public void Step(float d) { } public void ForgetDestroyed() { } }
