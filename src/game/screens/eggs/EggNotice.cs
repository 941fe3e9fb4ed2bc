namespace Thornkeep.Game;

/// <summary>A bubble over the egg keeper while a chest is held or an egg has been seen to hatch.</summary>
public sealed class EggNotice : NoticeMark
{
    private readonly Image chestNotice = new(Icons.GoldChest, 64), eggNotice = new(Icons.RareEgg, 64);

    public EggNotice(SceneObject anchor) : base(anchor) =>
        Content = new Bubble { new Row(6) { chestNotice, eggNotice }, new NoticeDot() }.Padded(18, 14).Hidden();

    private static bool HasChest => Profile.TreasureList.Count > 0;

    private static bool HasHatchedEgg => Profile.EggList.Exists(static held => held is { flag: true, finish: true });

    public override bool IsNotice() => HasChest || HasHatchedEgg;

    protected override void LateUpdate()
    {
        chestNotice.SetActive(HasChest);
        eggNotice.SetActive(HasHatchedEgg);
        base.LateUpdate();
    }
}
