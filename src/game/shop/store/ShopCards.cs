namespace Thornkeep.Game;

/// <summary>A wide offer: its showcase, and beneath it what it holds and the button that buys it.</summary>
public class ProductCard : Card
{
    public ProductCard(string name, Diorama showcase, RewardBundle contents, Button buy)
    {
        (Name, Diorama, Buy, Padding) = (name, showcase, buy, new Insets(14, 14, 14, 22));
        Contents = new RewardRow(contents, slotSize: 104).Justified(Align.Start);
        Add(showcase);
        Add(Footer = new Row(10) { Contents.Growing(), buy }.Margins(left: 6, right: 6));
        Add(SoldOut);
    }

    public Diorama Diorama { get; }

    public RewardRow Contents { get; }

    public Row Footer { get; }

    public Button Buy { get; }

    public InAppSoldOut SoldOut { get; } = new();
}

/// <summary>An animal's offer. Once it is bought, the price gives way to a button that calls it out or sends it home.</summary>
public sealed class PetCard : ProductCard
{
    private readonly Button equip, unequip;

    public PetCard(ShopPet pet, Diorama showcase, Action onBuy, Action<bool> onEquip)
        : base(pet.Figure, showcase, pet.Extras, new PriceButton(pet.GoodsId, onBuy))
    {
        Pet = pet;
        Footer.Add(equip = new Button("EQUIP", () => onEquip(true)) { Tone = Tone.Gold }.Sized(280).Hidden());
        Footer.Add(unequip = new Button("UNEQUIP", () => onEquip(false)) { Tone = Tone.Wood }.Sized(280).Hidden());
    }

    public ShopPet Pet { get; }

    public void Show(bool isEquipped)
    {
        Buy.SetActive(!Pet.IsOwned);
        Contents.Alpha = Pet.IsOwned ? 0.45f : 1;
        equip.SetActive(Pet.IsOwned && !isEquipped);
        unequip.SetActive(Pet.IsOwned && isEquipped);
    }
}

/// <summary>A small offer, three to a row: a picture, how much, and the price.</summary>
public sealed class GoodsTile : Card
{
    public GoodsTile(string name, string picture, Widget quantity, Button buy)
    {
        (Name, Padding, Spacing) = (name, new Insets(14, 12, 14, 22), 6);
        buy.MinSize = new Vector2(0, 100);
        buy.Padding = buy.Padding with { Left = 14, Right = 14 };
        Add(new Widget { Exhibits.Halo(230, Theme.Gold.WithAlpha(0.5f)), new Image(picture, 190) }.Sized(height: 196));
        Add(quantity.Sized(height: 56));
        Add(buy.Anchored(Anchor.FillWidth));
    }

    public static Button PriceIn(string icon, int price, Action onClick) =>
        new(null, onClick) { Name = "Buy", Tone = icon == Icons.Gold ? Tone.Gold : Tone.Neutral, PriceIcon = icon, Price = price };
}

/// <summary>A reward for watching a video, which then rests for a while.</summary>
public sealed class AdvertCard : Card
{
    private readonly Button watch;

    public AdvertCard(string name, string picture, Action onWatch)
    {
        Name = name;
        Add(new Row(14)
        {
            new Image(picture, 140),
            Contents.Justified(Align.Start).Growing(),
            (watch = new Button("FREE", onWatch) { Name = "Watch", Tone = Tone.Magic, Icon = Icons.Video }.Holding(Notice)),
            Countdown,
        });
    }

    public RewardRow Contents { get; } = new();

    public NoticeDot Notice { get; } = new();

    public CountdownTag Countdown { get; } = new(droppedDigits: 1);

    public void SetReady(bool isReady)
    {
        watch.SetActive(isReady);
        Countdown.SetActive(!isReady);
    }
}
