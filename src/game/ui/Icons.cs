/*
 * Holds the picture names that screens hand to Image, Amount and a button's PriceIcon, so that one
 * picture is spelt in one place. Nothing here loads or checks a picture: a value is plain text,
 * and a misspelt one still compiles. As constants, the values are copied into the code that uses
 * them, so any separately built assembly must be rebuilt after a change.
 */
namespace Thornkeep.Game;

/// <summary>The pictures that many screens share.</summary>
public static class Icons
{
    // Things that are counted
    public const string Gold = "icon-gold";
    public const string Diamond = "icon-diamond";
    /// <summary>
    /// PayBoxUI lists these three in one row, in the order mammal, reptile, bug, which is also the
    /// order of its price arguments.
    /// </summary>
    public const string MammalMaterial = "icon-mammal-material";
    public const string ReptileMaterial = "icon-reptile-material";
    public const string BugMaterial = "icon-bug-material";
    public const string Soul = "icon-soul";
    /// <summary>
    /// Heart and Attack label the two figures of a unit in the trader's window, health and damage.
    /// </summary>
    public const string Heart = "icon-heart";
    public const string Attack = "icon-attack";
    public const string Speed = "icon-speed";
    public const string Defence = "icon-defence";
    public const string Clock = "icon-clock";
    public const string Key = "icon-key";
    public const string Ticket = "icon-ticket";
    public const string Trophy = "icon-trophy";
    public const string Crown = "icon-crown";

    // Controls
    public const string Lock = "icon-lock";
    public const string Unlock = "icon-unlock";
    public const string Check = "icon-check";
    public const string Close = "icon-close";
    public const string Plus = "icon-plus";
    public const string ArrowLeft = "icon-arrow-left";
    public const string ArrowRight = "icon-arrow-right";
    public const string ArrowUp = "icon-arrow-up";
    public const string Sort = "icon-sort";
    /// <summary>
    /// The message boxes' waiting blocker spins this picture, so a replacement has to look right
    /// while turning.
    /// </summary>
    public const string Refresh = "icon-refresh";
    public const string Info = "icon-info";
    public const string Question = "icon-question";
    public const string Warning = "icon-warning";
    public const string Pause = "icon-pause";
    public const string Hand = "icon-hand";
    public const string Star = "icon-star";

    // Places and menus
    public const string Settings = "icon-settings";
    public const string Home = "icon-home";
    public const string Shop = "icon-shop";
    public const string Bag = "icon-bag";
    public const string Book = "icon-book";
    public const string Map = "icon-map";
    public const string Quest = "icon-quest";
    public const string Mail = "icon-mail";
    public const string Gift = "icon-gift";
    public const string Ranking = "icon-ranking";
    public const string Arena = "icon-arena";
    public const string Tower = "icon-tower";
    public const string Calendar = "icon-calendar";
    /// <summary>
    /// Marks an offer tied to a video, both in a question box and on the corner of the interaction
    /// bubble.
    /// </summary>
    public const string Video = "icon-video";
    public const string Sound = "icon-sound";
    public const string Music = "icon-music";
    public const string Language = "icon-language";
    public const string Cloud = "icon-cloud";
    public const string Person = "icon-person";

    // The world
    public const string Torch = "icon-torch";
    public const string Moon = "icon-moon";
    public const string Skull = "icon-skull";
    public const string Paw = "icon-paw";

    // Tabs
    public const string Mammal = "icon-mammal";
    /// <summary>
    /// The tab pictures differ from the material pictures above only by the missing "-material"
    /// ending. Both are strings, so a mix-up compiles and merely shows the wrong picture.
    /// </summary>
    public const string Reptile = "icon-reptile";
    public const string Bug = "icon-bug";
    public const string Fish = "icon-fish";
    public const string Weapon = "icon-weapon";
    public const string Armour = "icon-armour";
    public const string Mask = "icon-mask";
    public const string Costume = "icon-costume";
    public const string Artifact = "icon-artifact";

    // Chests and eggs
    public const string WoodChest = "icon-wood-chest";
    /// <summary>
    /// The open picture of a chest has the closed one's name with "-open" added; keep the pairs in
    /// step when renaming.
    /// </summary>
    public const string WoodChestOpen = "icon-wood-chest-open";
    public const string SilverChest = "icon-silver-chest";
    public const string SilverChestOpen = "icon-silver-chest-open";
    public const string GoldChest = "icon-gold-chest";
    public const string GoldChestOpen = "icon-gold-chest-open";
    public const string Egg = "icon-egg";
    public const string RareEgg = "icon-rare-egg";
    public const string EpicEgg = "icon-epic-egg";

    // Heaps, for goods and rewards
    public const string GoldPile = "icon-gold-pile";
    public const string GoldSack = "icon-gold-sack";
    /// <summary>
    /// The diamond reward box shows this heap as its large picture and uses Diamond beside the
    /// number.
    /// </summary>
    public const string DiamondPile = "icon-diamond-pile";
}
