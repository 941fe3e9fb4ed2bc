namespace Thornkeep.Game;

/// <summary>A spot that draws once, a little after it starts, and may then hold a chest.</summary>
public class TreasurePoint : Component
{
    private const int MostChests = 10;
    private const int DrawRange = 500;

    private readonly SpriteRenderer treasureSR = new(Icons.WoodChest) { Size = new Vector2(0.9f), SortOffset = 0.4f };

    public TreasurePoint() =>
        treasureObj = new SceneObject("Chest") { treasureSR, Zones.Circle(0.55f), new Enter(this), Glitter() }.Inactive();

    /// <summary>Which of the nine spawn tables it draws from.</summary>
    public required int index { get; init; }

    /// <summary>Seconds from its start to its draw. Every start resets the count of chests, so all must have started by then.</summary>
    public float time { get; init; } = 1;

    public SceneObject treasureObj { get; }

    /// <summary>The record that goes to the profile.</summary>
    public Treasure.treasureTime treasureTime { get; } = new();

    public int treasurenum { get; private set; }

    /// <summary>Whether the draw fell in a row of the table.</summary>
    public bool flag { get; private set; }

    public int treasureId { get; private set; }

    private static Treasure Tables => Treasure.Instance ?? throw new InvalidOperationException("The game is closing.");

    private Treasure.treasure _treasure => treasureTime.treasure;

    /// <summary>The <see cref="MoneyKind"/> of a chest, if it is of a known kind.</summary>
    public static int? KindOf(Treasure.treasure chest) => chest.maintype switch
    {
        Treasure.GoldChest => MoneyKind.GoldChest,
        Treasure.SilverChest => MoneyKind.SilverChest,
        Treasure.CopperChest => MoneyKind.CopperChest,
        _ => null,
    };

    public static string? PictureOf(Treasure.treasure chest) => KindOf(chest) is { } kind ? MoneyKind.IconOf(kind) : null;

    /// <summary>The golden shine about a chest.</summary>
    public static SceneObject Glitter() => new("Glitter")
    {
        new Flare("fx-glow", 1.7f, 2.2f, 1.4f) { Color = Fx.Gold.WithAlpha(0.8f), OnGround = true, Pulses = true, Offset = new(0, -0.3f) },
        Fx.Rising("fx-sparkle", 5, 0.26f, 1, Fx.Gold),
    };

    public void GetGL()
    {
        treasurenum = Rng.Range(0, DrawRange);
        if (Treasure.Matching(Tables.SpawnRows(index), treasurenum).LastOrDefault() is { } row)
        {
            (flag, treasureId) = (true, row.treasureid);
        }

        GetTreasure();
    }

    public void GetTreasure()
    {
        if (!flag || treasureId == 0 || Tables.TreasureSum >= MostChests)
        {
            return;
        }

        foreach (var row in Tables.TreasureContent.Where(row => row.mainid == treasureId))
        {
            (_treasure.mainid, _treasure.maintype) = (row.mainid, row.maintype);
            _treasure.reward.AddRange(row.reward);
        }

        Tables.TreasureSum++;
        treasureTime.DateTimeNow = DateText.Now;
        TreasurePicture();
    }

    public void TreasurePicture()
    {
        treasureObj.SetActive(_treasure.mainid != 0);
        if (PictureOf(_treasure) is { } picture)
        {
            treasureSR.Sprite = Sprite.Named(picture);
        }
    }

    protected override void OnAttach() => Owner.Add(treasureObj);

    protected override void Start()
    {
        Tables.TreasureSum = 0;
        StartRoutine(DrawLater());
    }

    private IEnumerator<Wait> DrawLater()
    {
        yield return Wait.Seconds(time);
        GetGL();
    }
}

/// <summary>Opens the reward pop-up when the druid walks into a chest.</summary>
public class Enter(TreasurePoint treasurePoint) : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsDruid() || GetRewardUI.instance is not { } rewardUI)
        {
            return;
        }

        rewardUI.GetTreasurePosition(treasurePoint.treasureObj);
        rewardUI.Show();
        rewardUI.GetTreasure(treasurePoint.treasureTime);
        rewardUI.GetTreasureImg(treasurePoint.treasureTime.treasure);
    }
}
