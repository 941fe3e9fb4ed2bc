namespace Thornkeep.Game;

/// <summary>The mouth of the last boss's cave, at the end of a lane in which a rock stands for each area boss not yet beaten.</summary>
public class LastBossCaveObject : Component
{
    public static readonly Vector2 Mouth = new(0, 10.4f);

    private const float LaneStart = 2.2f, LaneHalfWidth = 1.4f, RockSpacing = 1.15f;

    private readonly Dictionary<int, SceneObject> rocks = AreaBosses.Ids.Index().ToDictionary(boss => boss.Item, boss => Rock(boss.Item)
        .At(0, LaneStart + boss.Index * RockSpacing));

    /// <summary>The wall about the lane, which leaves no way past a rock.</summary>
    public static MapData.Barrier[] Lane =>
    [
        new([new(-LaneHalfWidth, LaneStart), Mouth with { X = -LaneHalfWidth }], ["dark-gatepost", "dark-pillar-broken"], Spacing: 1.6f),
        new([new(LaneHalfWidth, LaneStart), Mouth with { X = LaneHalfWidth }], ["dark-gatepost", "dark-pillar-broken"], Spacing: 1.6f),
        new([Mouth + new Vector2(-2, 0.7f), Mouth + new Vector2(2, 0.7f)], [], Thickness: 1.4f),
    ];

    protected override void OnAttach()
    {
        var way = new UIInteractionObject { interactionType = InteractionType.In, interactionEvent = RoomFieldObject.OnEnterLastBoss };
        Owner.AddRange(rocks.Values);
        Owner.Add(new SceneObject("Mouth") { new SpriteRenderer("dark-cave"), way.Around(0.9f).At(0, -0.3f) }.At(Mouth));
    }

    protected override void Start()
    {
        foreach (var (bossID, rock) in rocks)
        {
            rock.SetActive(!Profile.HasDefeated(bossID));
        }
    }

    private static SceneObject Rock(int bossID) => new("Rock")
    {
        new SpriteRenderer("dark-seal"),
        new SceneObject("Emblem") { new SpriteRenderer(AreaBosses.PictureOf(bossID)) { Size = new Vector2(0.78f), SortOffset = 0.3f } }
            .At(0, 0.26f),
        Zones.Obstacle(2 * LaneHalfWidth, 0.7f).At(0, 0.25f),
    };
}
