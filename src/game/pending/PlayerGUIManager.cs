/*
 * The player's HUD, to which the profile pushes balances after changing them. Instance is
 * nullable, and the profile code skips the display when it is null.
 */
namespace Thornkeep.Game;

public class PlayerGUIManager
{
    public static PlayerGUIManager? Instance => Statics.Get<PlayerGUIManager>();
    /// <summary>
    /// UserDataManager1 asks UIManager for the shop first and turns here when that gives null; if
    /// this is null too, no shop is opened.
    /// </summary>
    public InAppShopUI? GetInAppShopUI() => null;
    /// <summary>
    /// Takes the new balance, not the change: adding 20 to 100 passes 120. UserDataManager1 leaves
    /// the call out when the change is 0.
    /// </summary>
    public void SetGold(int value, bool isEffect) { }
    public void SetJewel(int value, bool isEffect) { }
    public void SetMammalia(int value, bool isEffect) { }
    public void SetReptilia(int value, bool isEffect) { }
    public void SetBug(int value, bool isEffect) { }
    public void ShowCompleteIndex(int index) { }
    public void SetNoticeQuest(bool isOn) { }
    public void SetATKAndSPDBuffCooltime(int seconds, float ratio) { }
    public void SetTimeArrow(float ratio) { }
    public void SetTorchTime(float ratio) { }
    /// <summary>
    /// Takes both the current and the maximum HP, so the caller need not work out a ratio, unlike
    /// the timer methods above.
    /// </summary>
    public void SetHP(int currentHP, int maxHP) { }
    public void SetPetHP(UnitObject unit) { }
    public void SetPetSlot() { }
    public void SetUniquePetSlot() { }
    public void SetPetCoolTime(int uniqueID) { }
    public void SetUniquePetCoolTime(int uniqueID, float coolTime) { }
    public void UpdateMeercatUI() { }
}
