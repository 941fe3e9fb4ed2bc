/*
 * The player, found through Statics; GameManager.Init sets it up only if one is registered.
 */
namespace Thornkeep.Game;

public class PlayerObject
{
    public static PlayerObject? Instance => Statics.Get<PlayerObject>();
    /// <summary>
    /// A factor of 1 leaves a value unchanged when multiplied in.
    /// </summary>
    public float DruidIncreaseAttackDamage => 1;
    public float DruidIncreaseMaxHP => 1;
    public float UnitMoveSpeed { get; set; }
    public void LeaveAnimal(int uniqueID) { }
    public void SetPartyHaste(Buff buff, float factor) { }
    public void ClearPartyHaste(Buff buff) { }
    public void SetTorch() { }
}
