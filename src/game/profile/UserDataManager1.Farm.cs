namespace Thornkeep.Game;

// The farm, the taming book, the party slots and what the shops derive from them.
public sealed partial class UserDataManager1
{
    /// <summary>The book keeps the latest species of each of the first stages apart; all later ones share one group.</summary>
    private const int BookedStages = 3, LaterGroup = 10;

    private const int LastScaledId = 11099;

    public void AddAnimal(int uniqueID)
    {
        AnimalList.Add(uniqueID);
        animalTamingBookList.AddOnce(uniqueID);
        SaveData();
    }

    /// <summary>Removes one animal of that id; at home its figure leaves the farm too.</summary>
    public void DeleteAnimal(int uniqueID, bool isHome)
    {
        if (!AnimalList.Remove(uniqueID))
            return;
        if (isHome)
            PlayerObject.Instance?.LeaveAnimal(uniqueID);
        SaveData();
    }

    public void ClearAnimal() => AnimalList.Clear();

    public int GetAnimal(int index) => AnimalList.ElementAtOrDefault(index);

    /// <summary>The farm's own list, sorted in place with the highest id first.</summary>
    public List<int> GetAllAnimalList()
    {
        AnimalList.Sort(static (a, b) => b.CompareTo(a));
        return AnimalList;
    }

    public List<int> GetMamAnimalList() => [.. OfType(AnimalList, UnitType.Mammalia)];

    public List<int> GetRepAnimalList() => [.. OfType(AnimalList, UnitType.Reptilia)];

    public List<int> GetBugAnimalList() => [.. OfType(AnimalList, UnitType.Bug)];

    public int GetMamAnimal(int index) => GetMamAnimalList().ElementAtOrDefault(index);

    public int GetRepAnimal(int index) => GetRepAnimalList().ElementAtOrDefault(index);

    public int GetBugAnimal(int index) => GetBugAnimalList().ElementAtOrDefault(index);

    /// <summary>Enters a species in the taming book, as the latest of its stage.</summary>
    public void SetTaming(int uniqueID)
    {
        if (!animalTamingBookList.AddOnce(uniqueID))
            return;
        var group = uniqueID < Units.Stages[BookedStages].First
            ? Math.Max(0, Units.Stages.Take(BookedStages).Count(stage => uniqueID >= stage.First) - 1)
            : LaterGroup;
        LastTamingAnimalDic[group] = uniqueID;
        SaveData();
    }

    /// <summary>A hatched species: it enters the book and brings its permanent animal.</summary>
    public void AcquireAnimal(int uniqueID)
    {
        SetTaming(uniqueID);
        SetPermanentAniamlEgg(uniqueID + UnitIds.ObtainedOffset);
    }

    public bool IsTaming(int uniqueID) => animalTamingBookList.Contains(uniqueID);

    public int GetLastTamingID(int stageNumber) => LastTamingAnimalDic.GetValueOrDefault(stageNumber, UnitIds.Mouse);

    /// <summary>The first species missing from the book, or the last of all when the book is full.</summary>
    public int GetLastTamingID()
    {
        var species = Units.GetWildIDs();
        return species.FirstOrDefault(id => !IsTaming(id), species[^1]);
    }

    /// <summary>The pool that quests are drawn from.</summary>
    public int GetLastStageIndex() => Units.StageIndexOf(GetLastTamingID()) is 1 or 2 ? 1 : 0;

    public int GetMaxAnimalCount() => UserAnimalCountLevel;

    public void AddAnimalCountLevel()
    {
        UserAnimalCountLevel++;
        SaveData();
    }

    /// <summary>Whether there is no room for another animal. The nexus defence counts the animals of its own run.</summary>
    public bool IsMaxTaming() => (NecroInfiniteManager.Instance?.TamingUnitList.Count ?? GetAllAnimalList().Count) >= UserAnimalCountLevel;

    public int GetPetIndexByID(int uniqueID) => SlotOf(PetList, uniqueID);

    public int GetZombiePetIndexByID(int uniqueID) => SlotOf(ZombiePetList, uniqueID);

    public int GetPVPPetIndexByID(int uniqueID) => SlotOf(PVPPetList, uniqueID);

    public void SetFishGive(int uniqueID, int animalID, int count)
    {
        fishGiveDic.Under(uniqueID).Increase(animalID, count);
        SaveData();
    }

    public int GetFishGive(int uniqueID, int animalID) => fishGiveDic.CountOf(uniqueID, animalID);

    public void ClearFishGive(int uniqueID)
    {
        fishGiveDic.GetValueOrDefault(uniqueID)?.Clear();
        SaveData();
    }

    public int GetAnimalIndex(int uniqueID) => uniqueID <= LastScaledId ? uniqueID % 10000 - 1 : 0;

    /// <summary>An amount of gold, scaled by how far along the species list the given animal stands.</summary>
    public int GetAnimalGold(int gold, int uniqueID) => Math.Max(gold, (int)(Maths.Clamp(GetAnimalIndex(uniqueID), 0, 220) * 0.5f * gold));

    /// <summary>Mammal, reptile and bug material, each growing with the species of its class in the book. The argument is unused.</summary>
    public int[] GetAnimalMat(int value)
    {
        return [Amount(UnitType.Mammalia), Amount(UnitType.Reptilia), Amount(UnitType.Bug)];

        int Amount(UnitType type) => 10 + 2 * OfType(animalTamingBookList, type).Count(id => id < UnitIds.SmallGem);
    }

    private static IEnumerable<int> OfType(List<int> ids, UnitType type) =>
        ids.Where(id => Units.GetData(id)?.UnitType == type);

    private static int SlotOf(List<int> party, int uniqueID) => Math.Max(0, party.IndexOf(uniqueID));
}
