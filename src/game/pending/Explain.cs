/*
 * A UIScale panel whose contents are selected by an index.
 */
namespace Thornkeep.Game;

public class Explain : UIScale
{
    public void ChangeContents(int index) { }
}
