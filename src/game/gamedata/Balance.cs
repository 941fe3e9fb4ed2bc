namespace Thornkeep.Game;

/// <summary>
/// The one curve from which all stats and prices follow. Level 0 is the mouse and level n the end of stage n;
/// a unit is the ordinary animal of its level, times its grade, times its build.
/// </summary>
internal sealed record Balance(
    List<Balance.Point> Curve, Balance.TradeRules Trade, Dictionary<UnitGrade, Balance.Grade> Grades,
    Dictionary<string, Balance.Build> Builds, GearBalance Gear)
{
    public const string File = "tables/balance.json";

    /// <summary>The pet screen works a level's gain out for itself at this rate, so it is not for tuning.</summary>
    private const float GainPerLevel = 0.05f;

    private static readonly string[] VariantPrefixes = ["Evil ", "Zombie "];

    private static readonly Lazy<Balance> Loaded = new(() => Assets.ReadJson<Balance>(File));

    public static Balance Shipped => Loaded.Value;

    /// <summary>Rounds to three significant digits, so that tuned numbers read as if they were chosen.</summary>
    public static int Tidy(float value)
    {
        var step = value < 1000 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return (int)(Math.Round(value / step) * step);
    }

    /// <summary>The ordinary animal of a level. Between the curve's points, each step is the same factor.</summary>
    public Point At(float level)
    {
        var index = Maths.Clamp((int)level, 0, Curve.Count - 2);
        var (from, to) = (Curve[index], Curve[index + 1]);
        return new(Between(from.HP, to.HP), Between(from.Dps, to.Dps), Between(from.Gold, to.Gold), Between(from.Material, to.Material));

        float Between(float low, float high) => low * MathF.Pow(high / low, level - index);
    }

    public UnitInspectorData Tune(UnitCatalogue.Row row)
    {
        var (point, grade) = (At(row.Level), Grades[row.Grade]);
        var build = Builds.GetValueOrDefault(row.Build)
            ?? throw new AssetException($"assets/{UnitCatalogue.File}: the build \"{row.Build}\" of {row.Name} does not exist.");

        var (ownHP, ownDps) = row.Wild is { } wild ? (wild.X, wild.Y) : (grade.HP, grade.Dps);
        var (metHP, metDps) = row.WildOnly is { } met ? (met.X, met.Y) : (ownHP, ownDps);

        int HP(float factor) => build.FixedHP ?? Tidy(point.HP * build.HP * factor);
        int Attack(float factor) => Tidy(point.Dps * build.Dps * build.Interval * factor);
        int Drop(float mean, int side) => Tidy(mean * grade.Loot * build.Loot * (1 + side * Trade.DropSpread));

        return new UnitInspectorData
        {
            UniqueID = row.Id,
            BaseHP = HP(ownHP),
            AttackDamage = Attack(ownDps),
            WildHP = HP(metHP),
            WildAttackDamage = Attack(metDps),
            AttackSpeed = build.Interval,
            AttackRange = build.Range,
            TraceRange = build.Trace,
            MoveSpeed = build.Speed,
            BuyGold = Tidy(point.Gold * Trade.BuyInKills * grade.Price * build.Loot),
            PriceGold = Tidy(point.Gold * Trade.SellInKills * grade.Loot * build.Loot),
            StartGold = Drop(point.Gold, -1),
            EndGold = Drop(point.Gold, 1),
            StartMaterialCount = Drop(point.Material, -1),
            EndMaterialCount = Drop(point.Material, 1),
            SoundName1 = Sound("cry-", row),
            SoundName2 = Sound("death-", row),
            AddHP = HP(grade.PetHP) - HP(ownHP),
            AddAttackDamage = Attack(grade.PetDps) - Attack(ownDps),
            LevelIncreaseHP = (int)MathF.Ceiling(HP(grade.PetHP) * GainPerLevel),
            LevelIncreaseAttackDamage = (int)MathF.Ceiling(Attack(grade.PetDps) * GainPerLevel),
        };
    }

    /// <summary>Dark and zombie variants sound like their species. What is no animal is silent.</summary>
    internal static string Sound(string kind, UnitCatalogue.Row row)
    {
        var species = VariantPrefixes.Aggregate(row.Name, (name, prefix) => name.Replace(prefix, ""));
        return row.Type == UnitType.None ? "" : kind + (row.Voice ?? species.Replace(" ", "").ToLowerInvariant());
    }

    /// <summary>An ordinary animal: its HP, its damage a second, and the gold and material it leaves.</summary>
    public sealed record Point(float HP, float Dps, float Gold, float Material);

    /// <summary>An animal's prices, counted in the gold that its kills drop.</summary>
    public sealed record TradeRules(float BuyInKills, float SellInKills, float DropSpread);

    /// <summary>A grade's factors. A hero animal has its own.</summary>
    public sealed record Grade(float HP, float Dps, float Loot, float Price, float PetHP, float PetDps);

    /// <summary>A way of fighting: factors on HP, damage and loot, and the timing and reach that go with it.</summary>
    public sealed record Build(
        float HP = 1, float Dps = 0, float Interval = 0, float Range = 0, float Trace = 0, float Speed = 0, float Loot = 1,
        int? FixedHP = null);
}
