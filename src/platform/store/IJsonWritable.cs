using System.Text.Json;

namespace Thornkeep.Platform;

/// <summary>A value that writes its own JSON, so that storing it takes no text of its own.</summary>
public interface IJsonWritable
{
    void WriteJson(Utf8JsonWriter writer);
}
