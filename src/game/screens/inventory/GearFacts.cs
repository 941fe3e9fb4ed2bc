namespace Thornkeep.Game;

/// <summary>What the screens say about a piece of equipment. Effects are given at the level that the druid really gets.</summary>
public static class GearFacts
{
    /// <summary>"Animal ATK" or "Animal HP" in the player's language.</summary>
    public static string AnimalStat(string stat) =>
        LocalizingDataManager.Instance.ReplaceText(LocalizingDataManager.Instance.GetText($"Unit {stat}"), "Unit", stat);

    /// <summary>Takes the gold for the next level of a weapon or an armour and raises it, if the gold suffices.</summary>
    public static void UpgradeForGold(UpgradeEquipmentData data)
    {
        var price = data.UpgradeGoldAt(data.Level);
        if (!Prices.TryPayGold(price, GoldReason.Upgrade))
            return;
        Profile.UpgradeEquipemnt(data.UniqueID);
    }

    extension(UpgradeEquipmentData data)
    {
        /// <summary>The number of upgrades it has had. A mask's first upgrade is the one that makes it wearable.</summary>
        public int Level => Profile.GetEquipmentUpgradeValue(data.UniqueID);

        public string StatKey => data is ArmorData ? "HP" : "ATK";

        public string StatIcon => data is ArmorData ? Icons.Heart : Icons.Attack;

        /// <summary>The picture of the class of animal that a weapon or an armour strengthens.</summary>
        public string? ClassIcon => data.ServedClasses.LastOrDefault()?.Icon;

        public IEnumerable<AnimalClass> ServedClasses => AnimalClass.OfLand.Where(kind => (data.AnimalLayer & (int)kind.Type) != 0);

        public int StatAt(int level) => data switch
        {
            WeaponData weapon => weapon.AttackAt(level),
            ArmorData armor => armor.HPAt(level),
            _ => 0,
        };

        /// <summary>The effect in percent: to two decimals for a mask, whose steps are small, and otherwise whole.</summary>
        public string PercentAt(int level) =>
            FormattableString.Invariant($"{MathF.Round(data.EffectAt(level) * 100, data is AccessaryData ? 2 : 0)}");

        /// <summary>A mask's description on one line. One that is not yet wearable tells what it will do.</summary>
        public string EffectText => data.Description.Replace("{0}", data.PercentAt(Math.Max(data.Level, 1))).Replace('\n', ' ');
    }
}

/// <summary>The pictures of the classes of animal that a mask serves.</summary>
public sealed class ClassMarks : Row
{
    private readonly Image[] marks = [.. AnimalClass.OfLand.Select(kind => new Image(kind.Icon, 40))];

    public ClassMarks() : base(0) => this.Anchored(Anchor.Left).Holding(marks);

    public void Show(int animalLayer)
    {
        foreach (var (mark, kind) in marks.Zip(AnimalClass.OfLand))
            mark.SetActive((animalLayer & (int)kind.Type) != 0);
        SetActive(marks.Any(mark => mark.IsActive));
    }
}
