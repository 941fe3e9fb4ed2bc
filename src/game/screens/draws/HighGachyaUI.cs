/*
 * Init fills and closes the boxes for a new draw, and must run before the buttons are of use. From
 * then on currentIndex counts the opened boxes and is also the index of the next one to open,
 * while drawnCount is the limit. Opening and skipping both go through OnOpenButton, and
 * UpdateButtons derives the look of the three buttons from those two counters.
 */
namespace Thornkeep.Game;

/// <summary>Reveals the ten masks of a large draw, one by one or all at once. It closes only when every box is open.</summary>
public sealed class HighGachyaUI : MaskDrawUI
{
    private const int BoxCount = 10;

    private readonly PrizeBox[] maskBoxAnims = [.. Enumerable.Range(0, BoxCount).Select(_ => MakeBox(196))];
    private readonly Cover nextButtonGrayObject = new(), skipButtonGrayObject = new(), closeButtonGrayObject = new();
    private readonly Button openButton;
    private int currentIndex, drawnCount;

    public HighGachyaUI() => Content = new Window("Draw masks")
    {
        new Showcase(Showcase.Shrine, 0)
        {
            new Column(24) { new Row(60) { maskBoxAnims[..3] }, new Row(4) { maskBoxAnims[3..7] }, new Row(60) { maskBoxAnims[7..] } },
        }.Sized(height: 920),
        new Row
        {
            new Button("Skip", OnSkipButton).Holding(skipButtonGrayObject).Growing(),
            (openButton = new Button("OPEN", OnOpenButton) { Name = "Open", Tone = Tone.Gold }.Holding(nextButtonGrayObject).Growing()),
            new Button("OK", Hide) { Tone = Tone.Confirm }.Holding(closeButtonGrayObject).Growing(),
        },
    }.Sized(1000);

    /// <param name="uniqueID">The masks, in the order they were drawn.</param>
    public void Init(int[] uniqueID)
    {
        (currentIndex, drawnCount) = (0, Math.Min(uniqueID.Length, BoxCount));
        foreach (var (index, box) in maskBoxAnims.Index())
        {
            // Boxes past the end of the draw look up ID 0, and are hidden by the next line. With 7
            // masks, boxes 7 to 9 disappear.
            box.Close(EquipmentDataTable.Instance.GetData(uniqueID.ElementAtOrDefault(index))?.IconSprite);
            box.SetActive(index < drawnCount);
        }

        UpdateButtons();
    }

    public void OnOpenButton()
    {
        if (currentIndex >= drawnCount)
            return;
        Reveal(maskBoxAnims[currentIndex++]);
        UpdateButtons();
    }

    public void OnSkipButton()
    {
        // Ends because each call moves currentIndex on by one.
        while (currentIndex < drawnCount)
            OnOpenButton();
    }

    private void UpdateButtons()
    {
        // Also true for an empty draw, where 0 >= 0 uncovers the OK button at once.
        var areAllOpen = currentIndex >= drawnCount;
        openButton.Caption.Key = currentIndex == 0 ? "OPEN" : "NEXT";
        nextButtonGrayObject.SetActive(areAllOpen);
        skipButtonGrayObject.SetActive(areAllOpen);
        closeButtonGrayObject.SetActive(!areAllOpen);
    }
}
