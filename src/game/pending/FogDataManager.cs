/*
 * Holds fog positions in one shared, non-null Instance, grouped into lists by an outer index.
 */
namespace Thornkeep.Game;

public class FogDataManager
{
    public static FogDataManager Instance => Statics.Shared<FogDataManager>();
    /// <summary>
    /// Starts with four empty lists, so outer indexes 0 to 3 are valid before anything is added.
    /// </summary>
    public List<List<int>> FogPosList { get; } = [[], [], [], []];
    public bool IsLoadString { get; set; }
    public void LoadTable() { }
    public void SaveFogPos(int index) { }
}
