namespace Thornkeep.Game;

/// <summary>A cell that holds a chest.</summary>
public sealed class TreasureSlot : EquipmentSlot
{
    public static string PictureOf(Treasure.treasure chest, bool isOpen = false) => chest.maintype switch
    {
        Treasure.GoldChest => isOpen ? Icons.GoldChestOpen : Icons.GoldChest,
        Treasure.SilverChest => isOpen ? Icons.SilverChestOpen : Icons.SilverChest,
        _ => isOpen ? Icons.WoodChestOpen : Icons.WoodChest,
    };

    public void Show(Treasure.treasureTime? held) => Cell.Picture = held is null ? null : PictureOf(held.treasure);
}

/// <summary>A cell that holds an egg, with a clock while it hatches and a mark once it has.</summary>
public sealed class EggSlot : EquipmentSlot
{
    private const int LongestCommonHatch = 240, LongestRareHatch = 2400;

    private readonly Image clock = new Image(Icons.Clock, 60).Floated(Anchor.BottomRight, 6, 6);

    public EggSlot() => Cell.Add(clock);

    /// <summary>The longer an egg takes, the finer it looks.</summary>
    public static string PictureOf(Treasure.Egg egg) => egg.time switch
    {
        <= LongestCommonHatch => Icons.Egg,
        <= LongestRareHatch => Icons.RareEgg,
        _ => Icons.EpicEgg,
    };

    public void Show(Treasure.OpenTime? held)
    {
        Cell.Picture = held is null ? null : PictureOf(held.egg);
        clock.SetActive(held is { flag: true, finish: false });
        SetEquip(held is { flag: true, finish: true });
    }
}
