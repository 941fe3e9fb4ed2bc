/*
 * Shows a pet's picture above two options and keeps one of them enlarged and selected. Init must
 * be given the pet's id first: it sets the picture and chooses the left option, and each later
 * click goes through the same path, resizing both panels.
 */
namespace Thornkeep.Game;

/// <summary>A choice between two ways of reviving a pet, of which the chosen one swells. Neither has a price or an effect yet.</summary>
public sealed class ReviveUI : UIScale
{
    private const float ChosenScale = 1.3f, ResizeTime = 1;

    private readonly Slot petImage = new(null, 200);
    private readonly Slot leftPanel, rightPanel;

    public ReviveUI() => Content = new Window("Revive", Hide)
    {
        petImage,
        new Row(110)
        {
            (leftPanel = new Slot(Icons.GoldPile, 180, () => OnClickButton(true)).Named("Left")),
            (rightPanel = new Slot(Icons.Video, 180, () => OnClickButton(false)).Named("Right")),
        }.Sized(height: 280),
    }.Sized(760);

    public void Init(int uniqueID)
    {
        petImage.Icon.Sprite = Units[uniqueID].UnitThumbnail;
        OnClickButton(true);
    }

    public void OnClickButton(bool isLeft)
    {
        Resize(leftPanel, isLeft);
        Resize(rightPanel, !isLeft);
    }

    private void Resize(Slot option, bool isChosen)
    {
        // The start is read from the current scale, not assumed to be 1 or 1.3, so a click in the
        // middle of a resize carries on from there without a jump. An option at 1.15 that loses
        // the choice shrinks from 1.15 to 1.
        var (start, end) = (option.LocalScale, new Vector2(isChosen ? ChosenScale : 1));
        option.Selected = isChosen;
        MyHelper.Instance.WaitCallEvent(
            option, nameof(Resize), ResizeTime, null,
            progress => option.LocalScale = Vector2.Lerp(start, end, animationShowCurve.Evaluate(progress)));
    }
}
