namespace Thornkeep.Game;

/// <summary>The "+25" that appears where something was won and flies off to its counter.</summary>
public class AddMoneyUI : UIAlpha
{
    private const float FlightTime = 1;
    private const float FadeAfter = 0.5f;
    private const float FlyLift = 50;

    private readonly Image moneyImage;
    private readonly Label moneyText;
    private Vector2 startPos, endPos;

    public AddMoneyUI()
    {
        (isActiveBackbutton, backPanel) = (false, null);
        Content = new Row(6) { (moneyImage = new Image(null, 56)), (moneyText = Label.Literal("", TextStyle.Number)) }
            .Anchored(Anchor.Center);
        Content.PassesPointer = true;
    }

    /// <param name="index">A <see cref="MoneyKind"/>.</param>
    /// <param name="plusValue">A bonus, shown in green.</param>
    public void SetMoney(int index, int value, Vector2 pos, int plusValue)
    {
        moneyImage.Picture = MoneyKind.IconOf(index) ?? moneyImage.Picture;
        moneyText.Text = plusValue > 0 ? $"+{value}<color=#78FF95FF>(+{plusValue})</color>" : $"+{value}";
        startPos = pos;
        endPos = PlayerGUIManager.Instance?.CounterPosition(index) ?? new Vector2(Screen.Width / 2, Screen.Height);
        Show();
    }

    public override void Show()
    {
        base.Show();

        // Keyed: a pop-up is free again before its flight has ended, and the old flight must not pull it back.
        MyHelper.Instance.WaitCallEvent(this, nameof(Fly), FlightTime, null, progress => Place(startPos.OnScreen(), progress));
        MyHelper.Instance.WaitCallEvent(this, nameof(Hide), FadeAfter, Hide);
    }

    /// <summary>Places the pop-up once, <paramref name="flytime"/> of the way from just above its start to the counter.</summary>
    public void Fly(float flytime) => Place(startPos.OnScreen() + new Vector2(0, FlyLift), flytime);

    private void Place(Vector2 from, float share) => Content.Position = Maths.Lerp(from, endPos, share);
}
