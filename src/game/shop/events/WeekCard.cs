namespace Thornkeep.Game;

/// <summary>What the start of a run did to a week card.</summary>
public enum WeekCardVerdict
{
    Inactive = -1,
    Unchanged = 0,
    Renewed = 1,
    Expired = 2,
}

/// <summary>One of the two week cards: what it costs and pays, and its state in the profile.</summary>
public sealed class WeekCardTerms
{
    /// <summary>It pays on the day of purchase too, so eight times in all.</summary>
    private const int LastDay = 7;

    public static readonly WeekCardTerms Small = new(GoodsIds.SmallWeekCard, new(Gold: 30_000, Bug: 350));
    public static readonly WeekCardTerms Big = new(GoodsIds.BigWeekCard, new(Mammal: 250, Reptile: 250));

    private WeekCardTerms(int goodsId, RewardBundle daily) => (GoodsId, Daily) = (goodsId, daily);

    public int GoodsId { get; }

    public RewardBundle Daily { get; }

    public bool IsActive => State.Card == 1;

    public bool IsClaimable => IsActive && State.Claimed == 0;

    private (int Card, int Claimed, string BoughtAt) State
    {
        get => this == Big
            ? (Profile.BigWeekCard, Profile.BigWeekReward, Profile.GetBigWeekTime)
            : (Profile.WeekCard, Profile.WeekReward, Profile.GetWeekTime);
        set
        {
            if (this == Big)
                (Profile.BigWeekCard, Profile.BigWeekReward, Profile.GetBigWeekTime) = value;
            else
                (Profile.WeekCard, Profile.WeekReward, Profile.GetWeekTime) = value;

            Profile.SaveData();
        }
    }

    public void Activate() => State = (Card: 1, Claimed: 0, DateText.Now);

    public void Claim()
    {
        if (!IsClaimable)
            return;

        State = State with { Claimed = 1 };
        Daily.Grant(GoldReason.WeekCard);
    }

    /// <summary>At the start of a run: lets the card expire, or on a new day renews its claim.</summary>
    public WeekCardVerdict Judge(bool isNewDay)
    {
        if (!IsActive)
            return WeekCardVerdict.Inactive;

        if (Activity.DaysSince(State.BoughtAt) > LastDay)
        {
            State = State with { Card = 0 };
            return WeekCardVerdict.Expired;
        }

        if (!isNewDay)
            return WeekCardVerdict.Unchanged;

        State = State with { Claimed = 0 };
        return WeekCardVerdict.Renewed;
    }
}

/// <summary>A week card on its page, to be bought and then claimed day by day.</summary>
public sealed class WeekCard : ProductCard
{
    private readonly WeekCardTerms terms;
    private readonly ClaimButton claim;
    private readonly InAppRibbon jihuoObj = new InAppRibbon("ACTIVE").Anchored(Anchor.BottomLeft, 60, 8);

    public WeekCard(WeekCardTerms terms, string picture, string backdrop) : base(
        nameof(WeekCard),
        new Diorama(backdrop, 340).Presenting(Exhibits.Treasure(picture), terms.GoodsId),
        terms.Daily,
        new PriceButton(terms.GoodsId, () => PayManager.instance.BuyProduct(terms.GoodsId)))
    {
        this.terms = terms;
        Diorama.Showing(jihuoObj);
        Contents.Add(new Label("every day", TextStyle.Small));
        Footer.Add(claim = new ClaimButton(OnGetButton));
    }

    /// <summary>The delivery of the small card.</summary>
    public void Buy_smallweekcard() => Activate(WeekCardTerms.Small);

    /// <summary>The delivery of the big card.</summary>
    public void Buy_bigweekcard() => Activate(WeekCardTerms.Big);

    public void OnGetButton()
    {
        terms.Claim();
        JudgeType();
    }

    public void JudgeType()
    {
        Buy.SetActive(!terms.IsActive);
        jihuoObj.SetActive(terms.IsActive);
        claim.SetActive(terms.IsActive);
        claim.Show(terms.IsClaimable, isClaimed: !terms.IsClaimable);
    }

    private void Activate(WeekCardTerms card)
    {
        card.Activate();
        JudgeType();
    }
}
