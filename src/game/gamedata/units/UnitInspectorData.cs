namespace Thornkeep.Game;

/// <summary>The tuned stats of one unit, which replace those of its catalogue row in both of its records.</summary>
public sealed record UnitInspectorData
{
    public int UniqueID { get; init; }
    public int BaseHP { get; init; }
    public int AttackDamage { get; init; }

    /// <summary>What the unit has when met in the wild, where that is less than the player's own of its kind; none for the same.</summary>
    public int? WildHP { get; init; }

    public int? WildAttackDamage { get; init; }

    public float AttackSpeed { get; init; }
    public float AttackRange { get; init; }
    public float TraceRange { get; init; }
    public float MoveSpeed { get; init; }
    public int BuyGold { get; init; }
    public int PriceGold { get; init; }
    public int StartGold { get; init; }
    public int EndGold { get; init; }
    public int StartMaterialCount { get; init; }
    public int EndMaterialCount { get; init; }
    public string SoundName1 { get; init; } = "";
    public string SoundName2 { get; init; } = "";

    // These concern only the obtained variant.
    public int AddHP { get; init; }
    public int AddAttackDamage { get; init; }
    public float AddAttackSpeed { get; init; }
    public int LevelIncreaseAttackDamage { get; init; }
    public int LevelIncreaseHP { get; init; }

    internal void ApplyTo(UnitData plain, UnitData obtained, float obtainedFactor)
    {
        ApplyShared(plain);
        ApplyShared(obtained);
        obtained.BaseHP = (int)(obtainedFactor * BaseHP) + AddHP;
        obtained.AttackDamage = (int)(obtainedFactor * AttackDamage) + AddAttackDamage;
        obtained.AttackSpeed += AddAttackSpeed;
        obtained.LevelIncreaseAttackDamage = LevelIncreaseAttackDamage;
        obtained.LevelIncreaseHP = LevelIncreaseHP;
        (obtained.WildHP, obtained.WildAttackDamage) = (obtained.BaseHP, obtained.AttackDamage);
    }

    private void ApplyShared(UnitData data)
    {
        (data.BaseHP, data.AttackDamage, data.AttackSpeed) = (BaseHP, AttackDamage, AttackSpeed);
        (data.WildHP, data.WildAttackDamage) = (WildHP ?? BaseHP, WildAttackDamage ?? AttackDamage);
        (data.AttackRange, data.TraceRange, data.MoveSpeed) = (AttackRange, TraceRange, MoveSpeed);
        (data.BuyGold, data.PriceGold, data.StartGold, data.EndGold) = (BuyGold, PriceGold, StartGold, EndGold);
        (data.StartMaterialCount, data.EndMaterialCount) = (StartMaterialCount, EndMaterialCount);
        (data.SoundName1, data.SoundName2) = (SoundName1, SoundName2);
    }
}
