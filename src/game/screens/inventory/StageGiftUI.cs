/*
 * Shows a set's level and one picture for each of its pieces; call Init before showing it, as the
 * window holds no content of its own until then.
 */
namespace Thornkeep.Game;

/// <summary>Presents the set of equipment that clearing a stage has earned.</summary>
public sealed class StageGiftUI : UIScale
{
    private readonly Label unlockLevelText = new(style: TextStyle.Huge) { FontSize = 72 };
    private readonly Grid unlockEuipmentImages = new(columns: 3, spacing: 24);

    public StageGiftUI() => Content = new Window("New equipment!")
    {
        unlockLevelText,
        new Panel { unlockEuipmentImages },
        new Button("OK", OnHideUnlockItem) { Tone = Tone.Confirm },
    }.Sized(780);

    public void Init(int setLevel, IEnumerable<EquipmentData> pieces)
    {
        unlockLevelText.SetKey("Lv.{0} SETS", setLevel);
        // One window serves set after set, so the last set's pictures have to go first or the new
        // ones would be added behind them.
        unlockEuipmentImages.DestroyChildren();
        unlockEuipmentImages.AddRange(pieces.Select(piece => new Slot(piece.IconSprite.Name)));
    }

    public void OnHideUnlockItem() => Hide();
}
