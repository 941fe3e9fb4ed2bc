/*
 * Takes display updates such as unit HP and money through a nullable Instance, so callers must
 * cope with having no GUI.
 */
namespace Thornkeep.Game;

public class GUIManager
{
    public static GUIManager? Instance => Statics.Get<GUIManager>();
    public void SetHomeCooltime(int seconds, float ratio) { }
    /// <summary>
    /// Created with the manager and get-only, so it is never null and stays the same object while
    /// the manager lives.
    /// </summary>
    public TamingUI TamingUI { get; } = new();
    public void ShowHP(UnitObject unit) { }
    public void HideHP(UnitObject unit) { }
    public void SetAnimalCount() { }
    public void OnBagButton(bool isOn) { }
    public void ShowMoney(int index, int value, Vector2 pos, int plusValue = 0) { }
    public void ShowMoneyDropping(int index, int value, Vector2 pos) { }
}
