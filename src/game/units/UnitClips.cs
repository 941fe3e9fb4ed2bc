namespace Thornkeep.Game;

/// <summary>The clips that every figure has, by name and by the number that <see cref="UnitObject.ChangeType"/> takes.</summary>
public static class UnitClips
{
    public const string Move = "move";
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string Death = "death";

    /// <summary>Only the figures with a skill to show have this one.</summary>
    public const string Skill = "skill";

    public const int MoveNumber = 0;
    public const int IdleNumber = 1;
    public const int AttackNumber = 2;
    public const int DeathNumber = 3;

    /// <summary>The speed at which animals play their move and idle clips.</summary>
    public const float StrollSpeed = 0.5f;

    public static int NumberOf(UnitObject.UnitStateType state) => state switch
    {
        UnitObject.UnitStateType.WALK => MoveNumber,
        UnitObject.UnitStateType.IDLE => IdleNumber,
        UnitObject.UnitStateType.DIE => DeathNumber,
        _ => AttackNumber,
    };
}
