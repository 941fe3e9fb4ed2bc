/*
 * Reads JSON entries in file order over a copy of the inherited clips, so a later clip can build
 * on an earlier one through "like". Parse settles each clip and hands each channel to With, which
 * sets the keys from ReadKeys in the part's track. What these checks refuse ends the whole read
 * with a FormatException naming the clip.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornkeep.Platform;

/// <summary>Reads a file of clips over those it inherits: a figure's over its body plan's.</summary>
internal static class ClipFile
{
    /// <summary>
    /// A misspelt property is an error, and so is an event without "at" or "name".
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
    };

    public static IReadOnlyDictionary<string, Clip> Parse(string json, IReadOnlyDictionary<string, Clip> inherited)
    {
        var clips = new Dictionary<string, Clip>(inherited);
        foreach (var (name, entry) in JsonSerializer.Deserialize<OrderedDictionary<string, Entry>>(json, Options) ?? [])
        {
            // An entry may name itself here, and so adjust the inherited clip it replaces.
            var like = entry.Like is null ? null
                : clips.GetValueOrDefault(entry.Like) ?? throw Fault(name, $"no clip \"{entry.Like}\" precedes it");
            var tracks = new Dictionary<string, Track>(like?.Tracks ?? []);
            foreach (var (part, channels) in entry.Parts ?? [])
            {
                // A part with x and y in the liked clip, given only y here, keeps its x.
                tracks[part] = channels.Aggregate(tracks.GetValueOrDefault(part) ?? new Track(), (track, each) => With(track, each, name));
            }

            // Playhead walks the events with one rising index, so they must be in order. An empty
            // list drops the liked clip's.
            var events = entry.Events?.Select(each => new ClipEvent(each.At, each.Name)).OrderBy(each => each.At).ToArray()
                ?? like?.Moments ?? [];
            if (events.Any(each => each.At is < 0 or > 1))
            {
                throw Fault(name, "an event's \"at\" is a fraction of the clip");
            }

            var duration = entry.Duration ?? like?.Duration;
            // A null duration fails this test as zero does. A clip with its own duration doesn't
            // inherit the top speed.
            clips[name] = new Clip(name, duration > 0 ? duration.Value : throw Fault(name, "it needs a duration"), events, tracks)
            {
                TopSpeed = entry.TopSpeed ?? (entry.Duration is null ? like?.TopSpeed : null) ?? float.PositiveInfinity,
            };
        }

        return clips;
    }

    private static Track With(Track track, KeyValuePair<string, JsonElement> channel, string clip)
    {
        var keys = ReadKeys(channel.Value) ?? throw Fault(clip, $"the keys of \"{channel.Key}\" are malformed");
        return channel.Key switch
        {
            "x" => track with { X = keys },
            "y" => track with { Y = keys },
            "rotate" => track with { Rotate = keys },
            "scaleX" => track with { ScaleX = keys },
            "scaleY" => track with { ScaleY = keys },
            "scale" => track with { ScaleX = keys, ScaleY = keys },
            "alpha" => track with { Alpha = keys },
            _ => throw Fault(clip, $"there is no channel \"{channel.Key}\""),
        };
    }

    private static Keys? ReadKeys(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            return new Keys([(0, element.GetSingle())]);
        }

        // Bare numbers are spread evenly by index: [0, 10, 0] gets times 0, 0.5 and 1. The floor
        // of 1 keeps a lone key from dividing by zero.
        float last = Math.Max(1, element.GetArrayLength() - 1);
        (float Time, float Value)[] keys =
        [
            .. element.EnumerateArray().Select((key, index) =>
                key.ValueKind == JsonValueKind.Array ? (key[0].GetSingle(), key[1].GetSingle()) : (index / last, key.GetSingle())),
        ];
        // Keys.At needs a first key and times that never go back; two equal times make a jump.
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time) ? new Keys(keys) : null;
    }

    private static FormatException Fault(string clip, string reason) => new($"clip \"{clip}\": {reason}");

    private sealed record Entry(
        string? Like = null,
        float? Duration = null,
        float? TopSpeed = null,
        Moment[]? Events = null,
        Dictionary<string, Dictionary<string, JsonElement>>? Parts = null);

    private sealed record Moment(float At, string Name);
}
