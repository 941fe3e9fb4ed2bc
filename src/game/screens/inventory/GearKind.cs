/*
 * Lets the inventory treat weapons, armour and masks alike by holding, for each, the delegates
 * that reach its own profile and server calls. Callers get a kind through Of or OfCostume, then
 * use its members without branching on the type. Every delegate goes to the profile or server when
 * invoked, so the records hold no player state. Piece and Costume read separate ids, so both can
 * be filled at once.
 */
namespace Thornkeep.Game;

/// <summary>How the profile and the game server keep one of the three kinds of equipment, and the costume worn over it.</summary>
public sealed record GearKind
{
    /// <summary>
    /// Lowest ids of their ranges; weapon costumes are whatever lies below the first.
    /// </summary>
    private const int FirstArmorCostume = 30100, FirstAccessaryCostume = 30200;

    /// <summary>
    /// The three kinds must be declared above All: static initializers run in textual order, and a
    /// list built earlier would hold nulls.
    /// </summary>
    public static GearKind Weapon { get; } = new()
    {
        Type = EquipmentType.Weapon,
        Icon = Icons.Weapon,
        IsOwned = id => Profile.IsHasWeapon(id),
        Add = id => Profile.AddWeapon(id),
        Record = (id, callback) => GameSever.instance?.RecordWeapon(id, callback),
        RecordError = "武器传入失败",
        Piece = new(() => Profile.EquipWeaponID, id => Profile.EquipWeapon(id), () => Profile.EquipOffWeapon(), Sounds.ArmorEquip),
        Costume = new(
            () => Profile.EquipCostumeWeaponID, id => Profile.EquipWeaponCostume(id), () => Profile.EquipOffWeaponCostume(),
            Sounds.WeaponEquip),
    };

    public static GearKind Armor { get; } = new()
    {
        Type = EquipmentType.Armor,
        Icon = Icons.Armour,
        IsOwned = id => Profile.IsHasArmor(id),
        Add = id => Profile.AddArmor(id),
        Record = (id, callback) => GameSever.instance?.RecordClothes(id, callback),
        RecordError = "衣服传入失败",
        Piece = new(() => Profile.EquipArmorID, id => Profile.EquipArmor(id), () => Profile.EquipOffArmor(), Sounds.ArmorEquip),
        Costume = new(
            () => Profile.EquipCostumeArmorID, id => Profile.EquipArmorCostume(id), () => Profile.EquipOffArmorCostume(),
            Sounds.ArmorEquip),
    };

    public static GearKind Accessary { get; } = new()
    {
        Type = EquipmentType.Accessary,
        Icon = Icons.Mask,
        IsOwned = id => Profile.IsHasAccessary(id),
        Add = id => Profile.AddAccessary(id),
        Record = (id, callback) => GameSever.instance?.RecordHat(id, callback),
        RecordError = "帽子传入失败",
        Piece = new(() => Profile.EquipAccessaryID, id => Profile.EquipAccessary(id), () => Profile.EquipOffAccessary(), Sounds.MaskEquip),
        Costume = new(
            () => Profile.EquipCostumeAccessaryID, id => Profile.EquipAccessaryCostume(id), () => Profile.EquipOffAccessaryCostume(),
            Sounds.MaskEquip),
    };

    /// <summary>In the order of <see cref="EquipmentType"/>, which is that of the inventory's tabs.</summary>
    public static IReadOnlyList<GearKind> All { get; } = [Weapon, Armor, Accessary];

    public required EquipmentType Type { get; init; }
    public required string Icon { get; init; }
    public required Func<int, bool> IsOwned { get; init; }
    /// <summary>
    /// Only grants ownership. Payment is the caller's task: OnBuyButton deducts the materials
    /// itself, while UnlockCheck gives the pieces for nothing.
    /// </summary>
    public required Action<int> Add { get; init; }

    /// <summary>Tells the game server that a piece is being put on; the callback gets its reply code.</summary>
    public required Action<int, Action<int>> Record { get; init; }
    /// <summary>
    /// Logged by AskToWear for ReplyCode.Failure alone; other unsuccessful codes leave the piece
    /// off without a message.
    /// </summary>
    public required string RecordError { get; init; }
    public required Place Piece { get; init; }
    public required Place Costume { get; init; }

    /// <summary>
    /// Uses the enum value as an index, so the order of All must follow EquipmentType; a value
    /// outside the list throws.
    /// </summary>
    public static GearKind Of(EquipmentData data) => All[(int)data.Type];

    /// <summary>
    /// Goes by id alone and does not check that the costume exists: 30099 gives Weapon, 30100 Armor
    /// and 30200 Accessary.
    /// </summary>
    public static GearKind OfCostume(int id) => id switch
    {
        < FirstArmorCostume => Weapon,
        < FirstAccessaryCostume => Armor,
        _ => Accessary,
    };

    /// <summary>A place on the druid that holds one id, or 0.</summary>
    public sealed record Place(Func<int> WornID, Action<int> PutOn, Action TakeOff, string Sound)
    {
        /// <summary>
        /// Looked up anew on each read, and null when the table has no entry for the worn id.
        /// </summary>
        public UpgradeEquipmentData? Worn => EquipmentDataTable.Instance.GetData(WornID());
    }
}
