namespace Thornkeep.Game;

/// <summary>A bubble over the egg keeper while a chest is held or an egg has been seen to hatch.</summary>
public sealed class EggNotice : View
{
    private readonly SceneObject anchor;
    private readonly Image chestNotice = new(Icons.GoldChest, 64), eggNotice = new(Icons.RareEgg, 64);

    public EggNotice(SceneObject anchor)
    {
        (this.anchor, SortOrder) = (anchor, UiOrder.WorldMarks);
        Content = new Bubble { new Row(6) { chestNotice, eggNotice }, new NoticeDot() }.Padded(18, 14).Hidden();
    }

    protected override void LateUpdate()
    {
        var profile = UserDataManager1.Instance;
        chestNotice.SetActive(profile.TreasureList.Count > 0);
        eggNotice.SetActive(profile.EggList.Exists(static held => held is { flag: true, finish: true }));
        Content.SetActive(chestNotice.IsActive || eggNotice.IsActive);
        if (Content.IsActive)
            Content.Position = anchor.Position.OnScreen();
    }
}
