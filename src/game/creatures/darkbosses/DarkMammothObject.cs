/*
 * Swaps in its own stamp effect, shown for a second, and deals its blow through the Stamp it
 * inherits.
 */
namespace Thornkeep.Game;

/// <summary>The dark mammoth: its stamp hits four times as hard as its kin's.</summary>
public class DarkMammothObject : MammothObject
{
    private readonly SceneObject mamothSkillObject = new SceneObject("Stamp")
    {
        Fx.Cracks(4),
        Fx.Shockwave(Fx.Dark, 5),
        Fx.Shockwave(Color.White, 4, delay: 0.1f),
        Fx.Cloud(Fx.Smoke, 10, 0.9f),
        Fx.Debris("fx-thorn", 12, 0.5f, 7),
    }.Inactive();

    public override void Skill()
    {
        // Switched off first, so that a stamp made while the last one still shows starts its
        // effects anew.
        mamothSkillObject.Inactive().SetActive(true);
        MyHelper.Instance.WaitCallEvent(Owner, nameof(Skill), 1, () => mamothSkillObject.SetActive(false));
        // Whole-number halving: 41 gives 20.
        Stamp(UnitAttackDamage / 2, shake: 0.4f);
    }

    protected override void OnAttach() => Owner.Add(mamothSkillObject);

    protected override void RecordDefeat(UnitObject? killer) => AreaBosses.RecordDeath(this, UnitIds.EvilMammoth);
}
