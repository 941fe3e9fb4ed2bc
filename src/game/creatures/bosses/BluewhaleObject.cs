/*
 * Aims a wave at the target, strikes along its path and plays a picture of it for a second. Skill
 * picks the direction, and SendWave launches both the blow and the picture. The one picture is
 * reused: it hangs from the whale while idle, is loose in the world while it rolls, and Subside
 * brings it back.
 */
namespace Thornkeep.Game;

/// <summary>A boss of the sea: it sends a wave through everything between it and its target.</summary>
public class BluewhaleObject : BossObject
{
    private const float WaveRadius = 1, WaveReach = 2;

    /// <summary>How far ahead the picture starts: clear of the whale, against whose blue it would not show.</summary>
    private const float WaveStart = 1.4f;

    private const float WaveSeconds = 1;

    private static readonly Curve Swell = new((0, 0.5f), (0.25f, 1), (1, 1.1f));
    private static readonly Curve Opacity = new((0, 0.6f), (0.15f, 1), (0.7f, 1), (1, 0));

    public SpriteRenderer skillEffectRenderer { get; } = SkillLooks.Wave();

    public override void Skill()
    {
        if (TargetUnit is { } target)
            SendWave(skillEffectRenderer, target.GetTargetPos() - GetTargetPos());
    }

    protected override void OnAttach() => Owner.Add(skillEffectRenderer.Owner);

    protected void SendWave(SpriteRenderer picture, Vector2 way)
    {
        var (from, direction, wave) = (GetTargetPos(), way.Normalized(), picture.Owner);
        // Loose from the whale, the picture keeps its course while the whale moves or turns.
        wave.SetParent(null);
        // The picture is drawn rolling to the left, so a wave to the right is mirrored.
        picture.FlipX = direction.X > 0;
        MyHelper.Instance.WaitCallEvent(wave, nameof(SendWave), WaveSeconds, Subside, progress =>
        {
            // At progress 0.5 the picture is 1.4 + 0.5 * 1 = 1.9 units from where the whale stood
            // at launch.
            wave.Position = from + direction * (WaveStart + progress * WaveSeconds);
            wave.LocalScale = new(Swell.Evaluate(progress));
            picture.Color = Color.White.WithAlpha(Maths.Clamp01(Opacity.Evaluate(progress)));
        });
        wave.SetActive(true);
        // The strike is started once, here; the picture's progress has no part in the damage.
        AreaStrike.Sweep(this, from, WaveRadius, direction, WaveReach, UnitAttackDamage);
        SoundManager.Instance.Play(Sounds.WhaleSkill);

        void Subside()
        {
            wave.SetActive(false);
            wave.SetParent(Owner);
        }
    }

    /// <summary>
    /// Any killer counts, even null, and the profile is saved only for the first defeat.
    /// </summary>
    protected override void RecordDefeat(UnitObject? killer)
    {
        if (Profile.IsKillBlueWhwale)
            return;
        Profile.IsKillBlueWhwale = true;
        Profile.SaveData();
    }
}
