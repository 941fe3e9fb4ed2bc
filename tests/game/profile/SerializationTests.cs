using System.Text.Json;

namespace Thornkeep.Tests;

public sealed class SerializationTests
{
    [Fact]
    public void CollectionsAreWrittenInTheStoredForm()
    {
        Assert.Equal("""{"target":[3,1,2]}""", StoredJson.Write(new Serialization<int>([3, 1, 2])));
        Assert.Equal("""{"keys":[5,2],"values":[true,false]}""", StoredJson.Write(new Serialization<int, bool>(new() { [5] = true, [2] = false })));
        Assert.Equal("""{"keys":[1]}""", StoredJson.Write(new Serialization<int, OrderedDictionary<int, int>>(new() { [1] = [] })));
    }

    [Fact]
    public void TheStoreWritesCollectionsAsTheirWrappersWould()
    {
        List<float> awkward = [0.1f, 1e-7f, -3.4028235e38f];
        OrderedDictionary<QuestType, OrderedDictionary<int, int>> counters = new() { [QuestType.Kill] = new() { [3] = 4 }, [QuestType.Taming] = [] };
        OrderedDictionary<int, DateTime> moments = new() { [7] = new DateTime(2031, 1, 2, 3, 4, 5), [-1] = DateTime.MinValue };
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
        float[] awkward = [0.1f, 1e-7f, -3.4028235e38f, 16777217f];
        var written = StoredJson.Write(new Serialization<float>([.. awkward]));
        Assert.Equal(awkward, StoredJson.Read<Serialization<float>>(written).ToList());
        Assert.Empty(StoredJson.Read<Serialization<int>>(StoredJson.Write(new Serialization<int>([]))).ToList());
        Assert.Empty(StoredJson.Read<Serialization<int, int>>(StoredJson.Write(new Serialization<int, int>([]))).ToDictionary());
    }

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
}
