/*
 * Builds the defence's backdrop as one tree of scene objects: painted ground, flat and standing
 * pictures, blockers and fireflies. Build makes two Scenery layers, which Dress and PlantWood then
 * fill. Much of the layout is worked out from DefenceScene's Field, Clearing, SummoningPoints and
 * TowerSites, while the pond and the obstacles have fixed places. Nothing is drawn at random:
 * Scatter and Jitter compute positions from an index. Terrain and Dress both call WayFrom, so the
 * plants keep off the same paths that are painted.
 */
using static Thornkeep.Game.DefenceScene;

namespace Thornkeep.Game;

/// <summary>The ground and the plants of the night glade. What blocks the way stands south of the nexus, where no wave marches.</summary>
public static class GladeScenery
{
    public static readonly Color Grass = Color.Hex(0x36695c);

    private static readonly Color LightGrass = Color.Hex(0x3f7866), DarkGrass = Color.Hex(0x2f5d55), Blight = Color.Hex(0x453f5e);
    private static readonly Color Earth = Color.Hex(0x7a7182), EarthRim = Color.Hex(0x566b6c), Water = Color.Hex(0x35619c);
    private static readonly Vector2 Pond = new(-5.2f, -4.2f), PondRadii = new(2.2f, 1.3f);

    /// <summary>Things that stand in the way, each with the width of its foot.</summary>
    private static readonly (string Picture, float X, float Y, float Foot)[] Obstacles =
    [
        ("glade-menhir", -2.3f, -2.9f, 0.6f), ("glade-menhir", 2.3f, -2.9f, 0.6f), ("glade-lantern", 1.05f, -4.6f, 0.2f),
        ("glade-log", 5.2f, -4.4f, 1.4f), ("glade-rock", 6.6f, -2.4f, 0.8f), ("glade-rock", -7.8f, -2.2f, 0.8f),
        ("glade-oak", 7.6f, -5.6f, 0.7f), ("glade-bush", -2.1f, -5.9f, 1), ("glade-bush", 3.2f, -6.2f, 1),
        ("glade-lantern", -4.6f, -1.2f, 0.2f), ("glade-lantern", 4.6f, -1.2f, 0.2f),
    ];

    public static SceneObject Build()
    {
        // Order -1 puts the flat pictures beneath the summoning circles, which share the floor
        // layer with Order 1.
        var (flats, standing) = (new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 }, new Scenery());
        var glade = new SceneObject("Glade") { Terrain(), flats, standing, Fireflies() };
        flats.Add("druid-circle", Vector2.Zero, 1.45f);
        foreach (var site in TowerSites)
            flats.Add("glade-tower-pad", site, 0.85f);
        foreach (var (picture, x, y, foot) in Obstacles)
        {
            standing.Add(picture, new(x, y), flip: x > 0);
            // Depth is capped at 0.4: the log blocks 1.4 by 0.4, a lantern 0.2 by 0.2.
            glade.Add(Zones.Obstacle(foot, MathF.Min(foot, 0.4f)).At(x, y));
        }
        // Blocks 4.18 by 2.34 of a pond painted 4.4 by 2.6, so the blocker ends just inside the
        // shore.
        glade.Add(Zones.Obstacle(PondRadii.X * 1.9f, PondRadii.Y * 1.8f).At(Pond));
        Dress(flats, standing);
        PlantWood(standing);
        return glade;
    }

    /// <summary>Points that cover the field evenly, yet in no pattern that the eye can find; the same on every visit.</summary>
    private static IEnumerable<(int Index, Vector2 Point)> Scatter(int count, float shift) =>
        Enumerable.Range(0, count).Select(index =>
        {
            // Keeping only the fraction holds both parts within 0 to 1, which maps onto Field; the
            // jitter can then push a point up to 0.45 past the edge. With shift 0.2, index 0 gives
            // (0.2, 0.2), so (-6.3, -4.64), jittered to about (-6.3, -4.26).
            var even = new Vector2((shift + index * 0.7548777f) % 1, (shift + index * 0.5698403f) % 1);
            return (index, Field.Min + Field.Size * even + Jitter(index) * 0.45f);
        });

    /// <summary>
    /// Both parts stay between -1 and 1. Squaring the index makes the steps between neighbours
    /// uneven, so their shifts trace no visible wave.
    /// </summary>
    private static Vector2 Jitter(int index) => new(MathF.Sin(index * index * 12.9898f), MathF.Sin(index * index * 7.233f + 1));

    /// <summary>
    /// Runs from the point to the nexus at the origin, bending to one side at 0.66 of the distance
    /// and to the other at 0.33.
    /// </summary>
    private static Vector2[] WayFrom(Vector2 point) =>
        [point, point * 0.66f + point.Perpendicular() * 0.05f, point * 0.33f - point.Perpendicular() * 0.04f, Vector2.Zero];

    private static Ground Terrain()
    {
        var ground = new Ground();
        foreach (var (index, point) in Scatter(46, 0.2f))
            ground.Blob(point, new Vector2(1.3f, 0.75f) * (1 + Jitter(index).X * 0.35f), index % 2 == 0 ? LightGrass : DarkGrass);
        foreach (var point in SummoningPoints)
            ground.Blob(point, new(2.5f, 1.8f), Blight, new Rim(Color.Hex(0x3a4f58), 0.3f));
        // The fourth way starts at y -10, below Field's edge at -9, so it runs out of view. All
        // four meet at the origin, where the green round is laid after them.
        return ground
            .Paths([.. SummoningPoints.Select(WayFrom), WayFrom(new(0, -10))], 1.15f, Earth, new Rim(EarthRim, 0.12f))
            .Blob(Vector2.Zero, new(2.3f, 1.7f), Color.Hex(0x4f9277), new Rim(LightGrass, 0.22f))
            .Blob(Pond, PondRadii, Water, new Rim(Theme.Ink, 0.04f), new Rim(Earth, 0.16f))
            .Blob(Pond + new Vector2(0.2f, 0.1f), PondRadii * 0.6f, Color.Hex(0x4577b5))
            .Blob(Pond + new Vector2(0.6f, 0.25f), new(0.34f, 0.2f), Color.Hex(0xe9edd0));
    }

    private static void Dress(Scenery flats, Scenery standing)
    {
        // These must be the same four ways that Terrain paints; 1.8 against the painted 1.15
        // leaves a bare verge.
        var ways = SummoningPoints.Append(new(0, -10)).Select(point => Outline.Ribbon(WayFrom(point), 1.8f)).ToList();
        bool IsGrass(Vector2 point) =>
            ((point - Pond) / PondRadii).Length() > 1.3f && point.Length() > 2.3f && !ways.Exists(way => Outline.Contains(way, point))
            && SummoningPoints.All(haunt => Vector2.Distance(haunt, point) > 2.4f)
            && TowerSites.All(site => Vector2.Distance(site, point) > 1);

        foreach (var (index, point) in Scatter(620, 0.6f).Where(spot => IsGrass(spot.Point)))
        {
            // The index is the one from before the filter, so changing IsGrass adds or removes
            // plants without altering the others. Index 34 gives mushrooms, 51 flipped toadstools.
            if (index % 17 == 0)
                standing.Add(index % 2 == 0 ? "glade-mushrooms" : "glade-toadstools", point, 0.75f, flip: index % 3 == 0);
            else
                flats.Add((index % 7) switch { 0 => "glade-fern", 1 or 4 => "glade-flower", _ => "glade-tuft" }, point, 0.75f);
        }
        foreach (var offset in (Vector2[])[new(-1.1f, 0.2f), new(-0.3f, -0.6f), new(1.2f, -0.3f)])
            flats.Add("glade-lily", Pond + offset);
        // Measured in pond radii these offsets come to 1.02 to 1.08, just outside the water; the
        // lilies' stay below 0.6.
        foreach (var offset in (Vector2[])[new(-2, 0.6f), new(-1.5f, 1), new(1.9f, 0.7f), new(0.9f, -1.3f)])
            standing.Add("glade-reeds", Pond + offset);
        foreach (var haunt in SummoningPoints)
        {
            standing.Add("crypt-tombstone", haunt + new Vector2(-1.4f, 1.1f));
            standing.Add("crypt-tombstone", haunt + new Vector2(1.3f, 1.2f), 0.85f, flip: true);
            standing.Add("glade-dead-tree", haunt + new Vector2(0.1f, 1.4f), flip: haunt.X > 0);
            flats.Add("crypt-bones", haunt + new Vector2(1.4f, -0.9f));
            flats.Add("crypt-bones", haunt + new Vector2(-1.5f, -0.6f), flip: true);
        }
    }

    /// <summary>Trees all round the clearing; along its near edge only bushes, which hide nobody.</summary>
    private static void PlantWood(Scenery wood)
    {
        int count = 0;
        void Plant(float x, float y, string? picture = null)
        {
            // The count rises with each plant, so an extra call shifts, resizes and may re-pick
            // all later ones.
            var jitter = Jitter(++count);
            picture ??= jitter.Y > 0 ? "glade-oak" : "glade-pine";
            wood.Add(picture, new Vector2(x, y) + jitter * 0.18f, 1.05f + jitter.X * 0.12f, flip: count % 2 == 0);
        }

        // The added 1 keeps the last column, at about 10.5, whatever rounding the repeated steps
        // gather.
        for (float x = Field.Left; x <= Field.Right + 1; x += 1.4f)
        {
            Plant(x, Clearing.Top + 0.8f);
            Plant(x - 0.7f, Clearing.Top + 1.8f);
            Plant(x, Clearing.Bottom - 0.6f, "glade-bush");
            Plant(x - 0.7f, Clearing.Bottom - 3.1f);
        }
        for (float y = Clearing.Bottom; y <= Clearing.Top; y += 1.3f)
        {
            Plant(Clearing.Left - 0.75f, y);
            Plant(Clearing.Right + 0.75f, y);
        }
    }

    private static SceneObject Fireflies() => new SceneObject("Fireflies")
    {
        new ParticleSystem("fx-sparkle")
        {
            Rate = 22,
            MaxParticles = 120,
            Lifetime = (3, 5),
            Speed = (0.1f, 0.35f),
            Size = (0.1f, 0.18f),
            Spread = Field.Size / 2,
            StartColor = Color.Hex(0xf5ff9c),
            FadeIn = 0.4f,
            SortingLayer = SortingLayer.Effects,
        },
    }.At(Field.Center);
}
