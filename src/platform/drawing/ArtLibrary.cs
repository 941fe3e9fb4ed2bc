/*
 * Indexes the SVG files of a folder by name, then builds sprites, figures and clip sets on demand
 * and caches them by name. A sprite comes from a picture file or, failing that, is made from a
 * figure. A figure name is taken apart into pet suffix, variant and base, and the base's file is
 * read with clips layered from body plan, base and variant. The file indexes are filled in the
 * constructor and only read afterwards; later results go into the concurrent caches.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Thornkeep.Platform;

/// <summary>
/// The pictures, figures and clips under an art folder, each read when first asked for. It never changes, so apps share it.
/// </summary>
public sealed class ArtLibrary
{
    private const string ThumbnailPrefix = "druid_img_thumb_cha_";
    private const string PortraitPrefix = "druid_img_ingame_cha_";
    private const string PortraitSuffix = "_default";
    private const string PetSuffix = "_get";

    /// <summary>
    /// The folder is scanned on first use. If that throws, Lazy keeps the exception and throws it
    /// again on later uses.
    /// </summary>
    private static readonly Lazy<ArtLibrary> SharedLibrary = new(() => new ArtLibrary(Assets.PathOf("art")));

    private readonly Dictionary<string, string> pictureFiles = [];
    private readonly Dictionary<string, string> figureFiles = [];
    /// <summary>
    /// Variant name to base name, for variants whose base is not simply their name without the
    /// prefix.
    /// </summary>
    private readonly Dictionary<string, string> variantBases = [];
    /// <summary>
    /// A name that leads nowhere is cached as null, so it is looked up only once. Threads that race
    /// may both build an entry, but all get the one that was stored.
    /// </summary>
    private readonly ConcurrentDictionary<string, Sprite?> sprites = new();
    private readonly ConcurrentDictionary<string, Figure?> figures = new();
    /// <summary>
    /// Kept apart from the loaded sprites, so FindSprite does not see what was composed.
    /// </summary>
    private readonly ConcurrentDictionary<string, Sprite> composites = new();
    private readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, Clip>> clipSets = new();
    private readonly string root;

    public ArtLibrary(string root)
    {
        this.root = root;
        var figureFolder = Path.Combine(root, "figures");
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            // Only files directly in the figures folder are figures; those in its subfolders count
            // as pictures. A picture and a figure may share a name, as each index checks its own
            // duplicates.
            var files = Path.GetDirectoryName(file) == figureFolder ? figureFiles : pictureFiles;
            var name = Path.GetFileNameWithoutExtension(file).Normalize();
            if (!files.TryAdd(name, file))
            {
                throw new AssetException($"Two pictures are named \"{name}\": {files[name]} and {file}.");
            }
        }

        var variants = Path.Combine(figureFolder, "variants.json");
        if (File.Exists(variants))
        {
            variantBases = Read(variants, text => JsonSerializer.Deserialize<Dictionary<string, string>>(text)) ?? [];
        }
    }

    public static ArtLibrary Shared => SharedLibrary.Value;

    /// <summary>The pictures that are no figures.</summary>
    public IEnumerable<string> PictureNames => pictureFiles.Keys.Order(StringComparer.Ordinal);

    /// <summary>The figures that have a file of their own.</summary>
    public IEnumerable<string> BaseFigureNames => figureFiles.Keys.Order(StringComparer.Ordinal);

    /// <summary>Every figure, and every variant that its base was drawn with a skin for. Pet looks add "_get" to these.</summary>
    public IEnumerable<string> FigureNames => BaseFigureNames
        .Concat(from variant in Variant.All
                from name in BaseFigureNames
                where !variantBases.Any(odd => odd.Value == name && odd.Key.StartsWith(variant.Prefix, StringComparison.Ordinal))
                where FindFigure(name)!.HasSkin(variant.Skin)
                select variant.Prefix + name)
        .Concat(variantBases.Keys)
        .Distinct();

    public static string ThumbnailOf(string figure) => ThumbnailPrefix + figure;

    public Sprite? FindSprite(string name) => sprites.GetOrAdd(name, static (key, self) => self.LoadSprite(key.Normalize()), this);

    /// <summary>The picture made once under that name, and shared by all that ask for it after.</summary>
    public Sprite Composed(string name, Func<Sprite> make) => composites.GetOrAdd(name, static (_, make) => make(), make);

    public Figure? FindFigure(string name) => figures.GetOrAdd(name, static (key, self) => self.LoadFigure(key.Normalize()), this);

    /// <summary>
    /// Names the file in a parsing fault, including one that the parse callback throws itself.
    /// Faults in reading the file, such as a missing one, pass through unchanged.
    /// </summary>
    private static T Read<T>(string file, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (Exception error) when (error is XmlException or JsonException or FormatException or InvalidOperationException)
        {
            throw new AssetException($"{Path.GetFileName(file)}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Tries a picture file first, so a drawn file overrides the thumbnail or portrait that would
    /// be made under its name. Any other name is taken as a figure's, with or without the portrait
    /// wrapping: "druid_img_ingame_cha_fox_default" and "fox" both give the portrait of "fox".
    /// </summary>
    private Sprite? LoadSprite(string name)
    {
        if (pictureFiles.TryGetValue(name, out var file))
        {
            return Read(file, text => Sprite.FromSvg(name, text));
        }

        if (name.StartsWith(ThumbnailPrefix, StringComparison.Ordinal))
        {
            return FindFigure(name[ThumbnailPrefix.Length..])?.CreateThumbnail(name);
        }

        var isPortrait = name.StartsWith(PortraitPrefix, StringComparison.Ordinal)
            && name.EndsWith(PortraitSuffix, StringComparison.Ordinal);
        return FindFigure(isPortrait ? name[PortraitPrefix.Length..^PortraitSuffix.Length] : name)?.CreatePortrait(name);
    }

    private Figure? LoadFigure(string name)
    {
        // A figure file whose own name ends in the suffix is an ordinary figure, not a pet look.
        var isPet = name.EndsWith(PetSuffix, StringComparison.Ordinal) && !figureFiles.ContainsKey(name);
        var species = isPet ? name[..^PetSuffix.Length] : name;
        var isDrawn = figureFiles.ContainsKey(species);
        var variant = isDrawn ? null : Array.Find(Variant.All, each => species.StartsWith(each.Prefix, StringComparison.Ordinal));
        // A file of its own wins, then the variants table, then the name less its prefix. Were
        // "ice_" a variant's prefix, "ice_fox_get" would be a pet of species "ice_fox", drawn from
        // "fox" unless the table named another base. With no match the species stays whole, finds
        // no file and gives null.
        var baseName = isDrawn ? species : variantBases.GetValueOrDefault(species) ?? species[(variant?.Prefix.Length ?? 0)..];
        if (!figureFiles.TryGetValue(baseName, out var file))
        {
            return null;
        }

        return Read(file, text =>
        {
            var document = SvgReferences.Inline(XElement.Parse(text), Path.GetDirectoryName(file)!);
            var plan = document.Text("data-plan") ?? throw new FormatException("data-plan is missing");
            var clips = ClipsOf(plan, baseName);
            // The species' own clips go on top only for a variant; for a base figure they are
            // already in.
            return new Figure(name, baseName, document, variant, isPet, species == baseName ? clips : ClipsOver(clips, species));
        });
    }

    private IReadOnlyDictionary<string, Clip> ClipsOf(string plan, string figure)
    {
        // The plan's clips are read once and shared by its figures. A plan without a clip file
        // comes back as the empty set passed in, which is how an unknown plan is noticed.
        var shared = clipSets.GetOrAdd(plan, _ => ClipsOver(new Dictionary<string, Clip>(), plan));
        return shared.Count > 0 ? ClipsOver(shared, figure) : throw new FormatException($"there is no body plan \"{plan}\"");
    }

    private IReadOnlyDictionary<string, Clip> ClipsOver(IReadOnlyDictionary<string, Clip> inherited, string owner)
    {
        // Without a clip file the owner gets the inherited set itself, not a copy, so figures can
        // share one instance.
        var file = Path.Combine(root, "clips", owner + ".json");
        return File.Exists(file) ? Read(file, text => ClipFile.Parse(text, inherited)) : inherited;
    }
}
