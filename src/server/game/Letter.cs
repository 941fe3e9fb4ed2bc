using System.Text.Json.Serialization;

namespace Thornkeep.Server;

/// <summary>Currencies or a shop's goods, as a mail or a ranking hands them out.</summary>
internal sealed record Prize(
    [property: JsonPropertyName("gold")] int Gold = 0,
    [property: JsonPropertyName("diamonds")] int Diamonds = 0,
    [property: JsonPropertyName("material_purple")] int MammalMaterial = 0,
    [property: JsonPropertyName("material_green")] int ReptileMaterial = 0,
    [property: JsonPropertyName("material_yellow")] int BugMaterial = 0,
    [property: JsonPropertyName("goods_id")] int GoodsId = 0);

/// <summary>Why an attachment was sent; the game picks its reporting code by it.</summary>
internal enum PrizeSource
{
    Gift = 1,
    Ranking = 2,
    Arena = 3,
}

/// <summary>What a mail says and carries. The texts are keys of the game's text table.</summary>
internal sealed record Letter(string Title, string Content, Prize? Attachment = null, PrizeSource Source = PrizeSource.Gift)
{
    private const int SmallDiamondBag = 113;

    /// <summary>One mail of each type, oldest first.</summary>
    public static readonly Letter[] ForNewcomers =
    [
        new("A pouch of diamonds", "The traders send their regards, and hope to see you at their stalls.",
            new Prize(GoodsId: SmallDiamondBag)),
        new("Supplies for the road", "The village has gathered a little to see you on your way.", new Prize(1000, 10, 5, 5, 5)),
        new("A word from the elder", "Every beast you spare may one day guard your back. Walk gently, druid."),
    ];

    /// <summary>1 a plain message, 2 with currencies, 3 with goods.</summary>
    [JsonIgnore]
    public int Type => Attachment switch
    {
        null => 1,
        { GoodsId: 0 } => 2,
        _ => 3,
    };
}
