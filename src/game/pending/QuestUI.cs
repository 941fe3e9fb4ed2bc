/*
 * A View with separate calls for completing one quest by index and for completing them all.
 */
namespace Thornkeep.Game;

public class QuestUI : View
{
    public void Init() { }
    public void SetComplete(int index) { }
    public void SetAllComplete() { }
}
