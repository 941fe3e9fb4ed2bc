/*
 * Times a step of the game with a pressing crowd against a step of BareCrowd, in turns, then
 * counts the bytes that a game step allocates. Run is lazy: the crowd is built and timed when the
 * first figure is asked for, and the bytes are measured only for the third.
 */
namespace Thornkeep.Dev;

/// <summary>A crowd of bodies, sixty of them with target circles, against the bare library.</summary>
internal sealed class PhysicsBench : IBenchmark
{
    private const int Watchers = 60;

    public string Name => "physics";

    public IEnumerable<(string Name, double Value)> Run(string? shots)
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < BareCrowd.Count; i++)
        {
            var member = new SceneObject { new Body { Damping = 10 }, new CircleCollider(BareCrowd.Radius), new Presser() };
            if (i < Watchers)
            {
                member.Add(new SceneObject { new CircleCollider(3) { IsTrigger = true, Sees = Layer.Enermy }, new Counter() });
            }

            Scene.Add(member.OnLayer(Layer.Enermy).At(BareCrowd.PlaceOf(i)));
        }

        var times = Bench.Milliseconds(1000, host.App.Step, new BareCrowd().Step);
        yield return ("physics_ms", times[0]);
        // Medians of 6 and 2 ms would give 3, which Bench.BoundOf still allows.
        yield return ("physics_ratio", times[0] / times[1]);
        yield return ("physics_bytes", Bench.Bytes(300, host.App.Step));
    }

    private sealed class Presser : Component
    {
        /// <summary>
        /// Set afresh from the position at each fixed step, so the damping's effect does not build
        /// up.
        /// </summary>
        protected override void FixedUpdate() => Owner.Require<Body>().Velocity = BareCrowd.PressAt(Position);
    }

    private sealed class Counter : Component
    {
        public int Inside { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Inside++;

        protected override void OnTriggerExit(Collider other) => Inside--;
    }
}
