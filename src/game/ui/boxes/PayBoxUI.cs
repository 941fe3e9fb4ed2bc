/*
 * Asks the player to confirm a price and takes the payment. One of the Init methods must run
 * before Show, because it stores the price, the callbacks and the isTime flag that PausingBox
 * reads on opening. The yes button checks the balance again, spends, runs the callback and closes.
 */
namespace Thornkeep.Game;

/// <summary>Shows a price in materials or in gold, and spends it if the player agrees.</summary>
public class PayBoxUI : PausingBox
{
    private readonly Row materialPanel;
    private readonly Amount mamText, repText, bugText, goldText;
    private readonly Button payButton;
    private Action? yesButtonEvent, noButtonEvent;
    /// <summary>
    /// The price awaiting an answer. Each Init zeroes the currency it does not use, so OnYesButton
    /// can treat both kinds alike: for 300 gold it checks materials of 0, 0, 0 and gold of 300.
    /// </summary>
    private int mam, rep, bug, gold;

    public PayBoxUI() => Content = new Window("Cost")
    {
        new Panel
        {
            (materialPanel = new Row
            {
                (mamText = new Amount(Icons.MammalMaterial, 0)),
                (repText = new Amount(Icons.ReptileMaterial, 0)),
                (bugText = new Amount(Icons.BugMaterial, 0)),
            }.Spaced(44)),
            (goldText = new Amount(Icons.Gold, 0)),
        }.Padded(40),
        new Row
        {
            new Button("CLOSE", OnNoButton) { Tone = Tone.Refuse }.Named("No").Growing(),
            (payButton = new Button("BUY", OnYesButton) { Tone = Tone.Confirm }.Named("Pay").Growing()),
        }.Spaced(28),
    }.Sized(860);

    public void Init(string buttonName, int mam, int rep, int bug, Action? yesEvent, Action? noEvent, bool isTime)
    {
        (this.mam, this.rep, this.bug, gold) = (mam, rep, bug, 0);
        ShowPrice(mamText, mam, Profile.UserMamMaterial);
        ShowPrice(repText, rep, Profile.UserRepMaterial);
        ShowPrice(bugText, bug, Profile.UserBugMaterial);
        // One short material is enough to grey the button. Owning exactly the price is not short.
        var canPay = !(mamText.IsShort || repText.IsShort || bugText.IsShort);
        Fill(buttonName, inGold: false, canPay, yesEvent, noEvent, isTime);
    }

    /// <summary>A player who is short of gold is also offered the way to the shop.</summary>
    public void Init(string buttonName, int gold, Action? yesEvent, Action? noEvent, bool isTime)
    {
        (mam, rep, bug, this.gold) = (0, 0, 0, gold);
        ShowPrice(goldText, gold, Profile.UserGold);
        // IsGold can raise the shortage box while this one is being filled, which is why ShowPay
        // puts that box first for the back key afterwards.
        Fill(buttonName, inGold: true, Profile.IsGold(gold), yesEvent, noEvent, isTime);
    }

    public void InitTorch(int gold, Action? yesEvent, Action? noEvent, bool isTime) => Init("BUY", gold, yesEvent, noEvent, isTime);

    public void OnYesButton()
    {
        if (Profile.IsMaterial(mam, rep, bug) && Profile.IsGold(gold))
        {
            Profile.AddMam(-mam, true);
            Profile.AddRep(-rep, true);
            Profile.AddBug(-bug, true);
            Profile.AddGold(-gold, true);
            GameSever.instance?.Record_Gold(-gold, GoldReason.PayBox);
            // Runs after the spending, so the callback sees the reduced balance, but before this
            // box closes.
            yesButtonEvent?.Invoke();
        }

        // Closes even when the player could not pay; neither callback has run then.
        Hide();
    }

    public void OnNoButton()
    {
        noButtonEvent?.Invoke();
        Hide();
    }

    private static void ShowPrice(Amount amount, int price, int owned) => (amount.Value, amount.IsShort) = (price, owned < price);

    private void Fill(string buttonName, bool inGold, bool canPay, Action? yesEvent, Action? noEvent, bool isTime)
    {
        materialPanel.SetActive(!inGold);
        goldText.SetActive(inGold);
        payButton.Caption.Key = buttonName;

        // Grey, but still pressable: the press explains what is lacking.
        payButton.Grey = !canPay;
        (yesButtonEvent, noButtonEvent, this.isTime) = (yesEvent, noEvent, isTime);
    }
}
