/*
 * Holds the isLastBoss flag, false until set, behind a nullable MyInstance.
 */
namespace Thornkeep.Game;

public class Stage5GameManager
{
    public static Stage5GameManager? MyInstance => Statics.Get<Stage5GameManager>();
    public bool isLastBoss { get; set; }
}
