/*
 * A component whose worldColor is a Vector3 that cannot be reassigned after initialisation.
 */
namespace Thornkeep.Game;

public class AnimalFieldObject : Component
{
    public Vector3 worldColor { get; init; }
}
