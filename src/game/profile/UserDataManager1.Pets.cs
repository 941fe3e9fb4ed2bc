namespace Thornkeep.Game;

// Permanent animals, which grow on souls, and unique animals, which grow on kills in the tower.
public sealed partial class UserDataManager1
{
    private const int HatchedSouls = 3;
    private const int UnknownUniqueHP = 10000;

    /// <summary>The souls that the step from each level to the next costs.</summary>
    public int[] LevelSoulTable { get; } =
        [3, 25, 50, 100, 150, 200, 250, 300, 400, 500, .. Enumerable.Range(6, 20).Select(hundreds => hundreds * 100)];

    /// <summary>Adds one soul.</summary>
    public void SetPermanentAniaml(int uniqueID)
    {
        if (!PermanentAniamlDic.ContainsKey(uniqueID))
            ReportGain($"get_animal_{uniqueID}");
        OwnPermanent(uniqueID).CurrentExpCount++;
        SaveField(nameof(PermanentAniamlDic));
    }

    /// <summary>Tops the souls up to those of a first level.</summary>
    public void SetPermanentAniamlEgg(int uniqueID)
    {
        var animal = OwnPermanent(uniqueID);
        animal.CurrentExpCount = Math.Max(animal.CurrentExpCount, HatchedSouls);
        SaveField(nameof(PermanentAniamlDic));
    }

    public void SetLevelPermanentAniaml(int uniqueID)
    {
        if (GetPermanentAnimal(uniqueID) is { } animal && animal.Level < LevelSoulTable.Length)
        {
            animal.CurrentExpCount -= LevelSoulTable[animal.Level];
            animal.Level++;
            animal.IsLife = true;
        }

        SaveData();
    }

    public NewPermanentAniaml? GetPermanentAnimal(int uniqueID) => PermanentAniamlDic.GetValueOrDefault(uniqueID);

    public int[] GetPermanentAnimalIDs() => [.. PermanentAniamlDic.Keys];

    public int GetPermanentAnimalCount() => PermanentAniamlDic.Count;

    /// <summary>Grants a unique animal unless it is owned already.</summary>
    public NewUniqueAnimal SetUniqueAniaml(int uniqueID)
    {
        if (!UniqueAniamlDic.TryGetValue(uniqueID, out var animal))
        {
            UniqueAniamlDic[uniqueID] = animal = new NewUniqueAnimal
            {
                UniqueID = uniqueID,
                IsLife = true,
                CurrentHP = Units.GetData(uniqueID)?.BaseHP ?? UnknownUniqueHP,
                ReviveDateTime = DateText.Now,
            };
            ReportGain($"get_animal_{uniqueID}");
        }

        SaveData();
        return animal;
    }

    public NewUniqueAnimal? GetUniqueAnimal(int uniqueID) => UniqueAniamlDic.GetValueOrDefault(uniqueID);

    public int[] GetUniqueAnimalIDs() => [.. UniqueAniamlDic.Keys];

    public int GetUniqueAnimalCount() => UniqueAniamlDic.Count;

    /// <summary>Counts a kill for every owned unique animal whose next level asks for it.</summary>
    public void SetUniqueAniamlCount(int targetID)
    {
        foreach (var (uniqueID, animal) in UniqueAniamlDic)
        {
            if (UpgradeRules(uniqueID)?.GetValueOrDefault(targetID)?.KillsAt(animal.Level) > 0)
                SetUniqueAniamlCount(uniqueID, targetID);
        }
    }

    /// <summary>Counts a kill for one animal. The store's next commit carries it.</summary>
    public void SetUniqueAniamlCount(int uniqueID, int targetID)
    {
        UniquePetUpgradeCountDic.Under(targetID).Increase(uniqueID);
        StoredFields[nameof(UniquePetUpgradeCountDic)].Save(this);
    }

    /// <summary>Whether the animal has all the kills that its next level asks for.</summary>
    public bool IsUniqueAnimalLevel(int uniqueID) =>
        GetUniqueAnimal(uniqueID) is { } animal
        && UpgradeRules(uniqueID) is { } rules
        && rules.Values.All(rule => GetUniqueAnimalUpgradeCount(uniqueID, rule.TargetID) >= rule.KillsAt(animal.Level));

    /// <summary>Spends the kills and raises the level. The caller checks them, and takes the price.</summary>
    public void SetLevelUniqueAniaml(int uniqueID)
    {
        if (GetUniqueAnimal(uniqueID) is not { } animal)
            return;
        foreach (var (targetID, rule) in UpgradeRules(uniqueID) ?? [])
        {
            if (UniquePetUpgradeCountDic.TryGetValue(targetID, out var kills) && kills.ContainsKey(uniqueID))
                kills[uniqueID] -= rule.KillsAt(animal.Level);
        }

        animal.Level++;
        SaveData();
    }

    public int GetUniqueAnimalUpgradeCount(int uniqueID, int targetID) => UniquePetUpgradeCountDic.CountOf(targetID, uniqueID);

    private static OrderedDictionary<int, UniqueUpgradeInfo>? UpgradeRules(int uniqueID) =>
        UniqueDataTable.Instance.GetData(uniqueID)?.UpgradeInfoDic;

    private NewPermanentAniaml OwnPermanent(int uniqueID)
    {
        if (!PermanentAniamlDic.TryGetValue(uniqueID, out var animal))
            PermanentAniamlDic[uniqueID] = animal = new NewPermanentAniaml { UniqueID = uniqueID, ReviveDateTime = DateText.Now };
        return animal;
    }
}
