namespace Thornkeep.Game;

/// <summary>Shows a chest that was found in the field. Closing it, by any means, takes the chest along.</summary>
public class GetRewardUI : UIScale
{
    /// <summary>The gold, silver and copper chests.</summary>
    private static readonly string[] treasureSpr = [Icons.GoldChest, Icons.SilverChest, Icons.WoodChest];

    private readonly Image treasureimg = new(Icons.WoodChest, 300);
    private SceneObject? treasure_position;
    private Treasure.treasure _treasure = new();
    private Treasure.treasureTime _treasureTime = new();

    public GetRewardUI() => Content = new Window("Treasure found!")
    {
        new Panel { treasureimg, new Label("Take it home to open it.") },
        new Button("Collect", Hide) { Tone = Tone.Confirm }.Sized(420),
    }.Sized(720);

    public static GetRewardUI? instance => Statics.Get<GetRewardUI>();

    public void GetTreasurePosition(SceneObject chest) => treasure_position = chest;

    public void GetTreasure(Treasure.treasureTime record) => _treasureTime = record;

    public void GetTreasureImg(Treasure.treasure treasure)
    {
        _treasure = treasure;
        if (TreasurePoint.KindOf(treasure) is { } kind)
        {
            treasureimg.Picture = treasureSpr[kind - MoneyKind.GoldChest];
        }
    }

    public override void Hide()
    {
        // Forgotten at once, so that a second press while the pop-up shrinks finds nothing to collect.
        if (treasure_position is { } chest)
        {
            treasure_position = null;
            Collect(chest);
        }

        base.Hide();
    }

    protected override void OnMount()
    {
        base.OnMount();
        Statics.Set(this);
    }

    private void Collect(SceneObject chest)
    {
        chest.SetActive(false);
        Profile.AddTreasure(_treasureTime);
        if (Profile is { IsTutorial: true, TutorialKey: "close_pet" })
        {
            TutorialManager.Instance?.SetTutorialKey("open_egg");
        }

        if (TreasurePoint.KindOf(_treasure) is { } kind)
        {
            GUIManager.Instance?.ShowTreasure(kind, chest.Position);
        }

        SoundManager.Instance.Play(Sounds.TreasureGet);
    }
}
