/*
 * Turns the drawing's parts into bones, then into pieces, each a picture that shows or hides as
 * one. The constructor must call ReadBones first, as ReadPieces looks up each part's bone by
 * index. Cut walks a part's groups, filling Slots as its results are enumerated, and Finish gives
 * each piece a sprite whose image comes from Assemble.
 */
using System.Xml.Linq;

namespace Thornkeep.Platform;

// Cuts a figure's drawing into bones and pieces.
public sealed partial class Figure
{
    /// <summary>
    /// Bone 0, so a clip's track of this name moves every piece. A part with this id gets no bone
    /// of its own and hangs its pieces here.
    /// </summary>
    private const string RootBone = "root";

    private static XElement Styling(XElement root) =>
        root.Elements().FirstOrDefault(each => each.Name.LocalName == "g") ?? throw new FormatException("the styling group is missing");

    private static bool IsDrawn(XElement element) => element.Name.LocalName is not ("defs" or "clipPath" or "title" or "desc");

    /// <summary>
    /// The position counts undrawn siblings too: an unnamed fourth child is "#3".
    /// </summary>
    private static string IdOf(XElement part) => part.Text("id") ?? part.Text("data-slot") ?? $"#{part.ElementsBeforeSelf().Count()}";

    /// <summary>
    /// A copy of a group around some of its children. The file may hide what is not worn at first; here the puppet decides.
    /// </summary>
    private static XElement Wrap(XElement group, object content) =>
        new(group.Name, group.Attributes().Where(each => each.Name.LocalName is not ("display" or "id")), content);

    /// <summary>
    /// Legs hang from the root, so they stay put when the body moves.
    /// </summary>
    private static string DefaultParent(string id, Dictionary<string, XElement> parts) => id switch
    {
        "jaw" when parts.ContainsKey("head") => "head",
        not "body" when !id.StartsWith("leg", StringComparison.Ordinal) && parts.ContainsKey("body") => "body",
        _ => RootBone,
    };

    private Bone[] ReadBones(XElement[] elements)
    {
        var parts = new Dictionary<string, XElement>();
        foreach (var element in elements.Where(element => !parts.TryAdd(IdOf(element), element)))
        {
            throw new FormatException($"two parts are named \"{IdOf(element)}\"");
        }

        List<Bone> bones = [new(RootBone, -1, Vector2.Zero)];
        foreach (var id in parts.Keys)
        {
            Place(id, 0);
        }

        return [.. bones];

        // Places the parent first, since Puppet.Draw works out the joints in one pass. If the file
        // lists jaw, head, body with no parents given, the order is root, body, head, jaw.
        int Place(string id, int depth)
        {
            if (bones.FindIndex(bone => bone.Id == id) is >= 0 and var placed)
            {
                return placed;
            }

            // A chain without a loop is at most parts.Count deep: two parts that name each other
            // as parent fail at depth 3.
            if (depth > parts.Count || !parts.TryGetValue(id, out var part))
            {
                throw new FormatException($"the parent \"{id}\" is missing or hangs from its own child");
            }

            var parent = Place(part.Text("data-parent") ?? DefaultParent(id, parts), depth + 1);
            // Turns y down into y up: with feet at (64, 230), a pivot at (50, 200) becomes (-14,
            // 30).
            var pivot = part.Point("data-pivot") is { } at ? new Vector2(at.X - feet.X, feet.Y - at.Y) : bones[parent].Pivot;
            bones.Add(new Bone(id, parent, pivot, IsHidden: part.Text("data-hidden") is not null));
            return bones.Count - 1;
        }
    }

    private IEnumerable<Piece> ReadPieces(XElement part)
    {
        var bone = Array.FindIndex(Bones, each => each.Id == IdOf(part));
        return Cut(part, shapes => shapes, new Placement(bone, [], -1, null));
    }

    /// <summary>Splits a group wherever a slot, an attachment or a skin makes some of it come and go.</summary>
    private IEnumerable<Piece> Cut(XElement group, Func<XElement, XElement> wrapOuter, Placement outer)
    {
        // The nearest mark wins: a child's own skin, slot or attachment replaces the one it would
        // inherit.
        var place = outer with
        {
            Skins = group.Words("data-skin") is [_, ..] skins ? skins : outer.Skins,
            Slot = group.Text("data-slot") is { } slot ? SlotIndex(slot, group.Text("data-default")) : outer.Slot,
            Attachment = group.Text("data-attachment") ?? outer.Attachment,
        };
        if (place is { Slot: >= 0, Attachment: { } attachment })
        {
            Slots[place.Slot].Attachments.Add(attachment);
        }

        List<XElement> run = [];
        // Unmarked neighbours share a piece, and paint order is kept: a, b, a slotted path c, then
        // d give a+b, c and d. The null at the end closes the last run.
        foreach (var child in group.Elements().Append(null))
        {
            if (child is not null && !child.DescendantsAndSelf().Any(ComesAndGoes))
            {
                run.Add(child);
                continue;
            }

            // A lone shape such as a path has no children and is its own piece; an empty group
            // gives none.
            if (run.Count > 0 || (child is null && group.Name.LocalName != "g"))
            {
                yield return Finish(place, wrapOuter(Wrap(group, run)));
            }

            run.Clear();
            // Each inner piece is wrapped in its ancestors again, so their transforms and styles
            // still reach it.
            foreach (var inner in child is null ? [] : Cut(child, shapes => wrapOuter(Wrap(group, shapes)), place))
            {
                yield return inner;
            }
        }
    }

    private static bool ComesAndGoes(XElement element) =>
        element.Attributes().Any(each => each.Name.LocalName is "data-slot" or "data-attachment" or "data-skin");

    private Piece Finish(Placement place, XElement shapes)
    {
        var sprite = new Sprite(Name, new Vector2(PieceBox.Width, PieceBox.Height), 1, Vector2.Zero)
        {
            Image = new VectorImage(Name, () => Assemble(PieceBox, [shapes])),
        };
        // Without an attachment the slot is dropped, and the piece shows whatever that slot holds.
        return new Piece(place.Bone, sprite, shapes, place.Skins, place.Attachment is null ? -1 : place.Slot, place.Attachment);
    }

    private int SlotIndex(string name, string? initial)
    {
        if (Slots.FindIndex(slot => slot.Name == name) is >= 0 and var known)
        {
            return known;
        }

        // The first mention of a slot sets its default; later ones are ignored.
        Slots.Add(new Slot(name, initial, []));
        return Slots.Count - 1;
    }

    /// <summary>
    /// Every picture carries the definitions, because its shapes may refer to them by id.
    /// </summary>
    private XElement Assemble(Rect viewBox, IEnumerable<XElement> shapes) => new(
        document.Name,
        new XAttribute("viewBox", FormattableString.Invariant($"{viewBox.X} {viewBox.Y} {viewBox.Width} {viewBox.Height}")),
        document.Elements().Concat(Styling(document).Elements()).Where(each => each.Name.LocalName is "defs" or "clipPath"),
        Wrap(Styling(document), shapes.Select(each => new XElement(each))));

    private sealed record Placement(int Bone, string[] Skins, int Slot, string? Attachment);
}
