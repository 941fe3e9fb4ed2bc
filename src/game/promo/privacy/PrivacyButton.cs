namespace Thornkeep.Game;

/// <summary>Keeps its button, which reopens the privacy step, for the regions that require one.</summary>
public sealed class PrivacyButton : Component
{
    protected override void Start() => Owner.SetActive(!Quillan.CrossPromotion.isNOTEURegion());
}
