/*
 * Reads a resource compiled into this assembly as one string, and throws FileNotFoundException
 * when the name is unknown.
 */
namespace Thornkeep.Server;

/// <summary>The text files built into the server.</summary>
internal static class Embedded
{
    public static string Text(string name)
    {
        using var stream = typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
