using System.Xml.Linq;

namespace Thornkeep.Platform;

/// <summary>Lets a figure wear a group drawn in another file, so that a hat or a mount is drawn only once.</summary>
internal static class SvgReferences
{
    /// <summary>Turns each <c>&lt;use href="file.svg#id"&gt;</c> into a group of that element's children.</summary>
    public static XElement Inline(XElement document, string folder)
    {
        var sources = new Dictionary<string, XElement>();
        foreach (var use in document.Descendants(document.Name.Namespace + "use").ToArray())
        {
            if (use.Text("href")?.Split('#') is not [{ Length: > 0 } file, var id])
            {
                continue;
            }

            if (!sources.TryGetValue(file, out var source))
            {
                var path = Path.Combine(folder, file);
                sources[file] = source = File.Exists(path) ? XElement.Load(path) : throw new FormatException($"\"{file}\" is missing");
            }

            var group = source.Descendants().FirstOrDefault(each => each.Text("id") == id)
                ?? throw new FormatException($"\"{file}\" has no group \"{id}\"");
            use.ReplaceWith(new XElement(group.Name, use.Attributes().Where(each => each.Name != "href"), group.Elements()));
        }

        return document;
    }
}
