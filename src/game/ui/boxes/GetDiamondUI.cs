namespace Thornkeep.Game;

/// <summary>Announces a reward of diamonds.</summary>
public class GetDiamondUI : UIScale
{
    private readonly Amount amount;
    private Action? action;

    public GetDiamondUI() => Content = new Window("Reward")
    {
        new Panel { new Image(Icons.DiamondPile, 300), (amount = new Amount(Icons.Diamond, 0)) },
        new Button("Collect", OnCloseClick) { Tone = Tone.Confirm }.Sized(420),
    }.Sized(720);

    public void Init(int num, Action? onClick)
    {
        (amount.Value, action) = (num, onClick);
        Show();
    }

    public void OnCloseClick() => Hide();

    /// <summary>The action is what pays the reward, so the back key must run it too.</summary>
    public override void Hide()
    {
        var collect = action;
        action = null;
        collect?.Invoke();
        base.Hide();
    }
}
