namespace Thornkeep.Game;

/// <summary>A consumable, with its price in the three materials. Its name and description are text keys.</summary>
public sealed record ItemData(int UniqueID, string ItemName, int Mam, int Rep, int Bug, string Description)
{
    public Sprite ItemSprite => ItemDataTable.Instance.Picture($"item-{UniqueID}");
}

/// <summary>The portal home and the boss tickets.</summary>
public sealed class ItemDataTable : PictureTable<ItemDataTable>
{
    public const int Portal = 10001;

    private static readonly ItemData[] Items =
    [
        new(Portal, "Portal", 1, 1, 1, "Go home"),
        new(10002, "Stage 1 Boss Ticket", 1, 1, 1, "Enter the Dungeon"),
        new(10003, "Stage 2 Boss Ticket", 2, 2, 2, "Enter the Dungeon"),
        new(10004, "Stage 3 Boss Ticket", 3, 3, 3, "Enter the Dungeon"),
    ];

    public ItemData? GetData(int key) => Array.Find(Items, item => item.UniqueID == key);

    public int GetCount() => Items.Length;

    public int[] GetIDs() => Array.ConvertAll(Items, item => item.UniqueID);
}
