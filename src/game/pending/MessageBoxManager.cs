/*
 * Shows questions and plain notices, told apart by overload; UserDataManager1 uses the question
 * form to offer the shop.
 */
namespace Thornkeep.Game;

public class MessageBoxManager : KeptService<MessageBoxManager>
{
    /// <summary>
    /// A third argument, even null, selects this form; a call with two arguments goes to the
    /// overload below.
    /// </summary>
    public void Show(string content, Action? yesEvent, Action? noEvent, bool isTime = false, bool video = false) { }
    public void Show(string content, Action? okEvent = null) { }
}
