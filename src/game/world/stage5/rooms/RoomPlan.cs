namespace Thornkeep.Game;

/// <summary>What stands where a room's paths meet.</summary>
public enum RoomCentre
{
    Bare,
    Paving,
    Lights,
    Columns,
    Circle,
}

/// <summary>A dark room as <c>assets/maps/dark/rooms.json</c> describes it: an area's look over four quarters about a centre.</summary>
/// <param name="Quarters">Anticlockwise from the upper right.</param>
public sealed record RoomPlan(string Area, Vector2 Size, RoomCentre Centre, string[] Quarters)
{
    /// <summary>How far outside the floor a door stands, in its passage.</summary>
    public const float DoorDepth = 1;

    private const float PassageHalfWidth = 2.7f, PassageLength = 8;

    /// <summary>Where a quarter's props stand, as a share of the way to its corner.</summary>
    private const float QuarterShare = 0.5f;

    private static readonly Vector2[] QuarterSigns = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>The side that follows each quarter.</summary>
    private static readonly int[] SidesAfter = [Door.Top, Door.Left, Door.Bottom, Door.Right];

    private static readonly Lazy<Dictionary<string, RoomPlan>> Plans = Table<RoomPlan>("rooms");
    private static readonly Lazy<Dictionary<string, Quarter>> QuarterKinds = Table<Quarter>("quarters");
    private static readonly Lazy<Dictionary<string, AreaLook>> Looks = Table<AreaLook>("areas");

    /// <summary>Whether a blizzard fills the room.</summary>
    public bool Snow { get; init; }

    /// <summary>The colour of the specks that drift through the air.</summary>
    public Color Motes => Look.Motes;

    private AreaLook Look => Looks.Value[Area];

    private Vector2 Half => Size / 2;

    public static RoomPlan At(string roomPath) => Plans.Value[roomPath];

    public Vector2 DoorPlace(int dir) => Door.Outward(dir) * (Half + new Vector2(DoorDepth));

    /// <summary>The room as a map, with a passage and a path for each door. The lines from the centre to the doors stay free.</summary>
    public MapData ToMap(bool[] doors)
    {
        var quarters = Quarters.Zip(QuarterSigns, (name, sign) => (Kind: QuarterKinds.Value[name], Sign: sign)).ToArray();
        var routes = Enumerable.Range(0, Door.Count).Where(dir => doors[dir]).Select(Route);
        return new MapData
        {
            Size = Size + new Vector2(4 * DoorDepth),
            Areas = [new($"dark-{Area}")],
            Edge = new(
                [.. quarters.Zip(SidesAfter).SelectMany(each =>
                    Corner(each.First.Kind, each.First.Sign).Concat(Side(each.Second, doors)))],
                $"dark-{Area}-wilds",
                [$"{Area}-rock", $"{Area}-rock", $"{Area}-rock", "dark-bramble"]),
            Paths = [new([.. routes], 1.5f, Look.Path, Look.Verge)],
            Waters = [.. quarters.Where(each => each.Kind.Pool != Vector2.Zero)
                .Select(each => new MapData.Water($"dark-{Area}-pool") { At = each.Sign * Half * QuarterShare, Radii = each.Kind.Pool })],
            Props = [.. CentreProps(), .. quarters.SelectMany(each => each.Kind.Props.Select(prop =>
                Cast(prop.Role, each.Sign * (Half * QuarterShare + prop.At))))],
        };
    }

    private static Lazy<Dictionary<string, T>> Table<T>(string name) =>
        new(() => Assets.ReadJson<Dictionary<string, T>>($"maps/dark/{name}.json"));

    private IEnumerable<Vector2> Corner(Quarter quarter, Vector2 sign)
    {
        var points = quarter.Corner.Select(point => point * sign * Half);
        return sign.X * sign.Y > 0 ? points : points.Reverse();
    }

    private Vector2[] Side(int dir, bool[] doors)
    {
        var outward = Door.Outward(dir);
        var (middle, across) = (outward * Half, outward.Perpendicular() * PassageHalfWidth);
        var (mouth, end) = (middle + outward * DoorDepth, middle + outward * PassageLength);
        return doors[dir] ? [mouth - across, end - across, end + across, mouth + across] : [middle];
    }

    private Vector2[] Route(int dir)
    {
        var (outward, door) = (Door.Outward(dir), DoorPlace(dir));
        var bend = outward.Perpendicular() * (Quarters[dir].Length % 2 == 0 ? 0.6f : -0.6f);
        return [Vector2.Zero, door * 0.3f + bend, door * 0.6f - bend, door - outward, door + outward * PassageLength / 2];
    }

    private IEnumerable<MapData.Prop> CentreProps() => Centre switch
    {
        RoomCentre.Paving => [Cast("paving", Vector2.Zero), Cast("paving", new(-1.3f, 1.1f)), Cast("paving", new(1.2f, -1.2f))],
        RoomCentre.Lights => QuarterSigns.Select(sign => Cast("light", sign * 1.8f)),
        RoomCentre.Columns => QuarterSigns.Select(sign => Cast(sign.Y > 0 ? "pillar" : "stump", sign * 1.9f))
            .Append(Cast("paving", default)),
        RoomCentre.Circle => [new("dark-circle", Vector2.Zero) { Flat = true }],
        _ => [],
    };

    /// <summary>The picture that plays a role in this room's area.</summary>
    private MapData.Prop Cast(string role, Vector2 at)
    {
        var (picture, width) = role switch
        {
            "tree" => (Look.Tree, 0.7f),
            "tall" => (Look.Tall, 0.9f),
            "rock" => ($"{Area}-rock", 1.05f),
            "relic" => ($"{Area}-relic", 1.8f),
            "light" => ($"{Area}-light", 0),
            "pillar" => ("dark-pillar", 0.85f),
            "stump" => ("dark-pillar-broken", 0.85f),
            "bramble" => ("dark-bramble", 1.2f),
            "paving" => ("dark-flagstones", 0),
            _ => throw new AssetException($"A room's quarter has a prop with the unknown role \"{role}\"."),
        };
        return new MapData.Prop(picture, at) { Flip = at.X < 0, Flat = role == "paving", Solid = width * new Vector2(1, 0.45f) };
    }

    /// <summary>A quarter of a room, as drawn for the upper right.</summary>
    /// <param name="Corner">The wall's course, in shares of half the room.</param>
    private sealed record Quarter(Vector2[] Corner, Placed[] Props)
    {
        /// <summary>The radii of a pool, if it has one.</summary>
        public Vector2 Pool { get; init; }
    }

    private sealed record Placed(string Role, Vector2 At);

    private sealed record AreaLook(string Tree, string Tall, Color Path, Color Verge, Color Motes);
}
