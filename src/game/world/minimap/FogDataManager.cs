using System.Text.Json;

namespace Thornkeep.Game;

/// <summary>Remembers where the fog of each field stage has been cleared.</summary>
public class FogDataManager
{
    public const int StageCount = 4;

    public FogDataManager() => LoadTable();

    public static FogDataManager Instance => Statics.Shared<FogDataManager>();

    /// <summary>For each stage, the fog pixels (x + y × width) about which it was cleared, in that order.</summary>
    public List<List<int>> FogPosList { get; private set; } = [];

    /// <summary>The whole fog pictures that older saves hold; only while they are being converted.</summary>
    public List<SerializableColor[]?> FogPixelList { get; private set; } = [];

    /// <summary>Set once a backup has been restored, whose lists the stored ones must not replace.</summary>
    public bool IsLoadString { get; set; }

    public void LoadTable()
    {
        if (IsLoadString)
        {
            return;
        }

        var stages = Enumerable.Range(0, StageCount).ToList();
        FogPosList = stages.ConvertAll(stage => Read<Serialization<int>>(ListKey(stage))?.ToList() ?? []);
        FogPixelList = stages.ConvertAll(ReadOlderPicture);
        if (FogPixelList.Exists(picture => picture is not null))
        {
            stages.ForEach(ConvertPicture);
        }

        FogPixelList.Clear();
    }

    public void SaveFogPos(int index)
    {
        if (GetFogPos(index) is { } cleared)
        {
            Preferences.SetString(ListKey(index), StoredJson.Write(new Serialization<int>(cleared)));
            Preferences.Save();
        }
    }

    /// <summary>The live list of a stage; null for a stage without fog.</summary>
    public List<int>? GetFogPos(int index) => FogPosList.ElementAtOrDefault(index);

    public Color[]? GetFogPixels(int index) =>
        FogPixelList.ElementAtOrDefault(index) is { } picture ? Array.ConvertAll(picture, pixel => pixel.GetColor()) : null;

    /// <summary>The stored lists that hold something other than a list of cleared pixels.</summary>
    public static IEnumerable<string> UnreadableKeys() =>
        Enumerable.Range(0, StageCount).Select(ListKey).Where(key => Preferences.GetStored(key) switch
        {
            null => false,
            string json => !IsList(json),
            _ => true,
        });

    /// <summary>Whether the key is one of the older forms of the fog, which are deleted once they have been converted.</summary>
    internal static bool IsOlderKey(string key) =>
        Enumerable.Range(0, StageCount).Any(stage => key == OlderKey(stage) || key == OldestKey(stage));

    private static bool IsList(string json)
    {
        try
        {
            StoredJson.Read<Serialization<int>>(json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string ListKey(int stage) => $"FogPosList{stage}";

    private static string OlderKey(int stage) => $"SerializationFog{stage}";

    private static string OldestKey(int stage) => $"Fog{stage}";

    private static SerializableColor[]? ReadOlderPicture(int stage) =>
        Read<SerializationArray<SerializableColor>>(OlderKey(stage))?.ToArray()
        ?? Read<SerializationArray<OldestPixel>>(OldestKey(stage))?.ToArray()
            .Select(pixel => new SerializableColor(new Color(pixel.r, pixel.g, pixel.b, pixel.a))).ToArray();

    private static T? Read<T>(string key) where T : class
    {
        try
        {
            return Preferences.GetString(key, "") is { Length: > 0 } json ? StoredJson.Read<T>(json) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"The fog under \"{key}\" cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>A stage that has no older picture keeps the list that it has.</summary>
    private void ConvertPicture(int stage)
    {
        if (FogPixelList[stage] is { } picture)
        {
            FogPosList[stage] = [.. Enumerable.Range(0, picture.Length).Where(index => picture[index].A == 0)];
        }

        Preferences.DeleteKey(OlderKey(stage));
        Preferences.DeleteKey(OldestKey(stage));
        SaveFogPos(stage);
    }

    private sealed record OldestPixel(float r, float g, float b, float a);
}
