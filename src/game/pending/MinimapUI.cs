/*
 * Found through Statics, so Instance may be null when the fog is to be saved.
 */
namespace Thornkeep.Game;

public class MinimapUI
{
    public static MinimapUI? Instance => Statics.Get<MinimapUI>();
    public void SaveFog() { }
}
