/*
 * Lets the player pick a payment method, keeping the chosen index in PayManager.CurrentPay and a
 * tick beside the matching button.
 */
namespace Thornkeep.Game;

/// <summary>A chooser of the way to pay, for a host platform that offers more than one.</summary>
public sealed class Pay_Panel : UIScale
{
    private static readonly string[] Methods = ["Wallet", "Bank card"];

    private readonly Image[] duigouObj = Array.ConvertAll(Methods, _ => new Image(Icons.Check, 72).Floated(Anchor.Right, 24));

    public Pay_Panel() => Content = new Window("Payment method", Hide).Holding(Methods.Select((method, index) =>
        new Button(method, () => ChangePay(index)) { Tone = Tone.Wood }.Sized(640).Holding(duigouObj[index])));

    /// <summary>
    /// Goes back to the first method at each opening, so that the tick and CurrentPay agree before
    /// the panel appears.
    /// </summary>
    public override void Show()
    {
        ChangePay(0);
        base.Show();
    }

    public void ChangePay(int index)
    {
        PayManager.instance.CurrentPay = index;
        for (var method = 0; method < duigouObj.Length; method++)
            duigouObj[method].SetActive(method == index);
    }
}
