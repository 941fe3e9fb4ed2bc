/*
 * Dresses a puppet from the profile and keeps it moving while the view is enabled. UpdatePreview
 * must be called after a change of equipment, as nothing here watches the profile. The pose
 * routine runs apart from it and only plays clips on the same puppet.
 */
namespace Thornkeep.Game;

/// <summary>The druid in a glade, dressed as the profile says, who now and then strikes a pose.</summary>
public sealed class DruidPreview : View
{
    private const float FirstPoseDelay = 5, PoseInterval = 10;
    /// <summary>
    /// Each length must stay below PoseInterval, because the routine waits for the difference.
    /// </summary>
    private static readonly (string Clip, float Length)[] Poses = [("idlepose2", 3.6f), ("idlepose1", 4)];

    private readonly Showcase glade;

    public DruidPreview(float width, float height)
    {
        Content = glade = new Showcase(Showcase.Glade, width - 20).Sized(width, height);
        glade.Portrait.Show("druid");
    }

    public Puppet renwu => glade.Portrait.Puppet;

    public void UpdatePreview(bool withCostumes)
    {
        var wardrobe = SpineControl.Instance;
        Dress(GearKind.Armor, wardrobe.ChangeArmorUI);
        Dress(GearKind.Accessary, wardrobe.ChangeAccessaryUI);
        Dress(GearKind.Weapon, wardrobe.ChangeWeaponUI);

        // Each layer changes only the slots it covers, so the bare look goes on first.
        void Dress(GearKind kind, Action<Puppet, int> putOn)
        {
            putOn(renwu, 0);
            putOn(renwu, kind.Piece.WornID());
            // A costume id of 0 means none is worn, so the piece put on just before stays visible.
            if (withCostumes && kind.Costume.WornID() is > 0 and var costume)
                putOn(renwu, costume);
        }
    }

    protected override void OnEnable() => StartRoutine(SetIdlePose());

    private IEnumerator<Wait> SetIdlePose()
    {
        HuiFu();
        yield return Wait.Seconds(FirstPoseDelay);
        while (true)
        {
            var (clip, length) = Rng.Pick(Poses);
            renwu.Play(clip);
            yield return Wait.Seconds(length);
            HuiFu();
            // Subtracting the clip keeps pose starts 10 seconds apart: 3.6 seconds of idlepose2
            // are followed by 6.4 of idle.
            yield return Wait.Seconds(PoseInterval - length);
        }
    }

    private void HuiFu() => renwu.Play(UnitClips.Idle);
}
