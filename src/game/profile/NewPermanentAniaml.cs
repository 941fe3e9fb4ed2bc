using System.Text.Json.Serialization;

namespace Thornkeep.Game;

/// <summary>The lasting, levelled form of a species. Member names and order are the stored format.</summary>
public sealed class NewPermanentAniaml
{
    private const int ShortestReviveSeconds = 20;

    public int UniqueID { get; set; }
    public int Level { get; set; }

    /// <summary>Souls held towards the next level.</summary>
    public int CurrentExpCount { get; set; }

    public bool IsLife { get; set; }

    /// <summary>The clock ticks at which it lives again.</summary>
    public long ReviveTime { get; set; }

    public bool IsWatchAds { get; set; }
    public string ReviveDateTime { get; set; } = "";

    /// <summary>Seconds it stays dead, which grow with its place among the species of its stage.</summary>
    [JsonIgnore]
    public int ReviveCoolTime
    {
        get
        {
            var place = UniqueID switch
            {
                < 11200 => UniqueID % 100 - 1,
                < 11500 => UniqueID % 100,
                _ => 0,
            };
            return place * place + ShortestReviveSeconds;
        }
    }

    public DateTime GetReviveDataTime() => DateText.ParseOrNow(ReviveDateTime);
}
