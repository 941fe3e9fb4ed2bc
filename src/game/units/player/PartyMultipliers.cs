namespace Thornkeep.Game;

/// <summary>The multipliers of the druid and its party that equipment and artifacts can raise.</summary>
[Flags]
public enum PartyStat
{
    None = 0,
    DruidAttack = 1 << 0,
    DruidHP = 1 << 1,
    MammalAttack = 1 << 2,
    MammalHP = 1 << 3,
    ReptileAttack = 1 << 4,
    ReptileHP = 1 << 5,
    BugAttack = 1 << 6,
    BugHP = 1 << 7,
    FishAttack = 1 << 8,
    FishHP = 1 << 9,
    UniqueAttack = 1 << 10,
    UniqueHP = 1 << 11,
    PermanentAttack = 1 << 12,
    PermanentHP = 1 << 13,

    Druid = DruidAttack | DruidHP,
    Mammals = MammalAttack | MammalHP,
    Reptiles = ReptileAttack | ReptileHP,
    Bugs = BugAttack | BugHP,
    Fish = FishAttack | FishHP,
    Uniques = UniqueAttack | UniqueHP,
    Permanents = PermanentAttack | PermanentHP,
    AnyAttack = DruidAttack | MammalAttack | ReptileAttack | BugAttack | FishAttack | UniqueAttack | PermanentAttack,
    AnyHP = AnyAttack << 1,
}

/// <summary>The bonuses now granted to the party, each filed under what granted it so that it can be withdrawn whole.</summary>
public sealed class PartyMultipliers
{
    private readonly List<(object Source, PartyStat Stats, float Value)> bonuses = [];

    /// <summary>The attack and HP multipliers of one kind of animal.</summary>
    public static PartyStat Of(UnitType type) => type switch
    {
        UnitType.Mammalia => PartyStat.Mammals,
        UnitType.Reptilia => PartyStat.Reptiles,
        UnitType.Bug => PartyStat.Bugs,
        UnitType.Fish => PartyStat.Fish,
        UnitType.All => PartyStat.Mammals | PartyStat.Reptiles | PartyStat.Bugs | PartyStat.Fish,
        _ => PartyStat.None,
    };

    public void Add(object source, PartyStat stats, float value) => bonuses.Add((source, stats, value));

    public void Remove(object source) => bonuses.RemoveAll(bonus => bonus.Source == source);

    public void Clear() => bonuses.Clear();

    /// <summary>The sum of the bonuses on one stat.</summary>
    public float Bonus(PartyStat stat)
    {
        float sum = 0;
        foreach (var (_, stats, value) in bonuses)
        {
            if ((stats & stat) != 0)
                sum += value;
        }
        return sum;
    }
}
