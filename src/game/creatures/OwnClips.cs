using static Thornkeep.Game.UnitObject;

namespace Thornkeep.Game;

/// <summary>The animation of the species that play their clips at their written pace.</summary>
public static class OwnClips
{
    /// <summary>A moving unit is never shown idle, nor a standing one walking.</summary>
    public static void PlayOwnClip(this UnitObject unit, UnitStateType state, float attackSpeed = 1)
    {
        if (unit.skeletonAnimation is not { } skeleton)
            return;
        switch (state)
        {
            case UnitStateType.IDLE when !unit.IsMove:
                skeleton.Play(UnitClips.Idle);
                break;
            case UnitStateType.WALK when unit.IsMove:
                skeleton.Play(UnitClips.Move);
                break;
            case UnitStateType.ATTACK:
                skeleton.Restart(UnitClips.Attack, loop: true, attackSpeed);
                break;
            case UnitStateType.DIE:
                skeleton.Play(UnitClips.Death, loop: false);
                break;
        }
    }
}
