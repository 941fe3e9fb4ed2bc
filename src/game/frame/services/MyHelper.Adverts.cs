namespace Thornkeep.Game;

public partial class MyHelper
{
    /// <summary>Plays a rewarded video; <paramref name="_completeEvent"/> runs only if it is watched to the end.</summary>
    public void ShowRewardAds(string id, Action _completeEvent)
    {
        Profile.SaveData();
        ADXManager.instance?.ShowRewardAd(id, _completeEvent);
    }
}
