namespace Thornkeep.Game;

public class NecroInfiniteManager : ManagerSingleton<NecroInfiniteManager>
{
    public List<Component> TamingUnitList { get; } = [];
}
