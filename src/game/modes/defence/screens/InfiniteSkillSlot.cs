/*
 * Shows one offer and passes its presses on, without knowing prices or rules itself. InfiniteUI
 * sets the two callbacks once and then pushes name, level, cost and state into the row at each
 * refresh. The buy and level-up buttons share one place in the row, and SetBuyObject decides which
 * of them is seen.
 */
namespace Thornkeep.Game;

/// <summary>One row of the shop between waves: what it does, its level if it has one, and a button with its cost.</summary>
public sealed class InfiniteSkillSlot : View
{
    private static readonly Color grayColor = Color.FromBytes(144, 138, 125), whiteColor = Color.FromBytes(235, 227, 211);

    private readonly Label nameText = new(style: TextStyle.Number) { TextAlign = Align.Start };
    private readonly Label levelText = new(style: TextStyle.SmallNumber);
    private readonly Label dscText = new(style: TextStyle.Light) { FontSize = 30, TextAlign = Align.Start };
    private readonly Cover iconGrayImage = new Cover().Hidden();
    private readonly Button buyButtonObject, levelButtonObject;
    /// <summary>
    /// Either may be null, and a press then does nothing.
    /// </summary>
    private Action? buyEvent, levelUpEvent;

    public InfiniteSkillSlot(string name, string icon)
    {
        buyButtonObject = new Button(null, OnBuyButton) { Name = "Buy", Tone = Tone.Confirm }.Sized(220, 100);
        levelButtonObject = new Button(null, OnLevelUpButton) { Name = "Buy", Tone = Tone.Gold }.Sized(220, 100).Hidden();
        Content = new Row(16)
        {
            new Slot(icon, 108) { iconGrayImage },
            new Column(0) { new Row(10) { nameText.Growing(), levelText }, dscText }.Growing(),
            buyButtonObject,
            levelButtonObject,
        }.Named(name).Padded(18, 12).With(row => (row.Frame, row.FrameColor) = (Frames.Rounded, Color.Hex(0x40334d)));
        SetBlack(false);
    }

    /// <summary>
    /// Reaching the maximum counts as full, so level 30 of 30 is passed on with the flag set.
    /// </summary>
    public void SetLevel(int level, int maxLevel) => levelText.ShowLevel(level, level >= maxLevel);

    public void SetName(string name) => nameText.Text = name;

    public void SetDescription(string description) => dscText.Text = description;

    /// <summary>Greys the button, which then refuses presses.</summary>
    public void SetButtonGray(bool on) => buyButtonObject.Interactable = levelButtonObject.Interactable = !on;

    /// <summary>
    /// Enables or greys the buttons; the row itself stays visible either way.
    /// </summary>
    public void SetActive(bool active) => SetButtonGray(!active);

    public void SetBuyEvent(Action? callback) => buyEvent = callback;

    public void SetLevelUpEvent(Action? callback) => levelUpEvent = callback;

    public void OnBuyButton() => buyEvent?.Invoke();

    public void OnLevelUpButton() => levelUpEvent?.Invoke();

    /// <summary>
    /// Exactly one button is shown: buy for a first purchase or an offer without levels, level-up
    /// after that.
    /// </summary>
    public void SetBuyObject(bool isBuy)
    {
        buyButtonObject.SetActive(isBuy);
        levelButtonObject.SetActive(!isBuy);
    }

    /// <summary>
    /// Writes the cost on both buttons, so it is right whichever of them SetBuyObject shows.
    /// </summary>
    public void SetSP(int sp)
    {
        buyButtonObject.Caption.SetKey("SP {0}", sp);
        levelButtonObject.Caption.SetKey("SP {0}", sp);
    }

    /// <summary>Dims an upgrade of which no level has been bought.</summary>
    public void SetBlack(bool on)
    {
        // The texts and the cover over the icon change together, and calling it with false
        // restores both.
        levelText.Color = nameText.Color = dscText.Color = on ? grayColor : whiteColor;
        iconGrayImage.SetActive(on);
    }
}
