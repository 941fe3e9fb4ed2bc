namespace Thornkeep.Game;

/// <summary>The button of a reward: grey until it is earned, and ticked off once it is taken.</summary>
public sealed class ClaimButton : Button
{
    public ClaimButton(Action onClaim) : base("Claim", onClaim) => (Tone, Width) = (Tone.Gold, 270);

    public void Show(bool isClaimable, bool isClaimed) => (Interactable, Caption.Key) = (isClaimable, isClaimed ? "Received" : "Claim");
}
