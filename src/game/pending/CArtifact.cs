/*
 * The type that ArtifactEffects.Create returns; UniqueID is 0 until it is assigned.
 */
namespace Thornkeep.Game;

public class CArtifact
{
    public int UniqueID { get; set; }
}
