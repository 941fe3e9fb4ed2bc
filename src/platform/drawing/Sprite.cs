using System.Xml.Linq;

namespace Thornkeep.Platform;

/// <summary>The widths of the edges of a picture that keep their shape when it is stretched, in its native units.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom);

/// <summary>A picture: a piece of vector art found by name, or a <see cref="Platform.Texture"/>.</summary>
public sealed class Sprite
{
    /// <summary>Native units to one world unit, for a picture that states no size of its own.</summary>
    public const float DefaultDensity = 192;

    private static readonly Vector2 Centre = new(0.5f);

    public Sprite(Texture texture, string name = "texture")
        : this(name, new Vector2(texture.Width, texture.Height), texture.Width / DefaultDensity, Centre) => Texture = texture;

    internal Sprite(string name, Vector2 nativeSize, float worldWidth, Vector2 pivot)
    {
        Name = name;
        NativeSize = nativeSize;
        Size = nativeSize * (worldWidth / nativeSize.X);
        Pivot = pivot;
    }

    public string Name { get; }

    /// <summary>The size it was drawn at, which is its size in screen units.</summary>
    public Vector2 NativeSize { get; }

    /// <summary>Its size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Where it stands, as fractions of its size from the bottom left.</summary>
    public Vector2 Pivot { get; }

    public SliceBorder Border { get; internal init; }

    public Texture? Texture { get; }

    public VectorImage? Image { get; internal init; }

    /// <summary>What the painter that last drew it keeps here to find its raster again without a search; opaque to all else.</summary>
    public object? PainterNote { get; set; }

    /// <summary>The area it covers in the world when its pivot is at the origin.</summary>
    public Rect Area => AreaAt(Size);

    /// <summary>The picture of that name, or null: for names that may rightly have none.</summary>
    public static Sprite? Find(string name) => ArtLibrary.Shared.FindSprite(name);

    /// <summary>The picture of that name. A missing one is reported, and draws nothing.</summary>
    public static Sprite Named(string name)
    {
        if (Find(name) is { } sprite)
        {
            return sprite;
        }

        Assets.Missing("picture", name);
        return new Sprite(name, Vector2.One, 1, Centre);
    }

    public static Sprite FromSvg(string name, string markup) => FromSvg(name, XElement.Parse(markup));

    public Rect AreaAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    public override string ToString() => Name;

    internal static Sprite FromSvg(string name, XElement root)
    {
        var box = root.ViewBox();
        var size = new Vector2(box.Width, box.Height);
        var pivot = root.Point("data-pivot") is { } at ? new Vector2((at.X - box.X) / size.X, 1 - (at.Y - box.Y) / size.Y) : Centre;
        return new Sprite(name, size, root.Number("data-size") ?? size.X / DefaultDensity, pivot)
        {
            Image = new VectorImage(name, () => root),
            Border = root.Numbers("data-border") switch
            {
                [] => default,
                [var all] => new(all, all, all, all),
                [var left, var top, var right, var bottom] => new(left, top, right, bottom),
                _ => throw new FormatException("data-border takes one number or four"),
            },
        };
    }
}
