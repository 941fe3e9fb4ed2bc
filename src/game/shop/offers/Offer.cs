namespace Thornkeep.Game;

/// <summary>One limited offer. <paramref name="Flag"/> is the name under which its purchase is stored.</summary>
public abstract record Offer(int GoodsId, string Flag, Action Buy)
{
    /// <summary>The picture on its HUD button.</summary>
    public abstract string Icon { get; }

    public abstract string Backdrop { get; }

    /// <summary>What it holds beside any animal.</summary>
    public abstract RewardBundle Contents { get; }

    /// <summary>What the same costs in the shop, in yuan; 0 if it cannot be had there.</summary>
    public virtual int ShopPrice => 0;

    /// <summary>Whether it is no longer for sale.</summary>
    public abstract bool IsTaken { get; }

    public abstract Widget Exhibit();

    public abstract void Grant(InAppShopUI shop);

    protected static int PriceOf(ShopPet pet) => GoodsCatalogue.Shipped.RequireGood(pet.GoodsId).Price;
}

/// <summary>One of the shop's animals, for less.</summary>
public sealed record PetOffer(int GoodsId, string Flag, Action Buy, ShopPet Pet) : Offer(GoodsId, Flag, Buy)
{
    public override string Icon => Pet.Figure;

    public override string Backdrop => Exhibits.BackdropOf(Pet);

    public override RewardBundle Contents => Pet.Extras;

    public override int ShopPrice => PriceOf(Pet);

    public override bool IsTaken => Pet.IsOwned;

    public override Widget Exhibit() => Exhibits.Of(Pet);

    public override void Grant(InAppShopUI shop) => shop.CompletionOf(Pet.GoodsId)?.Invoke(true);
}

/// <summary>Several animals without their extras, for as long as the player has none of them. The first leads the picture.</summary>
public sealed record BundleOffer(int GoodsId, string Flag, Action Buy, ShopPet[] Pets, bool AreMounts) : Offer(GoodsId, Flag, Buy)
{
    private const float Gap = 92;

    public override string Icon => Pets[0].Figure;

    public override string Backdrop => AreMounts ? Backdrops.Meadow : Backdrops.Heavens;

    public override RewardBundle Contents => RewardBundle.Nothing;

    public override int ShopPrice => Pets.Sum(PriceOf);

    public override bool IsTaken => Pets.Any(pet => pet.IsOwned);

    public override Widget Exhibit() => Exhibits.Square([Exhibits.Halo(), .. Pets.Select(Stand).Reverse()]);

    public override void Grant(InAppShopUI shop)
    {
        foreach (var pet in Pets)
        {
            if (AreMounts)
                shop.CompletionOf(pet.GoodsId)?.Invoke(true);
            else
                pet.Adopt();
        }
    }

    /// <summary>The leader stands in front, and the others in pairs, further out and further back.</summary>
    private Portrait Stand(ShopPet pet, int place)
    {
        var (rank, isLeft) = ((place + 1) / 2, place % 2 == 1);
        var across = rank * (AreMounts ? 1.7f : 1) * Gap;
        return new Portrait(pet.Figure, 210 - 26 * rank) { FacesRight = isLeft }
            .Floated(Anchor.Center, isLeft ? -across : across, rank == 1 && !AreMounts ? 50 : -46);
    }
}

/// <summary>Diamonds, gold or materials, once in a run. The amount is worked out afresh each time.</summary>
public sealed record RichesOffer(int GoodsId, string Flag, Action Buy, string Picture, string Scenery, Func<RewardBundle> Amount)
    : Offer(GoodsId, Flag, Buy)
{
    public override string Icon => Picture;

    public override string Backdrop => Scenery;

    public override RewardBundle Contents => Amount();

    public override bool IsTaken => Activity.instance.IsBought(Flag);

    public override Widget Exhibit() => Exhibits.Treasure(Picture);

    public override void Grant(InAppShopUI shop) => Contents.Grant(GoldReason.MaterialBag, DiamondReason.MaterialBag);
}
