using System.Text.Json.Serialization;

namespace Thornkeep.Game;

/// <summary>An owned one-of-a-kind animal. Member names and order are the stored format.</summary>
public sealed class NewUniqueAnimal
{
    public int UniqueID { get; set; }
    public int Level { get; set; }
    public bool isEquip { get; set; }
    public bool IsLife { get; set; }
    public int CurrentHP { get; set; }

    /// <summary>The clock ticks at which it lives again.</summary>
    public long ReviveTime { get; set; }

    /// <summary>The seconds its species stays dead; 0 until it first joins the party.</summary>
    public float CoolTime { get; set; }

    public string ReviveDateTime { get; set; } = "";

    [JsonIgnore]
    public int ReviveCoolTime => 180;

    public DateTime GetReviveDataTime() => DateText.ParseOrNow(ReviveDateTime);
}
