using System.Xml.Linq;

namespace Thornkeep.Platform;

/// <summary>A cut-out drawing: its parts, what each hangs from, its slots and skins, and the clips that move it.</summary>
public sealed partial class Figure
{
    public const string DefaultSkin = "default";

    private const string PetSkin = "pet";
    private const float ThumbnailSize = 128;

    /// <summary>How far above the bottom of the viewBox the feet stand, as a share of its height.</summary>
    private const float FootHeight = 26f / 256;

    /// <summary>How far a part may reach out of the viewBox, as a share of its width.</summary>
    private const float Overhang = 0.25f;

    private readonly XElement document;
    private readonly Rect box;
    private readonly Vector2 feet;
    private readonly string?[] ownSkins;
    private readonly Dictionary<string, BoundClip> clips;

    internal Figure(string name, string baseName, XElement document, Variant? variant, bool isPet, IReadOnlyDictionary<string, Clip> clips)
    {
        (Name, BaseName, this.document) = (name, baseName, document);
        Plan = document.Text("data-plan") ?? "";
        Size = document.Number("data-size") ?? throw new FormatException("data-size is missing");
        box = document.ViewBox();
        feet = document.Point("data-pivot") ?? new Vector2(box.X + box.Width / 2, box.Y + box.Height * (1 - FootHeight));
        ShadowWidth = document.Number("data-shadow");
        PieceArea = new(PieceBox.X - feet.X, feet.Y - PieceBox.Y - PieceBox.Height, PieceBox.Width, PieceBox.Height);
        Reach = Geometry.Transform(PieceArea, Matrix3x2.CreateScale(Unit));
        ownSkins = [variant?.Skin, isPet ? PetSkin : null];
        variant?.Recolour(document);

        var parts = Styling(document).Elements().Where(IsDrawn).ToArray();
        Bones = ReadBones(parts);
        Pieces = [.. parts.SelectMany(ReadPieces)];
        this.clips = clips.ToDictionary(each => each.Key, each => Bind(each.Value));
    }

    public static IEnumerable<string> Names => ArtLibrary.Shared.FigureNames;

    public string Name { get; }

    /// <summary>The figure that a variant or a pet look is made from; otherwise its own name.</summary>
    public string BaseName { get; }

    public string Plan { get; }

    /// <summary>The world units that its viewBox spans.</summary>
    public float Size { get; }

    public IEnumerable<Clip> Clips => clips.Values.Select(each => each.Clip);

    internal Bone[] Bones { get; }

    internal Piece[] Pieces { get; }

    internal List<Slot> Slots { get; } = [];

    internal float? ShadowWidth { get; }

    /// <summary>World units to one unit of the viewBox.</summary>
    internal float Unit => Size / box.Width;

    /// <summary>The area that each piece's picture spans, in viewBox units from the feet, y up.</summary>
    internal Rect PieceArea { get; }

    /// <summary>A box in world units that holds any pose.</summary>
    internal Rect Reach { get; }

    /// <summary>
    /// What the figure at rest covers, in world units from its feet, y up: the painted part of its box, far smaller than
    /// <see cref="Reach"/> for a small animal. Found once, by a small trial drawing.
    /// </summary>
    public Rect Body => body ??= FindBody();

    private Rect? body;

    private Rect PieceBox => box.Inflate(box.Width * Overhang);

    public static Figure? Find(string name) => ArtLibrary.Shared.FindFigure(name);

    /// <summary>The figure of that name; null, and reported, when there is none.</summary>
    public static Figure? Named(string name)
    {
        var figure = Find(name);
        if (figure is null)
        {
            Assets.Missing("figure", name);
        }

        return figure;
    }

    /// <summary>A figure that is in no library.</summary>
    public static Figure Parse(string name, string svg, string clipsJson) =>
        new(name, name, XElement.Parse(svg), null, false, ClipFile.Parse(clipsJson, new Dictionary<string, Clip>()));

    public Clip? FindClip(string name) => FindBound(name)?.Clip;

    public bool HasSkin(string skin) => skin == DefaultSkin || Array.Exists(Pieces, piece => piece.Skins.Contains(skin));

    internal BoundClip? FindBound(string name) => clips.GetValueOrDefault(name);

    internal bool IsWorn(string[] skins, string skin)
    {
        foreach (var each in skins)
        {
            if (each == skin || each == ownSkins[0] || each == ownSkins[1])
            {
                return true;
            }
        }

        return skins.Length == 0;
    }

    internal Sprite CreatePortrait(string name) =>
        new(name, new Vector2(box.Width, box.Height), Size, new Vector2((feet.X - box.X) / box.Width, 1 - (feet.Y - box.Y) / box.Height))
        {
            Image = new VectorImage(name, () => Assemble(box, RestingShapes())),
        };

    internal Sprite CreateThumbnail(string name) => new(name, new Vector2(ThumbnailSize), ThumbnailSize / Sprite.DefaultDensity, new(0.5f))
    {
        Image = new VectorImage(name, () => Assemble(PieceBox, RestingShapes()), fit: true),
    };

    private Rect FindBody()
    {
        var painted = new VectorImage(Name, () => Assemble(box, RestingShapes())).Content;
        var left = box.X + (painted.X * box.Width) - feet.X;
        var bottom = feet.Y - (box.Y + (box.Height * (1 - painted.Y)));
        return Geometry.Transform(new Rect(left, bottom, painted.Width * box.Width, painted.Height * box.Height), Matrix3x2.CreateScale(Unit));
    }

    private IEnumerable<XElement> RestingShapes() => Pieces
        .Where(piece => !Bones[piece.Bone].IsHidden)
        .Where(piece => IsWorn(piece.Skins, DefaultSkin) && (piece.Slot < 0 || piece.Attachment == Slots[piece.Slot].Default))
        .Select(piece => piece.Shapes);

    private BoundClip Bind(Clip clip) => new(clip, [.. Bones.Select(bone => TrackOf(bone, clip))]);

    /// <summary>A hidden part, such as a torch, shows only in the clips that give it an alpha.</summary>
    private static Track? TrackOf(Bone bone, Clip clip)
    {
        var track = clip.Tracks.GetValueOrDefault(bone.Id);
        return bone.IsHidden && track?.Alpha is null ? new Track(Alpha: new Keys([(0, 0)])) : track;
    }

    /// <summary>A joint. Its pivot is in viewBox units from the feet, y up; its parent comes before it.</summary>
    internal sealed record Bone(string Id, int Parent, Vector2 Pivot, bool IsHidden = false);

    /// <summary>One picture on a bone, shown when its skin is worn and, if it is in a slot, when it is the slot's attachment.</summary>
    internal sealed record Piece(int Bone, Sprite Sprite, XElement Shapes, string[] Skins, int Slot, string? Attachment);

    internal sealed record Slot(string Name, string? Default, HashSet<string> Attachments);

    /// <summary>A clip with its tracks laid out by bone.</summary>
    internal sealed record BoundClip(Clip Clip, Track?[] Tracks);
}
