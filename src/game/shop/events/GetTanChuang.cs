/*
 * Presents a reward in a window and runs the caller's action once it is closed.
 */
namespace Thornkeep.Game;

/// <summary>Shows a reward; closing it is what takes the reward.</summary>
public sealed class GetTanChuang : UIScale
{
    private readonly RewardRow RewardObj = new(slotSize: 160);
    private Action? OkAction;

    public GetTanChuang() => Content = new Window("Your reward")
    {
        new Diorama(Backdrops.Heavens, 340).Showing(Exhibits.Treasure(Icons.GoldChestOpen)),
        RewardObj,
        new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(380),
    };

    public void Init(RewardBundle reward, Action action)
    {
        OkAction = action;
        RewardObj.Show(reward);
        Show();
    }

    public override void Hide()
    {
        // The action is cleared before it runs, so a second Hide cannot pay twice and an Init
        // called from within it keeps its new action.
        var take = OkAction;
        OkAction = null;
        base.Hide();
        take?.Invoke();
    }
}
