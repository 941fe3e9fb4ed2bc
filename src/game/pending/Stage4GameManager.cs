/*
 * Holds the IsCave flag, false until set, behind a nullable MyInstance.
 */
namespace Thornkeep.Game;

public class Stage4GameManager
{
    public static Stage4GameManager? MyInstance => Statics.Get<Stage4GameManager>();
    public bool IsCave { get; set; }
}
