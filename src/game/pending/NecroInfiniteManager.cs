/*
 * A ManagerSingleton that takes a follower together with a wild unit to add a taming, but the
 * follower alone to remove it.
 */
namespace Thornkeep.Game;

public class NecroInfiniteManager : ManagerSingleton<NecroInfiniteManager>
{
    /// <summary>
    /// The list object is fixed while its contents can change, so a caller that holds it sees later
    /// changes.
    /// </summary>
    public List<Component> TamingUnitList { get; } = [];
    public void AddTamingUruru(OwnerUnitObject follower, UnitObject wild) { }
    public void RemoveTamingUruru(OwnerUnitObject follower) { }
    public void EndGame() { }
    public void GameOver() { }
}
