namespace Thornkeep.Game;

/// <summary>A paid skill on the HUD: its price, and while it rests a grey cover that empties under a countdown.</summary>
public sealed class SkillButton : HudButton
{
    private readonly AnimalMaterial cost;
    private readonly string timerKey;
    private readonly float coolDown;
    private readonly Image grayImage;
    private readonly Label timeText = Label.Literal("", TextStyle.Number).Anchored(Anchor.Center).Hidden();
    private readonly Amount priceText;

    public SkillButton(string name, string icon, AnimalMaterial cost, string timerKey, float coolDown, Action onClick)
        : base(name, icon, onClick)
    {
        (this.cost, this.timerKey, this.coolDown, Size) = (cost, timerKey, coolDown, new Vector2(156));
        Picture.Size = new Vector2(104);
        grayImage = AddDial(MyValue.GrayColor, overPicture: true).Sized(116, 116);
        priceText = new Amount(cost.Icon, 0, TextStyle.SmallNumber) { Frame = "hud-pill" }.Padded(12, 4).Floated(Anchor.Bottom, 0, -26);
        AddRange([timeText, priceText]);
    }

    public bool IsResting => timeText.IsActive;

    public void ShowPrice(int price) => priceText.Value = price;

    /// <summary>Pays for one use and starts the rest; false while the skill rests or the materials fall short.</summary>
    public bool TryUse(int price)
    {
        if (IsResting || cost.Held() < price)
            return false;
        cost.Add(-price);
        timeText.SetActive(true);
        MyHelper.Instance.WaitCallEvent(this, timerKey, coolDown, () => timeText.SetActive(false), progress =>
        {
            grayImage.FillAmount = Maths.Clamp01(1 - progress);
            timeText.Text = MyHelper.GetTimeString((int)(grayImage.FillAmount * coolDown), 4);
        });
        return true;
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        priceText.IsShort = cost.Held() < priceText.Value;
    }
}
