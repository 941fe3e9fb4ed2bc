using System.Xml.Linq;
using SkiaSharp;

namespace Thornkeep.Platform;

/// <summary>A kind of figure made from another: a prefix to its name, a skin to show, and a palette from shadow to light.</summary>
internal sealed record Variant(string Prefix, string Skin, uint Shadow, uint Middle, uint Light)
{
    public static readonly Variant[] All =
    [
        new("evil", "dark", 0x24163a, 0x5d3d94, 0xc3a3ee),
        new("zombie", "zombie", 0x2f3b30, 0x75946a, 0xdbe6b4),
    ];

    /// <summary>A little of the first colour stays, so that stripes and species can still be told apart.</summary>
    private const float OwnShare = 0.2f;

    private static readonly SKColor Outline = new(0x2e, 0x22, 0x30);

    /// <summary>Repaints a drawing, but for its outline, its whites and the parts that belong to a skin.</summary>
    public void Recolour(XElement element)
    {
        if (element.Attribute("data-skin") is not null)
        {
            return;
        }

        foreach (var attribute in element.Attributes().Where(each => each.Name.LocalName is "fill" or "stroke" or "stop-color"))
        {
            if (attribute.Value.StartsWith('#') && SKColor.TryParse(attribute.Value, out var own)
                && own != Outline && own != SKColors.White)
            {
                attribute.Value = Repaint(new Vector3(own.Red, own.Green, own.Blue));
            }
        }

        foreach (var child in element.Elements())
        {
            Recolour(child);
        }
    }

    private static Vector3 Channels(uint rgb) => new(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff);

    private string Repaint(Vector3 own)
    {
        var brightness = Vector3.Dot(own, new Vector3(0.3f, 0.59f, 0.11f)) / 255;
        var shade = brightness < 0.5f
            ? Vector3.Lerp(Channels(Shadow), Channels(Middle), brightness * 2)
            : Vector3.Lerp(Channels(Middle), Channels(Light), brightness * 2 - 1);
        var mixed = Vector3.Lerp(shade, own, OwnShare);
        return $"#{(int)mixed.X:x2}{(int)mixed.Y:x2}{(int)mixed.Z:x2}";
    }
}
