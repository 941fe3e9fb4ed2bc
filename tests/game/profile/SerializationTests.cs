/*
 * Checks the JSON text in which lists and maps are stored, in both directions. The writing tests
 * pin the exact characters and require ListText and MapText to produce what the Serialization
 * wrappers produce. The reading tests expect a JsonException for damaged text, not a partly filled
 * collection. The last theory reads chest and egg rows with options built from a changed copy of
 * StoredJson.AlwaysWritten.
 */
using System.Text.Json;

namespace Thornkeep.Tests;

public sealed class SerializationTests
{
    private const string Chest =
        """{"target":[{"treasure":{"mainid":3,"maintype":"goldtreasure","reward":[{"type":"gold","id":0,"tag":"","num":50""" +
        ",\"minglnum\":0,\"maxglnum\":9999}]},\"DateTimeNow\":\"05/06/2031 07:08:09\"}]}";

    private const string Egg =
        """{"target":[{"egg":{"id":2,"time":600,"pets":[{"id":10005,"num":1,"minglnum":0,"maxglnum":10000}]}""" +
        ",\"DateTimeNow\":\"05/06/2031 07:08:09\",\"flag\":false,\"DateTimeFuhua\":\"\",\"finish\":false}]}";

    [Fact]
    public void CollectionsAreWrittenInTheStoredForm()
    {
        Assert.Equal("""{"target":[3,1,2]}""", StoredJson.Write(new Serialization<int>([3, 1, 2])));
        // Keys keep their insertion order, 5 before 2, and a value belongs to the key at the same
        // position.
        Assert.Equal("""{"keys":[5,2],"values":[true,false]}""", StoredJson.Write(new Serialization<int, bool>(new() { [5] = true, [2] = false })));
        // An empty inner map is not written, and here the whole values member goes with it,
        // leaving a key without a value.
        Assert.Equal("""{"keys":[1]}""", StoredJson.Write(new Serialization<int, OrderedDictionary<int, int>>(new() { [1] = [] })));
    }

    [Fact]
    public void TheStoreWritesCollectionsAsTheirWrappersWould()
    {
        // Floats that suffer easily in text: a fraction binary cannot hold exactly, one small
        // enough for an exponent, and the lowest finite float.
        List<float> awkward = [0.1f, 1e-7f, -3.4028235e38f];
        OrderedDictionary<QuestType, OrderedDictionary<int, int>> counters = new() { [QuestType.Kill] = new() { [3] = 4 }, [QuestType.Taming] = [] };
        OrderedDictionary<int, DateTime> moments = new() { [7] = new DateTime(2031, 1, 2, 3, 4, 5), [-1] = DateTime.MinValue };
        // A letter outside ASCII, a quote, an angle bracket and a line break would reveal any
        // difference in escaping between the two writers.
        OrderedDictionary<string, string> texts = new() { ["ä\"<"] = "\n" };
        (string Wrapper, IJsonWritable Stored)[] cases =
        [
            (StoredJson.Write(new Serialization<float>(awkward)), new ListText<float>(awkward)),
            (StoredJson.Write(new Serialization<int>([])), new ListText<int>([])),
            (StoredJson.Write(new Serialization<QuestType, OrderedDictionary<int, int>>(counters)), new MapText<QuestType, OrderedDictionary<int, int>>(counters)),
            (StoredJson.Write(new Serialization<int, DateTime>(moments)), new MapText<int, DateTime>(moments)),
            (StoredJson.Write(new Serialization<string, string>(texts)), new MapText<string, string>(texts)),
        ];
        foreach (var (wrapper, stored) in cases)
            Assert.Equal(wrapper, stored.ToString());
    }

    [Fact]
    public void ReadingGivesBackWhatWasWrittenEmptiesIncluded()
    {
        // 16777217 is one above 2^24 and has no float of its own, so the literal is already
        // 16777216; the test asks that this float survives the trip unchanged.
        float[] awkward = [0.1f, 1e-7f, -3.4028235e38f, 16777217f];
        var written = StoredJson.Write(new Serialization<float>([.. awkward]));
        Assert.Equal(awkward, StoredJson.Read<Serialization<float>>(written).ToList());
        Assert.Empty(StoredJson.Read<Serialization<int>>(StoredJson.Write(new Serialization<int>([]))).ToList());
        Assert.Empty(StoredJson.Read<Serialization<int, int>>(StoredJson.Write(new Serialization<int, int>([]))).ToDictionary());
    }

    /// <summary>
    /// The rows cover a missing or null target, a null element, text cut short, an unknown member
    /// and a member given twice. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"other":1}""")]
    [InlineData("""{"target":null}""")]
    [InlineData("""{"target":[null]}""")]
    [InlineData("""{"target":["a""")]
    [InlineData("""{"target":["a"],"more":0}""")]
    [InlineData("""{"target":["a"],"target":["b"]}""")]
    public void ADamagedListIsRefused(string text) => Assert.ThrowsAny<JsonException>(() => StoredJson.Read<Serialization<string>>(text));

    /// <summary>
    /// Besides missing members, the rows hold lists of unequal length in both directions, a number
    /// written as text, an unknown member, a repeated member and a repeated key. Pairing up what
    /// fits, as 1 with 10 and 2 with 20, is not enough when key 3 has no value.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"keys":[4]}""")]
    [InlineData("""{"values":[4]}""")]
    [InlineData("""{"keys":[1,2,3],"values":[10,20]}""")]
    [InlineData("""{"keys":[1],"values":[10,20]}""")]
    [InlineData("""{"keys":[1],"values":["10"]}""")]
    [InlineData("""{"keys":[1,2],"values":[10,20],"more":0}""")]
    [InlineData("""{"keys":[1],"values":[1],"keys":[2]}""")]
    [InlineData("""{"keys":[1,1],"values":[10,20]}""")]
    public void AMapThatTheGameDidNotWriteIsRefused(string text) =>
        Assert.ThrowsAny<JsonException>(() => StoredJson.Read<Serialization<int, int>>(text));

    /// <summary>
    /// A chest's or an egg's rows are those of the data file, which may gain a member. Read as though its last member had come later,
    /// a record stored without it reads, with that member at its default; a member unknown or given twice is damage all the same.
    /// </summary>
    [Theory]
    [InlineData(Chest, "", false, 9999)]
    [InlineData(Chest, ",\"maxglnum\":9999", false, -1)]
    [InlineData(Chest, ",\"maxglnum\":9999", true, 0)]
    [InlineData(Chest, "\"minglnum\":0,", true, -1)]
    [InlineData(Chest, ",\"maxglnum\":9999|,\"maxglnum\":9999,\"rare\":1", true, -1)]
    [InlineData(Chest, ",\"maxglnum\":9999|,\"maxglnum\":9999,\"maxglnum\":1", true, -1)]
    [InlineData(Egg, ",\"maxglnum\":10000", false, -1)]
    [InlineData(Egg, ",\"maxglnum\":10000", true, 0)]
    [InlineData(Egg, ",\"num\":1|,\"num\":1,\"rare\":1", true, -1)]
    public void ARowOfTheChestDataReadsWithoutAMemberAddedLater(string stored, string change, bool isMaxLater, int band)
    {
        // The change is "cut" or "cut|put": the first part is removed from the stored text and the
        // second, if given, takes its place. An empty change leaves the text as it is.
        var (cut, put) = change.Split('|') switch
        {
            [var part] => (part, ""),
            [var part, var instead] => (part, instead),
            _ => throw new ArgumentException(change),
        };
        var text = cut.Length == 0 ? stored : stored.Replace(cut, put);
        // Builds a new table without maxglnum instead of editing the shared one, so a missing
        // maxglnum is tolerated just for the options made here.
        var written = StoredJson.AlwaysWritten.ToDictionary(
            entry => entry.Key, entry => isMaxLater ? entry.Value.Except(["maxglnum"]).ToArray() : entry.Value);
        var options = StoredJson.OptionsWith(written);
        // Reading is wrapped in a function so that a refusal is thrown inside ThrowsAny below and
        // not while the case is being set up.
        Func<int> read = stored == Chest
            ? () => JsonSerializer.Deserialize<Serialization<Treasure.treasureTime>>(text, options)!.target[0].treasure.reward[0].maxglnum
            : () => JsonSerializer.Deserialize<Serialization<Treasure.OpenTime>>(text, options)!.target[0].egg.pets[0].maxglnum;
        // A negative band stands for a refusal; otherwise it is the maxglnum expected, 0 where the
        // member was left out.
        if (band < 0)
            Assert.ThrowsAny<JsonException>(() => read());
        else
            Assert.Equal(band, read());
    }
}
