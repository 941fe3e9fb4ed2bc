/*
 * The shop panel, reached through the player's HUD, so Instance is null whenever PlayerGUIManager
 * is.
 */
namespace Thornkeep.Game;

public class InAppShopUI : UIScale
{
    public static InAppShopUI? Instance => PlayerGUIManager.Instance?.inAppUI;
    public Action? closeEvent { get; set; }
    public void ShowWhiteEffect() { }
    /// <summary>
    /// UserDataManager1 calls this after Show and before setting the scroll, so the position
    /// applies to the tab just chosen.
    /// </summary>
    public void OnClickTap(int tab) { }
    public void SetCashScroll(float position) { }
    public void SetDiamondScroll(float position) { }
    public void CheckOnlyNow() { }
    public void SetOnlyNowTime(int seconds) { }
    public void CheckInAppNotice() { }
}
