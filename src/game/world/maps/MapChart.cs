/*
 * Turns a laid-out map into one SVG picture and keeps its sprite for as long as the layout lives.
 * Draw nests the shapes in painting order, so trees cover land, roads cover trees and walls cover
 * roads. Land and Stroke both end in Path, and points reach the text through Line, which flips
 * them to SVG's downward y axis.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Thornkeep.Game;

/// <summary>Draws the picture of a whole map that the minimap shows.</summary>
public static class MapChart
{
    private const float TreeHeight = 1.8f;
    private const int DotsInRun = 100;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly ConditionalWeakTable<MapLayout, Sprite> Drawn = [];

    /// <summary>
    /// Layouts are told apart by reference, and the table's weak hold does not keep one alive.
    /// </summary>
    public static Sprite Of(MapLayout map) => Drawn.GetValue(map, Draw);

    private static Sprite Draw(MapLayout map)
    {
        // The first region has no outline, so it is drawn as a rectangle from -size to size, which
        // keeps its stroke out of sight: at width 100 the view ends at 50, the rectangle at 100.
        var size = map.Data.Size;
        var beyond = map.Beyond is { } outside ? map.Surround(outside.Outline).Select(half => Land(half, outside.Biome)) : [];
        var svg = new XElement(
            Svg + "svg",
            new XAttribute("viewBox", Numbers(-size.X / 2, -size.Y / 2, size.X, size.Y)),
            new XAttribute("stroke-linecap", "round"),
            new XAttribute("stroke-linejoin", "round"),
            Land([-size, size with { Y = -size.Y }, size, size with { X = -size.X }], map.Regions[0].Biome),
            map.Regions.Skip(1).Select(region => Land(region.Outline, region.Biome)),
            beyond,
            Trees(map),
            map.Data.Paths.Select(road =>
                Stroke(string.Concat(road.Routes.Select(route => Line(Outline.Smooth(route, false)))), road.Color, 1.3f)),
            map.Data.Walls.Select(wall => Stroke(Line(wall.Points), Theme.FadedInk, 0.9f)));
        return Sprite.FromSvg($"chart-{RuntimeHelpers.GetHashCode(map)}", svg.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>A dot for every tall picture, so that woods show as woods.</summary>
    private static XElement Trees(MapLayout map)
    {
        // The short h.1 segment with round caps shows as a dot about as wide as the stroke.
        var dots = map.Pictures
            .Where(picture => picture.Layer == SortingLayer.World && Sprite.Named(picture.Picture).Size.Y > TreeHeight)
            .Select(picture => Line([picture.Position]) + "h.1");

        // One path of thousands of dots is slow and costly to fill, so they go in runs and are made faint together.
        var runs = dots.Chunk(DotsInRun).Select(run => Stroke(string.Concat(run), Color.Hex(0x1f5038), 1.3f));
        // With the opacity on the group, overlapping dots do not add up to darker spots.
        return new XElement(Svg + "g", new XAttribute("opacity", 0.3f), runs);
    }

    private static XElement Land(Vector2[] outline, Biome biome) =>
        Path(Line(outline) + "z", Hex(biome.Ground), Theme.Ink.WithAlpha(0.2f), 0.4f);

    private static XElement Stroke(string lines, Color color, float width) => Path(lines, "none", color, width);

    private static XElement Path(string lines, string fill, Color stroke, float width) => new(
        Svg + "path",
        new XAttribute("d", lines),
        new XAttribute("fill", fill),
        new XAttribute("stroke", Hex(stroke)),
        new XAttribute("stroke-opacity", stroke.A),
        new XAttribute("stroke-width", width));

    /// <summary>
    /// For example, (3.14, 2) becomes "M3.1 -2".
    /// </summary>
    private static string Line(Vector2[] points) => "M" + string.Join('L', points.Select(point => Numbers(point.X, -point.Y)));

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the path data.
    /// </summary>
    private static string Numbers(params float[] numbers) =>
        string.Join(' ', numbers.Select(number => number.ToString("0.#", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Drops alpha, which Path writes as stroke-opacity. Channels must lie within 0 to 1 to give
    /// two digits each; 0.5 gives 7f.
    /// </summary>
    private static string Hex(Color color) => $"#{(int)(color.R * 255):x2}{(int)(color.G * 255):x2}{(int)(color.B * 255):x2}";
}
