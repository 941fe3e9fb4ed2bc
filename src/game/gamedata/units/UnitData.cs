namespace Thornkeep.Game;

/// <summary>The class of an animal. A unit has one; <see cref="All"/> is for filters.</summary>
public enum UnitType { None = 0, Mammalia = 2, Reptilia = 4, Bug = 8, Fish = 16, All = int.MaxValue }

public enum UnitGrade { None, Normal, Elite, MidBoss, Boss, Unique }

/// <summary>One kind of unit. The table owns the record and everyone else only reads it.</summary>
public sealed record UnitData
{
    public int UniqueID { get; init; }

    /// <summary>The English name: the key of its text, and the stem of its picture and template names.</summary>
    public string name { get; init; } = "";

    public UnitType UnitType { get; init; }

    /// <summary>The material it gives, which for a sea animal is not its class.</summary>
    public UnitType UnitType2 { get; init; }

    public UnitGrade UnitGrade { get; init; }

    /// <summary>This is a species as the player keeps it for good, 1000 above the wild id.</summary>
    public bool IsObtained { get; init; }

    /// <summary>The species that leads its packs in the fields and cannot be tamed there, or 0 where it leads its own.</summary>
    public int LedBy { get; init; }

    /// <summary>One pack in so many is led by <see cref="LedBy"/>; the others by its own kind.</summary>
    public int LedOneIn { get; init; } = 1;

    /// <summary>It is up at night in the fields, where the others sleep.</summary>
    public bool IsUpAtNight { get; init; }

    /// <summary>The player's own of this kind, bought, tamed or kept, have these, and so do the screens that show it.</summary>
    public int BaseHP { get; internal set; }

    public int AttackDamage { get; internal set; }

    /// <summary>The unit as met in the wild, on the foes' side. Less than <see cref="BaseHP"/> only where a row cuts it.</summary>
    public int WildHP { get; internal set; }

    public int WildAttackDamage { get; internal set; }

    /// <summary>Seconds between two attacks.</summary>
    public float AttackSpeed { get; internal set; }

    public float AttackRange { get; internal set; }

    /// <summary>The radius within which it notices targets.</summary>
    public float TraceRange { get; internal set; }

    public float MoveSpeed { get; internal set; }
    public int BuyGold { get; internal set; }

    /// <summary>What the player gets for selling it.</summary>
    public int PriceGold { get; internal set; }

    public int LevelIncreaseAttackDamage { get; internal set; }
    public int LevelIncreaseHP { get; internal set; }

    /// <summary>Its cry, or empty.</summary>
    public string SoundName1 { get; internal set; } = "";

    /// <summary>The sound of its death, or empty.</summary>
    public string SoundName2 { get; internal set; } = "";

    // What a kill drops, and what finishing it off gives; both bounds are included.
    public int StartGold { get; internal set; }
    public int EndGold { get; internal set; }
    public int StartMaterialCount { get; internal set; }
    public int EndMaterialCount { get; internal set; }

    public string Name => LocalizingDataManager.Instance.GetText(name);

    /// <summary>As in "DungBeetle" and "DungBeetle_get".</summary>
    public string TemplateName => UniqueID == UnitIds.Druid ? "PlayerObject" : Stem;

    /// <summary>As in "dungbeetle" and "dungbeetle_get".</summary>
    public string FigureName => Stem.ToLowerInvariant();

    public Sprite UnitThumbnail =>
        UniqueID == UnitIds.Druid ? UnitSprite : Units.Picture("druid_img_thumb_cha_" + FigureName);

    public Sprite UnitSprite => Units.Picture($"druid_img_ingame_cha_{FigureName}_default");

    public Template Template => Units.TemplateOf(this);

    private string Stem => name.Replace(" ", "") + (IsObtained ? "_get" : "");

    public override string ToString() => $"{UniqueID} {name}";

    public void PlayCry()
    {
        if (SoundName1.Length > 0)
        {
            SoundManager.Instance.Play(SoundName1);
        }
    }
}
