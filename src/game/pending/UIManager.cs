/*
 * Gives out panels through nullable getters, so callers need a fallback.
 */
namespace Thornkeep.Game;

public class UIManager
{
    public static UIManager? Instance => Statics.Get<UIManager>();
    /// <summary>
    /// When this is null, UserDataManager1 tries PlayerGUIManager.GetInAppShopUI before giving up.
    /// </summary>
    public InAppShopUI? GetInAppShop() => null;
    public ZuoqiGigtPanel? GetZuoqiPanel() => null;
    public AnimalbagPanel? GetAnimalbagPanel() => null;
    public CaiLiaoBagPanel? GetCaiLiaoBagPanel() => null;
    public PVPPanel? GetPVPPanel() => null;
}
