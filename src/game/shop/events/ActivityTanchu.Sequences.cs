namespace Thornkeep.Game;

// Which offers pop up on the first arrival of a run, and after a fall. Closing one window calls the next step.
public sealed partial class ActivityTanchu
{
    private const int RunsWithOwnOffer = 3;
    private const int FallsWithOwnOffer = 4;

    private static bool IsArriving => Profile is { ShopUnlock: true, ActivityUnlock: true } && Calendar.Today_startLogin != 1;

    private static bool IsMourning => Calendar.recordFailed == 1 && (Profile.ActivityUnlock || Profile.ShopUnlock);

    private ZuoqiGigtPanel Mounts => home.zuoqiBag;

    private AnimalbagPanel Animals => home.animalbagPanel;

    private CaiLiaoBagPanel Materials => home.CaiLiaoBagPanel;

    /// <summary>The first step on arrival: a reward that waits, or else the first offer.</summary>
    public void ChangedShow()
    {
        if (!Profile.ActivityUnlock || Calendar.Today_startLogin == 1)
            return;

        Calendar.LoginReward = true;
        var card = WeekCardTerms.Small;
        if (!IsGet_jiangli())
            home.activityPanel.Open(EventPage.Login);
        else if (EventPage.IsOpen(EventPage.WeekCards) && (!card.IsActive || card.IsClaimable))
            home.activityPanel.Open(EventPage.WeekCards);
        else if (Profile is { Six_bag: 1, Thirty_bag: 1 } && Judge_allAniimal() && Judge_allZuoqi())
            Show_ThreeLine();
        else
            ShouChong_Show();
    }

    public void ShouChong_Show()
    {
        if (!IsArriving)
            return;

        if (Profile.LoginNum == 1)
            home.giteBagPanel.Show();
        else
            OfferBagOrAnimal();
    }

    /// <summary>The offer that belongs to this run.</summary>
    public void Show_LoginOther()
    {
        if (!IsArriving)
            return;

        switch (Profile.LoginNum)
        {
            case 1: Mounts.Open(ZuoqiGigtPanel.Bird); break;
            case 2 when !ShopPet.Betta.IsOwned: Animals.Open(AnimalbagPanel.Betta); break;
            case 2: Mounts.Open(Judge_ZuojiBagShow()); break;
            case 3 when !ShopPet.WhiteTiger.IsOwned: Animals.Open(AnimalbagPanel.WhiteTiger); break;
            case 3: Materials.Open(Judge_CailiaoBagShow()); break;
            default: Mounts.OpenPreferring(ZuoqiGigtPanel.Alpaca); break;
        }

        if (Profile.LoginNum <= RunsWithOwnOffer)
            Calendar.Today_startLogin = 1;
    }

    /// <summary>The material offer that ends the arrival from the fourth run on.</summary>
    public void Show_ThreeLine()
    {
        if (!IsArriving || Profile.LoginNum <= RunsWithOwnOffer)
            return;

        Materials.OpenPreferring(CaiLiaoBagPanel.Diamonds);
        Calendar.Today_startLogin = 1;
    }

    /// <summary>The first step after a fall. From the third fall on, only every other one brings offers.</summary>
    public void Show_DieBag()
    {
        var falls = Profile.GoHome;
        if (!IsMourning || falls < 1 || (falls > 1 && falls % 2 == 1))
            return;

        if (Profile.Thirty_bag == 0 || !Judge_allZuoqi() || (falls > 1 && Profile.Six_bag == 0))
            ShouChong_DieShow();
        else if (falls <= FallsWithOwnOffer)
            Show_DieSecond();
        else
            Show_DieThreeLine();
    }

    public void ShouChong_DieShow()
    {
        if (!IsMourning)
            return;

        if (Profile.GoHome != 1)
            OfferBagOrAnimal();
        else if (Profile.Thirty_bag == 0)
            home.thrityBag.Show();
        else
            Mounts.Open(Judge_ZuojiBagShow());
    }

    public void Show_DieSecond()
    {
        if (!IsMourning)
            return;

        switch (Profile.GoHome)
        {
            case 1: Animals.OpenPreferring(AnimalbagPanel.BlueDragon); break;
            case FallsWithOwnOffer: OfferMaterialsAfterFall(); break;
            default: Mounts.OpenPreferring(ZuoqiGigtPanel.Alpaca); break;
        }

        if (Profile.GoHome <= FallsWithOwnOffer)
            Calendar.recordFailed = 0;
    }

    public void Show_DieThreeLine()
    {
        if (!IsMourning || Profile.GoHome <= FallsWithOwnOffer)
            return;

        OfferMaterialsAfterFall();
        Calendar.recordFailed = 0;
    }

    /// <summary>Offers a mount after the first buff video, and after every third.</summary>
    public void Show_BuffADs()
    {
        if (Profile.BuffAds_num == 1 || Profile.BuffAds_num % 3 == 0)
            Mounts.OpenPreferring(ZuoqiGigtPanel.Alpaca);
    }

    /// <summary>What follows a first-purchase gift or an animal offer, in whichever sequence is under way.</summary>
    public void AfterFirstOffer()
    {
        Show_LoginOther();
        Show_DieSecond();
    }

    public void AfterMountOffer()
    {
        Show_ThreeLine();
        if (Profile.GoHome == 1)
            Show_DieSecond();
        else
            Show_DieThreeLine();
    }

    // Whose turn it is in each rotation, and whether the player has all that it offers.
    private int Judge_ZuojiBagShow() => Mounts.NextOffer();

    private int Judge_AnimalBagShow() => Animals.NextOffer();

    private int Judge_CailiaoBagShow() => Materials.NextOffer();

    private bool Judge_allZuoqi() => Mounts.IsSoldOut;

    private bool Judge_allAniimal() => Animals.IsSoldOut;

    private bool Judge_allCailiao() => Materials.IsSoldOut;

    private void OfferBagOrAnimal()
    {
        if (Profile.Six_bag == 0)
            home.giteBagPanel.Show();
        else if (Profile.Thirty_bag == 0)
            home.thrityBag.Show();
        else
            OfferAnimal();
    }

    private void OfferAnimal()
    {
        // The second and the third run have an animal of their own coming next, which is not to be shown twice.
        var turn = (Judge_AnimalBagShow(), Profile.LoginNum);
        if (turn is (AnimalbagPanel.Betta, 2) or (AnimalbagPanel.WhiteTiger, 3) && !Judge_allAniimal())
            Calendar.Animals.Count++;

        Animals.Open(Judge_AnimalBagShow());
    }

    // Opening the diamonds first moves the rotation on, so that a fall brings another offer than an arrival.
    private void OfferMaterialsAfterFall()
    {
        if (Judge_allCailiao())
            return;

        if (!Materials.IsTaken(CaiLiaoBagPanel.Diamonds))
            Materials.Open(CaiLiaoBagPanel.Diamonds);

        Materials.Open(Judge_CailiaoBagShow());
    }
}
