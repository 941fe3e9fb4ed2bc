namespace Thornkeep.Game;

// The five balances. Each change is shown, heard and stored at once.
public sealed partial class UserDataManager1
{
    // The game server's codes.
    private const int Gained = 1, Spent = 2;

    /// <summary>Adds gold, or spends it if there is enough.</summary>
    public void AddGold(int value, bool isEffect = true, float volume = 1)
    {
        if (value < 0 && !IsGold(-value))
            return;
        UserGold = Sum(UserGold, value);
        HudFor(value)?.SetGold(UserGold, isEffect);
        SoundManager.Instance.Play(Sounds.Coin, volume);
        SaveField(nameof(UserGold));
    }

    /// <summary>Adds diamonds, or spends them if there are enough.</summary>
    public void AddJewel(int value, bool isEffect = true)
    {
        if (value < 0 && !IsJewel(-value))
            return;
        UserJewel = Sum(UserJewel, value);
        HudFor(value)?.SetJewel(UserJewel, isEffect);
        SoundManager.Instance.Play(Sounds.Diamond);
        SaveField(nameof(UserJewel));
    }

    /// <summary>Adds or spends mammal material, unchecked: ask <see cref="IsMaterial"/> first.</summary>
    public void AddMam(int value, bool isEffect = true)
    {
        UserMamMaterial = Sum(UserMamMaterial, value);
        HudFor(value)?.SetMammalia(UserMamMaterial, isEffect);
        MaterialChanged(nameof(UserMamMaterial), MaterialKind.Mammal, value);
    }

    public void AddRep(int value, bool isEffect = true)
    {
        UserRepMaterial = Sum(UserRepMaterial, value);
        HudFor(value)?.SetReptilia(UserRepMaterial, isEffect);
        MaterialChanged(nameof(UserRepMaterial), MaterialKind.Reptile, value);
    }

    public void AddBug(int value, bool isEffect = true)
    {
        UserBugMaterial = Sum(UserBugMaterial, value);
        HudFor(value)?.SetBug(UserBugMaterial, isEffect);
        MaterialChanged(nameof(UserBugMaterial), MaterialKind.Bug, value);
    }

    /// <summary>Whether the gold covers the price. If not, the player is offered the way to the shop.</summary>
    public bool IsGold(int value) =>
        UserGold >= value || OfferShop("Not enough Gold. Move to store.", InAppShopUI.DiamondTab, scroll: 0.5f);

    public bool IsJewel(int value) => UserJewel >= value || OfferShop("Not enough Diamond. Move to store.", InAppShopUI.CashTab, scroll: 1);

    public bool IsMaterial(int mam, int rep, int bug) =>
        (UserMamMaterial >= mam && UserRepMaterial >= rep && UserBugMaterial >= bug)
        || OfferShop("Not enough Material. Move to store.", InAppShopUI.DiamondTab, scroll: 1);

    private static int Sum(int balance, int change) => int.CreateSaturating((long)balance + change);

    private static PlayerGUIManager? HudFor(int change) => change == 0 ? null : PlayerGUIManager.Instance;

    private void MaterialChanged(string name, int asset, int change)
    {
        SoundManager.Instance.Play(Sounds.Loot);
        SaveField(name);
        if (change != 0)
            GameSever.instance?.Update_Material(Math.Abs(change), asset, change > 0 ? Gained : Spent);
    }

    /// <summary>Asks whether to open the shop. Always false: the purchase does not wait for the answer.</summary>
    private static bool OfferShop(string question, int tab, float scroll)
    {
        MessageBoxManager.Instance.Show(question, () => OpenShop(tab, scroll), null, false, false);
        return false;
    }

    private static void OpenShop(int tab, float scroll)
    {
        if ((UIManager.Instance?.GetInAppShop() ?? PlayerGUIManager.Instance?.GetInAppShopUI()) is not { } shop)
            return;

        MessageBoxManager.Instance.CloseQuestions();
        shop.Show();
        shop.OnClickTap(tab);
        if (tab == InAppShopUI.CashTab)
            shop.SetCashScroll(scroll);
        else
            shop.SetDiamondScroll(scroll);
    }
}
