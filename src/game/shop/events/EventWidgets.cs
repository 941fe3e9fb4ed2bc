namespace Thornkeep.Game;

/// <summary>The button of a reward: grey until it is earned, and ticked off once it is taken.</summary>
public sealed class ClaimButton : Button
{
    public ClaimButton(Action onClaim) : base("Claim", onClaim) => (Tone, Width) = (Tone.Gold, 270);

    public void Show(bool isClaimable, bool isClaimed) => (Interactable, Caption.Key) = (isClaimable, isClaimed ? "Received" : "Claim");
}

/// <summary>A row of an event's list: a heading over the reward, and its buttons at the right.</summary>
public abstract class RewardLine : Card
{
    protected RewardLine(RewardBundle reward, float slotSize = 104)
    {
        Add(Line = new Row(10)
        {
            new Column(6) { Heading, new RewardRow(reward, slotSize).Justified(Align.Start) }.Growing(),
        });
    }

    protected Label Heading { get; } = new() { TextAlign = Align.Start, Wraps = false };

    protected Row Line { get; }
}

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
        var take = OkAction;
        OkAction = null;
        base.Hide();
        take?.Invoke();
    }
}
