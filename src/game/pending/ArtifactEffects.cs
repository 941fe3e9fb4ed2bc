/*
 * Makes a new CArtifact on every call, so two callers do not share one.
 */
namespace Thornkeep.Game;

public class ArtifactEffects
{
    public static CArtifact Create(int uniqueID) => new();
}
