using static Thornkeep.Game.InfiniteRewardInfo.RewardType;

namespace Thornkeep.Game;

/// <summary>Works out how much of its reward a card gives.</summary>
public delegate int RewardEvent(int waves);

/// <summary>One of the rewards that the defence's cards can show. Its amount grows with the waves cleared.</summary>
/// <param name="ratio">Its weight, both for being dealt and for being given.</param>
/// <param name="rewardEvent">Its amount after so many waves; 0 when it cannot be drawn.</param>
public sealed record InfiniteRewardInfo(InfiniteRewardInfo.RewardType rewardType, int rewardGrade, int ratio, RewardEvent rewardEvent)
{
    private const int ArtifactsPerBox = 3;

    private static readonly int[] GradeWeights = [100, 5, 1];

    public enum RewardType
    {
        GOLD_A, GOLD_B, GOLD_C, GOLD_D, GOLD_E, GOLD_F, GOLD_G, GOLD_H, GOLD_I,
        DIAMOND_A, DIAMOND_B, DIAMOND_C, DIAMOND_D,
        RELIC_C, RELIC_B, RELIC_A,
        RELIC_BOX_NORMAL = 19, RELIC_BOX_SPECIAL, RELIC_BOX_PREMIUM,
        MAM, REP, BUG,
    }

    public static IReadOnlyList<InfiniteRewardInfo> rewardList { get; } = SettingTabile();

    /// <summary>The artifact on a relic card that has been dealt.</summary>
    public ArtifactData? Artifact { get; private init; }

    /// <summary>0 for the normal box, 1 for the special and 2 for the premium; null for anything else.</summary>
    public int? BoxKind => rewardType is >= RELIC_BOX_NORMAL and <= RELIC_BOX_PREMIUM ? rewardType - RELIC_BOX_NORMAL : null;

    public string Picture => Look.Picture;

    private (string NameKey, string Picture) Look => rewardType switch
    {
        <= GOLD_I => ("Gold", Icons.GoldPile),
        <= DIAMOND_D => ("Diamond", Icons.DiamondPile),
        RELIC_C => ("Relic_C", Icons.Artifact),
        RELIC_B => ("Relic_B", Icons.Artifact),
        RELIC_A => ("Relic_A", Icons.Artifact),
        RELIC_BOX_NORMAL => ("Artifact Box (Normal)", "relic-box-0"),
        RELIC_BOX_SPECIAL => ("Artifact Box (Special)", "relic-box-1"),
        RELIC_BOX_PREMIUM => ("Artifact Box (Premium)", "relic-box-2"),
        MAM => ("Mam material", Icons.MammalMaterial),
        REP => ("Rep material", Icons.ReptileMaterial),
        _ => ("Bug material", Icons.BugMaterial),
    };

    /// <summary>Five different rewards: two plain, two mostly plain, and one that is better.</summary>
    public static List<InfiniteRewardInfo> Deal(int waves)
    {
        static int Grade(int lowest) => MyHelper.GetRatioIndex(GradeWeights, lowest, lowest + 1);

        var deck = rewardList.Where(row => row.GetValue(waves) > 0).ToList();
        var hand = new List<InfiniteRewardInfo>();
        foreach (int wanted in (int[])[0, 0, Grade(0), Grade(0), Grade(1)])
        {
            // After some waves no reward of the highest grade is on offer.
            int grade = deck.Exists(row => row.rewardGrade == wanted) ? wanted : wanted - 1;
            var card = Pick(deck.FindAll(row => row.rewardGrade == grade));
            deck.Remove(card);
            hand.Add(card.rewardType is >= RELIC_C and <= RELIC_A ? card with { Artifact = AnyArtifact(card.rewardType - RELIC_C) } : card);
        }
        return hand;
    }

    /// <summary>One of the rewards, by weight.</summary>
    public static InfiniteRewardInfo Pick(IReadOnlyList<InfiniteRewardInfo> rows) =>
        rows[MyHelper.GetRatioIndex([.. rows.Select(row => row.ratio)])];

    /// <summary>The grade of an artifact from a box, for a roll from 1 to 100.</summary>
    public static int GradeInBox(int boxKind, int roll) => (boxKind, roll) switch
    {
        (0, <= 90) or (1, < 58) or (2, <= 30) => 0,
        (0, _) or (1, < 99) or (2, <= 93) => 1,
        (2, 100) => 3,
        _ => 2,
    };

    public int GetValue(int waves) => rewardEvent(waves);

    public string GetRewardText() => Artifact?.ArtifactName ?? LocalizingDataManager.Instance.GetText(Look.NameKey);

    /// <summary>Gives the reward to the player, and returns the artifacts that came out of its boxes.</summary>
    public List<int> Reward(int waves)
    {
        var value = GetValue(waves);
        var boxed = new List<int>();
        if (BoxKind is { } kind)
        {
            for (int i = 0; i < value * ArtifactsPerBox; i++)
                boxed.Add(AnyArtifact(GradeInBox(kind, Rng.Range(1, 101))).UniqueID);
            boxed.ForEach(Profile.AddArtifact);
        }
        else if (Artifact is not null)
        {
            Profile.AddArtifact(Artifact.UniqueID);
        }
        else
        {
            Credit(Profile, value);
        }
        return boxed;
    }

    private static InfiniteRewardInfo[] SettingTabile() =>
    [
        PerWave(GOLD_A, 0, 381, 80), PerWave(GOLD_B, 0, 485, 110), PerWave(GOLD_C, 0, 555, 80),
        PerWave(GOLD_D, 0, 354, 80), PerWave(GOLD_E, 0, 485, 110), PerWave(GOLD_F, 0, 557, 80),
        PerWave(GOLD_G, 0, 387, 80), PerWave(GOLD_H, 0, 478, 110), PerWave(GOLD_I, 1, 805, 80),
        PerWave(DIAMOND_A, 1, 3, 80), PerWave(DIAMOND_B, 0, 2, 110), PerWave(DIAMOND_C, 1, 3, 80), PerWave(DIAMOND_D, 0, 1, 50),
        new(RELIC_C, 1, 70, waves => waves is >= 1 and <= 20 ? 1 : 0),
        new(RELIC_B, 1, 30, waves => waves is >= 21 and <= 45 ? 1 : 0),
        new(RELIC_A, 2, 5, waves => waves > 45 ? 1 : 0),
        new(RELIC_BOX_NORMAL, 1, 30, waves => waves % 2 == 0 ? waves / 10 + 1 : 0),
        new(RELIC_BOX_SPECIAL, 2, 5, waves => waves % 3 == 0 ? waves / 12 + 1 : 0),
        new(RELIC_BOX_PREMIUM, 2, 5, waves => waves % 3 == 1 ? waves / 15 + 1 : 0),
        PerWave(MAM, 0, 37, 50), PerWave(REP, 0, 38, 50), PerWave(BUG, 0, 39, 50),
    ];

    private static InfiniteRewardInfo PerWave(RewardType type, int grade, int rewardValue, int ratio) =>
        new(type, grade, ratio, waves => rewardValue * waves);

    private static ArtifactData AnyArtifact(int grade) =>
        ArtifactDataTable.Instance.GetData(ArtifactDataTable.Instance.GetRandomIDs(grade, grade))
        ?? throw new InvalidOperationException($"No artifact of grade {grade} can be drawn.");

    private void Credit(UserDataManager1 profile, int value)
    {
        Action<int> add = rewardType switch
        {
            <= GOLD_I => amount => profile.AddGold(amount),
            <= DIAMOND_D => amount => profile.AddJewel(amount),
            MAM => AnimalMaterial.Mammal.Add,
            REP => AnimalMaterial.Reptile.Add,
            _ => AnimalMaterial.Bug.Add,
        };
        add(value);
    }
}
