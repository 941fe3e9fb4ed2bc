namespace Thornkeep.Game;

/// <summary>A window of limited offers that take turns. The one last shown keeps a button on the home's HUD while its sale runs.</summary>
public abstract class OfferWindow : UIScale
{
    private readonly Offer[] offers;
    private readonly OfferPage[] content;
    private readonly CountdownTag time_text = new();
    private readonly Button bundleLink;

    /// <summary>How many offers take turns. A bundle, which comes last, does not.</summary>
    private readonly int singles;

    /// <summary>The offer from which the player went to look at the bundle.</summary>
    private int lastSingle;

    protected OfferWindow(params Offer[] offers)
    {
        (this.offers, singles) = (offers, offers.Count(offer => offer is not BundleOffer));
        content = Array.ConvertAll(offers, offer => new OfferPage(offer).Hidden());
        mainBtns = [.. offers.Select(SaleButton)];
        bundleLink =
            new Button(null, () => ChangeContent(current < singles ? singles : lastSingle)) { Name = "Bundle", Tone = Tone.Magic };
        Content = new Window("Limited offer", Hide) { content, time_text, bundleLink };
    }

    /// <summary>The HUD button of each offer.</summary>
    public HudButton[] mainBtns { get; }

    /// <summary>The offer whose button was shown last.</summary>
    public int current { get; private set; }

    /// <summary>Whether the player has everything that takes turns here.</summary>
    public bool IsSoldOut => offers.Take(singles).All(offer => offer.IsTaken);

    protected abstract OfferRotation Rotation { get; }

    protected abstract UserDataManager1.AdsBuff SaleTimer { get; }

    public bool IsTaken(int index) => offers[index].IsTaken;

    /// <summary>Pops an offer up, and moves the rotation on.</summary>
    public void Open(int index)
    {
        if (!Profile.ShopUnlock || IsSoldOut)
            return;

        Rotation.Count++;
        Rotation.Target = index;
        Reopen(index);
    }

    /// <summary>Opens that offer, or the next in turn if it is taken.</summary>
    public void OpenPreferring(int index) => Open(IsTaken(index) ? NextOffer() : index);

    /// <summary>Whose turn it is, after passing over what is taken.</summary>
    public int NextOffer()
    {
        while (!IsSoldOut && IsTaken(Rotation.Count % singles))
            Rotation.Count++;

        return Rotation.Count % singles;
    }

    public override void Hide()
    {
        if (!isShow)
            return;

        // First, for the next step may open this very window again.
        base.Hide();
        OnClosed();
    }

    public void ChangeContent(int index)
    {
        for (var page = 0; page < content.Length; page++)
            content[page].SetActive(page == index);

        content[index].Refresh();
        lastSingle = index < singles ? index : lastSingle;
        bundleLink.SetActive(singles < offers.Length && !IsTaken(singles));
        bundleLink.Caption.Key = index < singles ? GoodsCatalogue.Shipped.RequireGood(offers[^1].GoodsId).good_name : "Back";
        ChangeBtn(index);
    }

    /// <summary>Shows one offer's button on the HUD, with the sale's countdown running.</summary>
    public void ChangeBtn(int index)
    {
        current = index;
        if (SaleTimer.GetCooltime() > 0)
        {
            SaleTimer.SetAdsBuff();
        }
        else
        {
            SaleTimer.SetCoolTime(-1);
            SaleTimer.StartAdsBuff();
        }

        for (var button = 0; button < mainBtns.Length; button++)
            mainBtns[button].SetActive(button == index && !IsTaken(index));
    }

    /// <summary>Brings back the button of the offer last opened, on a later arrival home.</summary>
    public void Judge_Btn()
    {
        if (Profile.ShopUnlock && Rotation.Target >= 0 && Rotation.Target < singles && !IsTaken(Rotation.Target))
            ChangeBtn(Rotation.Target);
    }

    /// <summary>Hides the buttons of what is no longer for sale.</summary>
    public void Judge_allAniimal()
    {
        foreach (var (index, button) in mainBtns.Index())
            button.SetActive(button.IsActive && !IsTaken(index));
    }

    public void SetOnlyNowTime(int second)
    {
        time_text.Show(second);
        mainBtns[current].Footer.Text = MyHelper.GetTimeString(second);
    }

    /// <summary>The end of the sale.</summary>
    public virtual void End_Daojishi() => Array.ForEach(mainBtns, button => button.SetActive(false));

    /// <summary>The number of offers still on sale.</summary>
    public int Judge_buy() => offers.Count(offer => !offer.IsTaken);

    /// <summary>Lets time move the rotation on, unless an opening has already done so, and puts the offer in turn on sale.</summary>
    public void Judge_Time()
    {
        if (!Profile.ShopUnlock || IsSoldOut || Rotation.Count > Rotation.Target)
            return;

        if (IsTurnOver((Clock.Now - DateText.Parse(Rotation.LastShowTime)).TotalMinutes))
        {
            Rotation.Count++;
            Rotation.LastShowTime = DateText.Now;
        }

        Judge_Show();
    }

    /// <summary>Shows the button of the offer in turn among those still on sale.</summary>
    public void Judge_Show()
    {
        if (Judge_buy() is var onSale and > 0)
            ChangeBtn(Enumerable.Range(0, offers.Length).Where(index => !IsTaken(index)).ElementAt(Rotation.Count % onSale));
    }

    protected static void Order(int goodsId) => PayManager.instance.BuyProduct(goodsId);

    /// <summary>The delivery of one of this window's goods.</summary>
    protected void Deliver(int goodsId)
    {
        var index = Array.FindIndex(offers, offer => offer.GoodsId == goodsId);
        if (InAppShopUI.Instance is not { } shop)
            return;

        offers[index].Grant(shop);
        Activity.instance.SetBought(offers[index].Flag);
        mainBtns[index].SetActive(false);
        OnDelivered();
        Hide();
    }

    protected abstract bool IsTurnOver(double minutes);

    protected virtual void OnClosed()
    {
    }

    protected virtual void OnDelivered()
    {
    }

    private HudButton SaleButton(Offer offer, int index)
    {
        var badge = new Image("shop-burst", 56) { Label.Literal("%", TextStyle.SmallNumber).Anchored(Anchor.Center) };
        var button = new HudButton($"Sale{offer.GoodsId}", offer.Icon, () => Reopen(index)) { badge.Floated(Anchor.TopRight, -8, -6) };

        // No wider than the button, or the countdowns of neighbours run together.
        button.Footer.Width = HudButton.Diameter - 6;
        return button.Hidden();
    }

    private void Reopen(int index)
    {
        ChangeContent(index);
        Show();
    }
}
