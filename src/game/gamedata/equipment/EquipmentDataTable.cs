/*
 * Builds the equipment records once, from the shipped rows and the gear balance, and answers
 * lookups by id and by kind. The constructor makes a list for each kind, joins them in one
 * dictionary that proves the ids unique, then indexes each kind by itself. After that the table
 * does not change; only the masks open to the draw depend on the player's profile.
 */
namespace Thornkeep.Game;

/// <summary>Every weapon, armour and mask.</summary>
public sealed class EquipmentDataTable : KeptService<EquipmentDataTable>
{
    /// <summary>Ids above this are costumes.</summary>
    public const int LastListedId = 30000;

    /// <summary>
    /// Keeps the order of insertion: weapons, then armours, then masks, each in the file's order.
    /// </summary>
    private readonly OrderedDictionary<int, UpgradeEquipmentData> dataDic = [];

    public EquipmentDataTable()
    {
        var (rows, gear) = (EquipmentCatalogue.Shipped, Balance.Shipped.Gear);
        // Select also passes each row's index, which becomes the piece's Order: the third weapon
        // in the file gets 2. Moving a row therefore moves the piece in the inventory.
        WeaponDataList = [.. rows.Weapons.Select(gear.Weapon)];
        ArmorDataList = [.. rows.Armors.Select(gear.Armor)];
        AccessaryDataList = [.. rows.Accessaries.Select(gear.Accessary)];
        foreach (var piece in (UpgradeEquipmentData[])[.. WeaponDataList, .. ArmorDataList, .. AccessaryDataList])
        {
            // Ids must be unique across the three kinds, not just within one, because GetData
            // looks them up without knowing the kind.
            if (!dataDic.TryAdd(piece.UniqueID, piece))
                throw new AssetException($"assets/{EquipmentCatalogue.File}: the id {piece.UniqueID} occurs twice.");
        }

        // These come after the check above, so a repeated id is reported with the file's name and
        // not as ToDictionary's own exception.
        WeaponDataDic = WeaponDataList.ToDictionary(weapon => weapon.UniqueID);
        ArmorDataDic = ArmorDataList.ToDictionary(armor => armor.UniqueID);
        AccessaryDataDic = AccessaryDataList.ToDictionary(mask => mask.UniqueID);
    }

    /// <summary>The effect of every weapon and armour: it strengthens one class of animal.</summary>
    public static Template DefaultEquipmentTemplate { get; } = EffectTemplate("StatusEquipmentObject", isAttack: true, isHP: true);

    public IReadOnlyList<WeaponData> WeaponDataList { get; }
    public IReadOnlyList<ArmorData> ArmorDataList { get; }
    public IReadOnlyList<AccessaryData> AccessaryDataList { get; }

    public IReadOnlyDictionary<int, WeaponData> WeaponDataDic { get; }
    public IReadOnlyDictionary<int, ArmorData> ArmorDataDic { get; }
    public IReadOnlyDictionary<int, AccessaryData> AccessaryDataDic { get; }

    // Shown where nothing of the kind is worn.
    public Sprite DefaultWeaponSprite => Sprite.Named("equip-weapon");
    public Sprite DefaultArmorSprite => Sprite.Named("equip-armor");
    public Sprite DefaultAccessarySprite => Sprite.Named("equip-accessary");

    public UpgradeEquipmentData? GetData(int key) => dataDic.GetValueOrDefault(key);

    /// <summary>
    /// An id of another kind gives null here, even though GetData finds it.
    /// </summary>
    public WeaponData? GetWeaponData(int key) => WeaponDataDic.GetValueOrDefault(key);

    public ArmorData? GetArmorData(int key) => ArmorDataDic.GetValueOrDefault(key);

    public AccessaryData? GetAccessaryData(int key) => AccessaryDataDic.GetValueOrDefault(key);

    public int GetCount() => dataDic.Count;

    /// <summary>
    /// Costumes are included, unlike in the overload that takes a kind: 30000 is in both, 30001
    /// only here.
    /// </summary>
    public int[] GetIDs() => [.. dataDic.Keys];

    /// <summary>The pieces of one kind in the inventory's order, without costumes.</summary>
    public int[] GetIDs(EquipmentType type) =>
        [.. from piece in dataDic.Values where piece.Type == type && !piece.IsCostume orderby piece.Order select piece.UniqueID];

    /// <summary>The masks that the draw may give this player.</summary>
    public int[] GetAccessaryIDs() =>
    [
        .. GetIDs(EquipmentType.Accessary)
            .Where(id => GetAccessaryData(id) is { IsHasGacha: false } || Profile.IsHasAccessary(id)),
    ];

    /// <summary>
    /// The object is built inside the factory, so making the template creates nothing in advance,
    /// and each run of the factory yields a new object with the effect added.
    /// </summary>
    internal static Template EffectTemplate(string effect, bool isAttack, bool isHP) =>
        new(effect, () => new SceneObject(effect) { EquipmentEffects.Create(effect, isAttack, isHP) });
}
