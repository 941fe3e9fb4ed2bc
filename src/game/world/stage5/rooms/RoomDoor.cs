namespace Thornkeep.Game;

/// <summary>A gateway between two braziers. Brambles fill it while enemies hold the room, and an arrow shows once they do not.</summary>
public sealed class RoomDoor : Component
{
    private const float Span = 7, PostOffset = 1.5f;
    private const float WitherSeconds = 0.4f;

    private readonly int dir;
    private readonly SceneObject[] brambles;
    private readonly SpriteRenderer arrow = new("dark-way") { SortingLayer = SortingLayer.Floor };
    private float growth;

    /// <summary>The druid was turned back, and still stands in the gateway.</summary>
    private bool isDruidWaiting;

    private RoomDoor(int dir)
    {
        this.dir = dir;
        var (outward, across) = (Door.Outward(dir), Door.Outward(dir).Perpendicular());
        brambles = [.. Enumerable.Range(-1, 3).Select(place =>
            new SceneObject("Bramble") { new SpriteRenderer("dark-bramble") }.At(outward * 0.5f + across * place * 0.85f).Scaled(0))];
    }

    private static bool IsBarred => Stage5GameManager.MyInstance is { IsBarred: true };

    public static SceneObject Create(int dir)
    {
        var door = new RoomDoor(dir);
        var (outward, across) = (Door.Outward(dir), Door.Outward(dir).Perpendicular());
        SceneObject Post(int side) =>
            new SceneObject("Post") { new SpriteRenderer("dark-gatepost") }.At(outward / 2 + across * side * PostOffset);

        return new SceneObject($"Door{Door.Letters[dir]}")
        {
            Zones.Box(Vector2.Abs(outward * 0.4f + across * Span)),
            door,
            door.brambles,
            new SceneObject("Arrow") { door.arrow }.Rotated(outward.Angle()),
            Post(-1),
            Post(1),
            Zones.Wall(outward + across * Span / 2, outward - across * Span / 2, 1.2f),
        }.OnLayer(Layer.AnimalField);
    }

    protected override void Update()
    {
        // Once the brambles give way, walking on is enough: there is no need to step out and in again.
        if (isDruidWaiting && !IsBarred && Vector2.Dot(Joystick.stickDir, Door.Outward(dir)) > 0)
        {
            Knock();
        }

        growth = Maths.MoveTowards(growth, IsBarred ? 1 : 0, Time.Delta / WitherSeconds);
        arrow.Color = Color.White.WithAlpha((1 - growth) * (0.8f + 0.2f * MathF.Sin(4 * (float)Time.Now)));
        foreach (var bramble in brambles)
        {
            bramble.LocalScale = new Vector2(growth);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsDruid())
        {
            Knock();
        }
    }

    protected override void OnTriggerExit(Collider other) => isDruidWaiting &= !other.IsDruid();

    private void Knock()
    {
        isDruidWaiting = IsBarred;
        RoomFieldObject.OnEnterField(dir);
    }
}
