/*
 * Sells materials and gold for diamonds, and gives smaller amounts for watching a video. Amounts
 * come from the profile, so UpdateMarket must run again for the tiles to follow the player's
 * progress. DiamondPage has to be built first, because it creates the advert cards that
 * UpdateMarket fills. After a video the reward is granted, a rest time is set, and the data is
 * saved before the page is refreshed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thornkeep.Game;

// The third tab: materials and gold, for diamonds or for a video.
public sealed partial class InAppShopUI
{
    /// <summary>
    /// MaterialLots works twice: it is the argument from which the profile works out the base
    /// amounts, and the factor by which a bought lot exceeds them. Changing it therefore alters the
    /// video's reward too.
    /// </summary>
    private const int MaterialPrice = 20, MaterialLots = 2;
    private const int AdvertGold = 500, MostAdvertGold = 30_000;
    private const int AdvertRest = 7200;

    /// <summary>
    /// Larger lots are better value: before scaling they give 25, 30 and 35 gold for a diamond.
    /// </summary>
    private static readonly (int Price, int BaseGold, int Reason)[] GoldLots =
        [(20, 500, GoldReason.SmallExchange), (100, 3000, GoldReason.MediumExchange), (200, 7000, GoldReason.LargeExchange)];

    private static readonly string[] MaterialPictures = ["shop-mammal-jar", "shop-reptile-jar", "shop-bug-jar"];

    private readonly Amount[] goldTexts = Array.ConvertAll(GoldLots, _ => new Amount(Icons.Gold));
    private readonly Amount[] materialTexts = [new(Icons.MammalMaterial), new(Icons.ReptileMaterial), new(Icons.BugMaterial)];
    private AdvertCard goldAdvert, materialAdvert;

    private static int[] BaseMaterials => Profile.GetAnimalMat(MaterialLots);

    /// <summary>
    /// The ceiling applies after scaling, so progress raises the reward from the base of 500 only
    /// as far as 30,000.
    /// </summary>
    private static RewardBundle GoldForVideo => new(Gold: Maths.Clamp(ScaledGold(AdvertGold), 0, MostAdvertGold));

    /// <summary>An amount of gold, grown with the player's progress.</summary>
    public static int ScaledGold(int gold) => Profile.GetAnimalGold(gold, Profile.GetLastTamingID());

    public void OnBuyGold(int index) => Confirm(() =>
    {
        // The index is checked before payment, so one outside the table costs nothing.
        if (index >= 0 && index < GoldLots.Length && Prices.TryPayDiamonds(GoldLots[index].Price, DiamondReason.Shop))
            new RewardBundle(Gold: ScaledGold(GoldLots[index].BaseGold)).Grant(GoldLots[index].Reason);
    });

    /// <param name="index">0 mammal, 1 reptile, 2 bug.</param>
    public void OnBuyMaterial(int index)
    {
        // Only the chosen kind is kept: with base amounts of 4, 3 and 2, index 1 gives 0, 6 and 0.
        // The lot is worked out before the question is asked, so the answer cannot change its
        // size.
        var lot = RewardBundle.OfMaterials([.. BaseMaterials.Select((amount, kind) => kind == index ? amount * MaterialLots : 0)]);
        Confirm(() =>
        {
            if (lot != RewardBundle.Nothing && Prices.TryPayDiamonds(MaterialPrice, DiamondReason.Shop))
                lot.Grant();
        });
    }

    public void OnAdsGold() => MyHelper.Instance.ShowRewardAds("addgold", () =>
    {
        GoldForVideo.Grant(GoldReason.RewardedVideo);
        // The rest of two hours must be set before AdvertWatched, which saves it and redraws the
        // card from it.
        Profile.AdsCoolTime = Clock.Now.AddSeconds(AdvertRest);
        AdvertWatched();
    });

    public void OnTrophyPackage() => MyHelper.Instance.ShowRewardAds("addmaterial", () =>
    {
        RewardBundle.OfMaterials(BaseMaterials).Grant();
        Profile.TrophyAdsCoolTime = Clock.Now.AddSeconds(AdvertRest);
        AdvertWatched();
    });

    private void AdvertWatched()
    {
        Profile.SaveData();
        UpdateUI();
        CheckInAppNotice();
    }

    // The boxes that send a player here scroll to the top for materials, the middle for gold and the foot for draws.
    [MemberNotNull(nameof(goldAdvert), nameof(materialAdvert))]
    private ScrollView DiamondPage() => new()
    {
        Section(Icons.MammalMaterial, "Materials"),
        (materialAdvert = new AdvertCard("MaterialVideo", "shop-jars", OnTrophyPackage)),
        new Grid(columns: 3)
        {
            MaterialPictures.Select((picture, index) => new GoodsTile(
                $"Material{index + 1}", picture, materialTexts[index],
                GoodsTile.PriceIn(Icons.Diamond, MaterialPrice, () => OnBuyMaterial(index)))),
        },
        Section(Icons.Gold, "Gold coins"),
        (goldAdvert = new AdvertCard("GoldVideo", Icons.GoldPile, OnAdsGold)),
        new Grid(columns: 3)
        {
            GoldLots.Select((lot, index) => new GoodsTile(
                $"Gold{index + 1}", $"shop-gold-{index + 1}", goldTexts[index],
                GoodsTile.PriceIn(Icons.Diamond, lot.Price, () => OnBuyGold(index)))),
        },
        new Button("Sell materials", etcStoreUI.Show) { Tone = Tone.Gold, Icon = "shop-scales" },
        Section(Icons.Mask, "Masks"),
        MaskDraws(),
        Section(Icons.Artifact, "Artifacts"),
        ArtifactDraws(),
    };

    private void UpdateMarket()
    {
        var materials = BaseMaterials;
        // One loop fills both rows, so there must be as many gold lots as kinds of material.
        for (var index = 0; index < GoldLots.Length; index++)
            (goldTexts[index].Value, materialTexts[index].Value) = (ScaledGold(GoldLots[index].BaseGold), materials[index] * MaterialLots);

        goldAdvert.Contents.Show(GoldForVideo);
        materialAdvert.Contents.Show(RewardBundle.OfMaterials(materials));
        UpdateAdvert(goldAdvert, nameof(Profile.AdsCoolTime), Profile.AdsCoolTime, Ads.instance?.jinbiBtn);
        UpdateAdvert(materialAdvert, nameof(Profile.TrophyAdsCoolTime), Profile.TrophyAdsCoolTime, Ads.instance?.cailiaoBtn);
    }

    private void UpdateAdvert(AdvertCard card, string timerName, DateTime readyAt, Widget? hudButton)
    {
        // Negative once the rest is over. A time 90 s ahead gives 90: the card is made unready and
        // a countdown starts, whose end makes it ready again without a full refresh.
        var seconds = (float)(readyAt - Clock.Now).TotalSeconds;
        SetReady(seconds < 0);
        if (seconds < 0)
            return;

        CountDown(timerName, seconds, card.Countdown, () =>
        {
            SetReady(true);
            CheckInAppNotice();
        });

        // Keeps the card and the button outside the shop in step; that button may be missing.
        void SetReady(bool isReady)
        {
            card.SetReady(isReady);
            hudButton?.SetActive(isReady);
        }
    }
}
