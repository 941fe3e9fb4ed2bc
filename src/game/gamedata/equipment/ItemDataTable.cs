/*
 * Builds a fixed list of consumables in code when constructed, then serves it by id, as a count or
 * as a list of ids.
 */
namespace Thornkeep.Game;

/// <summary>A consumable, with its price in the three materials. Its name and description are text keys.</summary>
public sealed record ItemData(int UniqueID, string ItemName, Sprite? ItemSprite, int Mam, int Rep, int Bug, string Description);

/// <summary>The portal home and the boss tickets.</summary>
public sealed class ItemDataTable : PictureTable<ItemDataTable>
{
    /// <summary>
    /// Equal to GearIds.OakStick, so an id alone does not tell an item from equipment.
    /// </summary>
    public const int Portal = 10001;

    private readonly OrderedDictionary<int, ItemData> dataDic = [];

    public ItemDataTable() => LoadTable();

    public void LoadTable()
    {
        SetData(Portal, "Portal", GetSprite("druid_img_ingame_cha_mouse_get_default"), 1, 1, 1, "Go home");
        // The ticket for stage n has id 10001 + n and costs n of each material: stage 3 is 10004
        // at 3, 3, 3.
        SetData(10002, "Stage 1 Boss Ticket", GetSprite("druid_img_ingame_cha_deer_get_default"), 1, 1, 1, "Enter the Dungeon");
        SetData(10003, "Stage 2 Boss Ticket", GetSprite("druid_img_ingame_cha_frog_get_default"), 2, 2, 2, "Enter the Dungeon");
        SetData(10004, "Stage 3 Boss Ticket", GetSprite("druid_img_ingame_cha_monkey_get_default"), 3, 3, 3, "Enter the Dungeon");
    }

    /// <summary>
    /// A key already present has its row replaced and keeps its place in the order, so loading
    /// again adds no duplicates.
    /// </summary>
    public void SetData(int key, string itemName, Sprite? itemSprite, int mam, int rep, int bug, string description) =>
        dataDic[key] = new ItemData(key, itemName, itemSprite, mam, rep, bug, description);

    public ItemData? GetData(int key) => dataDic.GetValueOrDefault(key);

    public int GetCount() => dataDic.Count;

    /// <summary>
    /// A new array in insertion order, with the portal first.
    /// </summary>
    public int[] GetIDs() => [.. dataDic.Keys];
}
