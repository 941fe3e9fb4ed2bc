namespace Thornkeep.Game;

/// <summary>What a trader has to sell.</summary>
public enum TribeShopType
{
    Animal,
    Tribe,
    GoldToJewel,
    MatToJewel,
}

/// <summary>The travelling trader, who carries one offer and a club.</summary>
public sealed class ShortNativeObject : ClipStriker
{
    private const float ShopRadius = 1.6f, BubbleHeight = 1.5f;
    private const float CartMass = 100, CartScatter = 0.5f;
    private const int FewestJewels = 3, MostJewels = 9;

    private static readonly Template animalShopPrefab = TraderCart.Showing("cart-cage");
    private static readonly Template diamondShopPrefab = TraderCart.Showing("cart-jewels");

    /// <summary>Traders travel the stages up to this one.</summary>
    private const int LastTradingStage = 4;

    private readonly Collider shopCollider;

    public ShortNativeObject()
    {
        var zone = new UIInteractionObject { interactionType = InteractionType.Tribe, interactionEvent = OnOpenShop };
        shopCollider = zone.Around(ShopRadius, BubbleHeight).Require<Collider>();
        shopCollider.Enabled = false;
    }

    /// <summary>The cart; a trader who sells his own services has none.</summary>
    public OwnerUnitObject? shopObject { get; private set; }

    public TribeShopType TribeShopType { get; set; }

    /// <summary>A unit id or a number of jewels.</summary>
    public int TribeShopValue { get; set; }

    /// <summary>The material asked for: 0 mammal, 1 reptile, 2 bug.</summary>
    public int TribePriceType { get; set; }

    /// <summary>The material that the player holds most of; the earlier one on a tie.</summary>
    public static int GetMaterialIndex()
    {
        int[] held = [Math.Max(0, Profile.UserMamMaterial), Profile.UserRepMaterial, Profile.UserBugMaterial];
        return Array.IndexOf(held, held.Max());
    }

    /// <summary>Draws an offer of a kind and opens for business.</summary>
    public void SetShopObject(TribeShopType type)
    {
        shopCollider.Enabled = true;
        TribeShopType = type;
        TribeShopValue = DrawOffer(type);
        TribePriceType = type == TribeShopType.GoldToJewel ? 0 : GetMaterialIndex();
        if (type != TribeShopType.Tribe)
            Hitch(type == TribeShopType.Animal ? animalShopPrefab : diamondShopPrefab);
    }

    public void OnOpenShop()
    {
        if (GUIManager.Instance?.tribeShopUI is not { } shop)
            return;
        shop.Init(this);
        shop.Show();
    }

    /// <summary>Shuts the shop. A pair that has sold its services leaves the field, to appear in the party.</summary>
    public void SetBuyComplete()
    {
        shopCollider.Enabled = false;
        if (TribeShopType != TribeShopType.Tribe)
            return;
        unitList.FirstOrDefault()?.Owner.SetActive(false);
        Owner.SetActive(false);
    }

    public void DeleteShop() => shopObject?.Owner.Destroy();

    public override void SetNight(bool isNight)
    {
    }

    protected override void OnAttach() => Owner.Add(shopCollider.Owner);

    private static int DrawOffer(TribeShopType type)
    {
        var stage = GameManager.Instance;
        var stock = Units.Stages[Math.Min(stage?.CurrentStageIndex ?? 0, LastTradingStage - 1)].Traded;
        return type switch
        {
            TribeShopType.Animal => Rng.Pick(Units.GetIDs(stock[0], stock[1])),
            TribeShopType.Tribe => stage?.LastField?.animalInfo.LastOrDefault()?.OwnerUniqueID ?? stock[0],
            _ => Rng.Range(FewestJewels, MostJewels + 1),
        };
    }

    private void Hitch(Template cart)
    {
        shopObject = cart.Instantiate(Position + Rng.InsideUnitCircle * CartScatter).Require<OwnerUnitObject>();
        shopObject.Init(UnitData.UniqueID);
        shopObject.SetMass(CartMass);
        shopObject.SetOwnerUnit(this);
        unitList.Add(shopObject);
    }
}
