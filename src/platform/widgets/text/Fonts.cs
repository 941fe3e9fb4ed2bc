/*
 * Finds a shape for each character by trying the installed fonts in a fixed order, and keeps it
 * for the life of the process. A character that is not in the shared cache goes to Load, which
 * opens one face after another until one has it, so a later font is read only when the earlier
 * ones fall short.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Thornkeep.Platform;

/// <summary>The system's fonts, as one bold face: each character comes from the first of them that has it.</summary>
internal static class Fonts
{
    /// <summary>Bold Latin and Cyrillic faces first, then those with Chinese, Japanese and Korean.</summary>
    private static readonly string[] FileNames =
    [
        "DejaVuSans-Bold.ttf", "verdanab.ttf", "Verdana Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf",
        "wqy-microhei.ttc", "NotoSansCJK-Bold.ttc", "NotoSansCJK-Regular.ttc", "msyhbd.ttc", "malgunbd.ttf", "YuGothB.ttc",
        "Hiragino Sans GB.ttc", "AppleSDGothicNeo.ttc", "Arial Unicode.ttf",
    ];

    private static readonly string[] Folders =
    [
        "/usr/share/fonts", "/usr/local/share/fonts", "/System/Library/Fonts", "/Library/Fonts",
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
    ];

    /// <summary>
    /// Must stay below FileNames and Folders, since static fields are initialised in the order they
    /// are written.
    /// </summary>
    private static readonly Lazy<SKTypeface?>[] Faces = FindFaces();

    // Glyphs never change, so every app of the process shares them.
    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();

    public static Glyph GlyphOf(Rune rune) => Glyphs.GetOrAdd(rune, Load);

    private static Glyph Load(Rune rune)
    {
        // Control characters draw nothing: a tab moves the pen on by one font size, the others not
        // at all.
        if (Rune.IsControl(rune))
        {
            return Glyph.Blank(rune.Value == '\t' ? 1 : 0);
        }

        foreach (var face in Faces)
        {
            if (face.Value is not { } typeface)
            {
                continue;
            }

            using var font = new SKFont(typeface, Glyph.Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            // Index 0 means that the face lacks the character, so the next one is tried.
            if (font.GetGlyph(rune.Value) is not 0 and var index)
            {
                return Glyph.Trace(rune, font, index);
            }
        }

        return Glyph.Missing;
    }

    private static Lazy<SKTypeface?>[] FindFaces()
    {
        var search = new EnumerationOptions { RecurseSubdirectories = true };
        var files = Folders.Where(Directory.Exists).SelectMany(folder => Directory.EnumerateFiles(folder, "*.tt?", search))
            .ToLookup(Path.GetFileName, StringComparer.OrdinalIgnoreCase);
        // Keeps the order of FileNames and takes one file per name, even if several folders have
        // it; a name that was not found adds nothing.
        var found = FileNames.SelectMany(name => files[name].Take(1));
        return [.. found.Select(file => new Lazy<SKTypeface?>(() => SKTypeface.FromFile(file)))];
    }
}
