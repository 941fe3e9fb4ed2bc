/*
 * Runs the whale's summoning as one timed routine: the horn sounds, rings and a shake accompany
 * the call, and a draw then decides whether anything comes. If the draw succeeds, the whale is
 * summoned away from the altar and driven beside it, and only then does the snow field come into
 * play.
 */
namespace Thornkeep.Game;

/// <summary>The altar at which the horn calls the blue whale, and a blizzard with it.</summary>
public class BlueWhaleInteractionObject() : SummoningSpot(Horn)
{
    private const int Horn = 30003;
    private const float ApproachSpeed = 2, CallSeconds = 2;

    private static readonly Vector2 spawnPos = new(8, 5), targetPos = new(2.2f, 1.2f);

    private readonly SceneObject soundObject = Rings(size: 5, height: 1.2f, onGround: false);
    private readonly SceneObject waveObject = Rings(size: 10, height: 0, onGround: true);
    private readonly SceneObject snowFieldObject = SnowFieldObject.Create(Zones.Circle(5)).Inactive();

    /// <summary>
    /// Kept in the profile because this object is destroyed with its area, and the cool time has to
    /// outlast it.
    /// </summary>
    protected override DateTime CoolTime { get => Profile.BlueWhaleCoolTime; set => Profile.BlueWhaleCoolTime = value; }

    protected override void OnAttach() => Owner.AddRange(
    [
        new SceneObject("Altar") { new SpriteRenderer("sea-horn-altar"), Zones.Obstacle(1.5f, 0.7f).At(0, 0.25f) },
        soundObject, waveObject, snowFieldObject, interactionObject,
    ]);

    protected override IEnumerator<Wait> Ritual()
    {
        SoundManager.Instance.Play(Sounds.WhaleHorn);
        yield return Wait.Seconds(1);
        ShowCall(true);
        CamManager.Instance?.Shake(0.05f, CallSeconds);
        yield return Wait.Seconds(CallSeconds);
        ShowCall(false);
        yield return Wait.Seconds(1);
        if (!DrawsBoss())
        {
            TellNothingCame();
            yield break;
        }

        // Both places are offsets from the altar: the whale starts 8 right and 5 up, and is driven
        // to 2.2 right and 1.2 up.
        var whale = Summon(UnitIds.Bluewhale, Position + spawnPos);
        yield return Wait.For(Drive(whale, Position + targetPos, ApproachSpeed));
        Surround(whale, snowFieldObject.Require<SnowFieldObject>());
        interactionObject.SetActive(false);
    }

    private static SceneObject Rings(float size, float height, bool onGround)
    {
        var rings = new SceneObject("Call").At(0, height).Inactive();
        // The four rings are staggered by delays of 0, 0.35, 0.7 and 1.05, so the last begins well
        // before ShowCall hides them after CallSeconds.
        for (var ring = 0; ring < 4; ring++)
            rings.Add(new Flare("fx-ring", 0.5f, size, 0.9f) { Delay = ring * 0.35f, OnGround = onGround, Color = Fx.Frost });

        return rings;
    }

    private void ShowCall(bool isShown)
    {
        soundObject.SetActive(isShown);
        waveObject.SetActive(isShown);
    }
}
