namespace Thornkeep.Game;

/// <summary>The effect of a piece of equipment, alive for as long as the piece is worn. It acts on the scene's druid.</summary>
public class EquipmentObject : Component
{
    public UpgradeEquipmentData? equipmentData { get; set; }

    public OwnerUnitObject? unitObject { get; private set; }

    /// <summary>A piece's effect value at the level that the player has upgraded it to.</summary>
    public static float ValueOf(UpgradeEquipmentData data) =>
        data.EffectAt(Profile.GetEquipmentUpgradeValue(data.UniqueID));

    public void Init(int uniqueID, OwnerUnitObject wearer)
    {
        unitObject = wearer;
        equipmentData = EquipmentDataTable.Instance.GetData(uniqueID) as UpgradeEquipmentData;
    }

    public virtual void OnEquip()
    {
    }

    public virtual void OnUnEquip()
    {
    }
}
