namespace Thornkeep.Game;

// Joining the druid's party by being tamed, and leaving it by dying.
public partial class OwnerUnitObject
{
    private const float ReviveDelay = 1;

    /// <summary>Stands for an entry of the profile's animal list, as a hired follower does not.</summary>
    public bool IsOwned { get; set; }

    /// <summary>The level of a unique animal lent for one run of the defence; null for the player's own.</summary>
    public int? RentedLevel { get; set; }

    /// <summary>Tames a downed animal into this leader's group; without <paramref name="isGet"/> its obtained variant joins.</summary>
    public void Taming(UnitObject unit, bool isGet)
    {
        int id = unit.UnitData.UniqueID;
        var follower = AddChildUnit(isGet ? id : id + UnitIds.ObtainedOffset, unit.Position);
        unit.IsCatch = false;
        unit.IsTaming = true;
        EffectManager.Spawn(Effects.Taming, unit.Position, 1);
        if (GameManager.IsValid())
        {
            Profile.AddAnimal(id);
            follower.IsOwned = true;
        }
        NecroInfiniteManager.Instance?.AddTamingUruru(follower, unit);
        GUIManager.Instance?.SetAnimalCount();
        Profile.SetQuestCount(QuestType.Taming, id, 1);
        CamManager.Instance?.SetSize();

        unit.TamingEvent?.Invoke();
        unit.Owner.SetActive(false);
        unit.CallStartDieEvent();
    }

    /// <summary>The death of one of the druid's followers: a chance of revival, or else a pet's wait begins.</summary>
    public void HeroDie()
    {
        if (ownerUnit is not PlayerObject druid)
            return;
        if (druid.IsResurrection && WornAccessory.Triggers())
        {
            Revive();
            return;
        }
        if (ArtifactHooks.TryRevive(this) || !IsPermanent)
            return;

        if (druid.IsStage && Profile.GetPermanentAnimal(UnitData.UniqueID) is { } record)
        {
            record.IsLife = false;
            record.ReviveDateTime = DateText.From(Clock.Now.AddSeconds(record.ReviveCoolTime));
            record.ReviveTime = MyHelper.GetPlusTime(record.ReviveCoolTime);
            PlayerGUIManager.Instance?.SetPetCoolTime(UnitData.UniqueID);
        }
        Profile.SaveData();
    }

    /// <summary>Brings a dead follower of the druid back in a moment, where it fell.</summary>
    public virtual void Revive() => MyHelper.Instance.WaitCallEvent(ReviveDelay, () =>
    {
        if (PlayerObject.Instance is not { } druid || Rejoin(druid) is not { } revived)
            return;
        revived.Position = Position;
        EffectManager.Spawn(Effects.Taming, Position, 1);
    });

    private OwnerUnitObject? Rejoin(PlayerObject druid)
    {
        if (druid.HasFallen)
            return null;
        if (IsPermanent)
            return RejoinAsPet(druid);
        if (IsUnique)
            return RejoinAsUnique(druid);
        if (GameManager.IsValid() && !IsOwned)
            return druid.AddChildUnit(UnitData.UniqueID);
        if (!Profile.IsMaxTaming())
            druid.Taming(this, true);
        return null;
    }

    private OwnerUnitObject? RejoinAsPet(PlayerObject druid)
    {
        int id = UnitData.UniqueID;
        var pet = druid.IsStage
            ? druid.AddPetAnimal(Profile.GetPetIndexByID(id))
            : druid.AddZombiePetAnimal(Profile.GetZombiePetIndexByID(id));
        PlayerGUIManager.Instance?.SetPetSlot();
        return pet;
    }

    private OwnerUnitObject? RejoinAsUnique(PlayerObject druid)
    {
        int id = UnitData.UniqueID;
        if (id is >= UnitIds.MiniAbomination1 and <= UnitIds.MiniAbomination3)
            return null;
        if (RentedLevel is { } level)
            return druid.AddUniqueAnimal(id, level);

        if (Profile.GetUniqueAnimal(id) is not { } record)
            return null;
        record.IsLife = true;
        record.ReviveDateTime = DateText.Now;
        PlayerGUIManager.Instance?.SetUniquePetSlot();
        var animal = druid.AddUniqueAnimal(id, full: false);
        Profile.SaveData();
        return animal;
    }
}
