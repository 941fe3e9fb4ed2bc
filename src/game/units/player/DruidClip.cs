/*
 * Pairs each animation of the druid with its torch form and chooses between them by
 * Profile.TorchTimer whenever Name is read. A name that a caller has stored does not change with
 * the torch, so Name must be read afresh.
 */
namespace Thornkeep.Game;

/// <summary>The druid's clips. Each comes in two forms: empty-handed, and holding the torch.</summary>
public readonly record struct DruidClip(string Plain, string WithTorch)
{
    public static readonly DruidClip Idle = new("idle", "idle_huo");
    public static readonly DruidClip FirstPose = new("idlepose1", "idlepose1_huo");
    public static readonly DruidClip SecondPose = new("idlepose2", "idlepose2_huo");
    public static readonly DruidClip Walk = new("move1", "move1_huo");
    public static readonly DruidClip Attack = new("attack", "attack_huo");
    public static readonly DruidClip Death = new("death", "death_huo");
    public static readonly DruidClip RidingIdle = new("qixing_idle", "qixing_idle_huo");
    public static readonly DruidClip Trot = new("qixing_move1", "qixing_move1_huo");
    public static readonly DruidClip Canter = new("qixing_move2", "qixing_move_huo");
    public static readonly DruidClip RidingAttack = new("qixing_attack", "qixing_attack_huo");
    public static readonly DruidClip RidingDeath = new("qixing_death", "qixing_death_huo");

    /// <summary>The form to play now.</summary>
    public string Name => Profile.TorchTimer.IsCooltimeNoDelay() ? WithTorch : Plain;

    public static bool IsAttack(string clip) => Attack.Is(clip) || RidingAttack.Is(clip);

    /// <summary>
    /// Matches either form, because the torch may start or end while a clip plays: "attack_huo"
    /// still counts as Attack after Name has gone back to "attack".
    /// </summary>
    private bool Is(string clip) => clip == Plain || clip == WithTorch;
}
