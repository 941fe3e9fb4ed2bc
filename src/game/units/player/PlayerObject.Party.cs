namespace Thornkeep.Game;

// Who follows the druid: pets, unique animals and tamed ones, and how they come and go.
public partial class PlayerObject
{
    /// <summary>Adds a follower that is not in the profile's animal list, unless the caller marks it <c>IsOwned</c>.</summary>
    public override OwnerUnitObject AddChildUnit(int uniqueID)
    {
        var follower = base.AddChildUnit(uniqueID);
        SetAnimalStatus(follower);
        return follower;
    }

    /// <summary>Calls the pet of a party slot; null when the slot is empty or the pet is still dead.</summary>
    public OwnerUnitObject? AddPetAnimal(int index)
    {
        if (PetRecord(Profile.PetList, index) is not { } record)
            return null;
        if (record.GetReviveDataTime() < Clock.Now)
            record.IsLife = true;
        if (record.Level <= 0 || !record.IsLife)
            return null;
        var pet = AddPet(record);
        pet.Cry();
        return pet;
    }

    /// <summary>Calls the pet of a slot of the tower's party, alive or not.</summary>
    public OwnerUnitObject? AddZombiePetAnimal(int index) =>
        PetRecord(Profile.ZombiePetList, index) is { } record ? AddPet(record) : null;

    /// <summary>Calls a unique animal; null unless it is equipped and alive. It keeps its wounds unless <paramref name="full"/>.</summary>
    public OwnerUnitObject? AddUniqueAnimal(int uniqueID, bool full)
    {
        var record = Profile.GetUniqueAnimal(uniqueID) ?? Profile.SetUniqueAniaml(uniqueID);
        if (!record.isEquip)
            return null;
        ReviveIfDue(record);
        if (!record.IsLife)
            return null;

        var animal = SpawnUnique(uniqueID);
        JoinAsUnique(animal);
        if (full || record.CurrentHP <= 0)
            record.CurrentHP = animal.UnitMaxHP;
        animal.UnitHP = Math.Min(record.CurrentHP, animal.UnitMaxHP);
        if (UniqueDataTable.Instance.GetData(uniqueID) is not null)
            animal.startDieEvent = () => StartReviveWait(record);
        if (IsHome)
            animal.AIInitHome();
        if (!NecroStageManager.IsValid())
            animal.Cry();
        return animal;
    }

    /// <summary>Lends the party a unique animal of some level. Nothing that befalls it reaches the profile.</summary>
    public OwnerUnitObject AddUniqueAnimal(int uniqueID, int level)
    {
        var animal = SpawnUnique(uniqueID);
        animal.RentedLevel = level;
        JoinAsUnique(animal);
        animal.Cry();
        return animal;
    }

    public OwnerUnitObject? FindFollower(int uniqueID) => unitList.Find(follower => follower.UnitData.UniqueID == uniqueID);

    public void LeaveAnimal(int uniqueID)
    {
        if (FindFollower(uniqueID) is not { } follower)
            return;
        follower.Owner.SetActive(false);
        unitList.Remove(follower);
    }

    /// <summary>Sends a unique animal away, remembering its wounds.</summary>
    public void LeaveUniqueAnimal(int uniqueID)
    {
        if (FindFollower(uniqueID) is { RentedLevel: null } animal)
            Profile.GetUniqueAnimal(uniqueID)?.CurrentHP = animal.UnitHP;
        LeaveAnimal(uniqueID);
    }

    /// <summary>Rewrites the profile's animal list from the party.</summary>
    public void SaveAnimal()
    {
        Profile.ClearAnimal();
        foreach (var follower in unitList.Where(follower => !follower.IsPermanent))
            Profile.AddAnimal(follower.UnitData.UniqueID);
    }

    /// <summary>Shortens the attack interval of the druid and of those now following it. The same buff never counts twice.</summary>
    public void SetPartyHaste(Buff buff, float factor)
    {
        Haste.Set(buff, factor);
        unitList.ForEach(follower => follower.Haste.Set(buff, factor));
    }

    public void ClearPartyHaste(Buff buff)
    {
        Haste.Remove(buff);
        unitList.ForEach(follower => follower.Haste.Remove(buff));
    }

    /// <summary>Heals the druid and every follower, each by a share of its own maximum HP.</summary>
    public void HealParty(float share = 1)
    {
        foreach (var unit in unitList.Prepend(this).Where(unit => unit.IsLife).ToList())
            unit.SetHeal((int)(unit.UnitMaxHP * share));
    }

    /// <summary>Holds the druid still, or lets it go. Its animals fight on.</summary>
    public void SetHeld(bool isHeld)
    {
        IsStop = IsStun = isHeld;
        Halt();
    }

    /// <summary>Holds the whole party still for a cut-scene, or lets it go.</summary>
    public void SetFrozen(bool isFrozen)
    {
        IsStun = isFrozen;
        Halt();
        foreach (var follower in unitList)
        {
            follower.IsStop = isFrozen;
            follower.Halt();
        }
    }

    public void BatSkillDisable() => (FindFollower(UnitIds.CaveBat) as BatObject)?.Clear();

    protected override void OnFollowerLeft(OwnerUnitObject follower)
    {
        if (follower.IsOwned && GameManager.IsValid())
            Profile.DeleteAnimal(follower.UnitData.UniqueID, false);
        CamManager.Instance?.SetSize();
        ArtifactHooks.AnimalLeft(follower);
        NecroInfiniteManager.Instance?.RemoveTamingUruru(follower);
    }

    private static NewPermanentAniaml? PetRecord(IEnumerable<int> slots, int index) =>
        Profile.GetPermanentAnimal(slots.ElementAtOrDefault(index));

    private static void ReviveIfDue(NewUniqueAnimal record)
    {
        if (record.GetReviveDataTime() < Clock.Now && record.CoolTime != 0)
            record.IsLife = true;
    }

    private static void StartReviveWait(NewUniqueAnimal record)
    {
        record.IsLife = false;
        record.ReviveTime = MyHelper.GetPlusTime(record.CoolTime);
        record.ReviveDateTime = DateText.From(Clock.Now.AddSeconds((int)record.CoolTime));
        PlayerGUIManager.Instance?.SetUniquePetCoolTime(record.UniqueID, record.CoolTime);
        Profile.SaveData();
    }

    /// <summary>The abomination is either whole or split in three, never both; and a split that can never mend is made whole.</summary>
    private static void SettleAbomination()
    {
        if (Profile.GetUniqueAnimal(UnitIds.Abomination) is not { } whole)
            return;
        ReviveIfDue(whole);
        var parts = MiniAbominations.Ids.Select(Profile.GetUniqueAnimal).OfType<NewUniqueAnimal>().ToList();
        if (parts.Count < MiniAbominations.Ids.Count)
            return;
        if (whole.IsLife)
            parts.ForEach(part => part.IsLife = false);
        else if (parts.TrueForAll(part => !part.IsLife) && whole.GetReviveDataTime() > Clock.Now.AddHours(1))
            whole.IsLife = true;
    }

    private void AddPets()
    {
        int slots = (IsStage ? Profile.PetList : Profile.ZombiePetList).Count;
        for (int index = 0; index < slots; index++)
        {
            if (IsStage)
                AddPetAnimal(index);
            else
                AddZombiePetAnimal(index);
        }
    }

    private void AddOwnedAnimals()
    {
        foreach (int id in Profile.AnimalList)
        {
            var animal = AddChildUnit(id);
            animal.IsOwned = true;
            if (IsHome)
                animal.AIInitHome();
        }
    }

    private OwnerUnitObject AddPet(NewPermanentAniaml record)
    {
        var pet = base.AddChildUnit(record.UniqueID);
        pet.IsPermanent = true;
        SetAnimalStatus(pet);
        PlayerGUIManager.Instance?.SetPetHP(pet);
        if (IsHome)
            pet.AIInitHome();
        return pet;
    }

    private OwnerUnitObject SpawnUnique(int uniqueID)
    {
        var animal = SpawnBeside(uniqueID);
        animal.IsUnique = true;

        // The pool may hand out a body whose death still reports to the record of its last life.
        if (UniqueDataTable.Instance.GetData(uniqueID) is not null)
            animal.startDieEvent = null;
        return animal;
    }

    private void JoinAsUnique(OwnerUnitObject animal)
    {
        SetAnimalStatus(animal);
        animal.SetOwnerUnit(this, isTarget: true);
        unitList.Add(animal);
    }
}
