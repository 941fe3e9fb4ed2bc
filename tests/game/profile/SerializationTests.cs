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
    public void ReadingGivesBackWhatWasWrittenAndAnAbsentListIsEmpty()
    {
        float[] awkward = [0.1f, 1e-7f, -3.4028235e38f, 16777217f];
        var written = StoredJson.Write(new Serialization<float>([.. awkward]));
        Assert.Equal(awkward, StoredJson.Read<Serialization<float>>(written).ToList());
        Assert.Empty(StoredJson.Read<Serialization<int>>("{}").ToList());
    }

    [Theory]
    [InlineData("""{"keys":[1,2,3],"values":[10,20]}""", "[1, 10] [2, 20]")]
    [InlineData("""{"keys":[4]}""", "")]
    [InlineData("""{"other":1}""", "")]
    public void AMapKeepsThePairsThatAreWhole(string text, string pairs) =>
        Assert.Equal(pairs, string.Join(' ', StoredJson.Read<Serialization<int, int>>(text).ToDictionary()));

    [Theory]
    [InlineData("null")]
    [InlineData("""{"target":null}""")]
    [InlineData("""{"target":[null]}""")]
    [InlineData("""{"target":["a""")]
    public void ADamagedListIsRefused(string text) => Assert.ThrowsAny<JsonException>(() => StoredJson.Read<Serialization<string>>(text));
}
