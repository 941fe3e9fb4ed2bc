/*
 * A UIScale panel that declares its own Show.
 */
namespace Thornkeep.Game;

public class LoginPanel : UIScale
{
    public override void Show() { }
}
