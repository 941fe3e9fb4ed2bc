namespace Thornkeep.Game;

/// <summary>The choice of an outside account to sign in with. No account provider is attached, so it never opens.</summary>
public sealed class LoginPanel : UIScale
{
    public override void Show() { }

    public void FaceBookLogin() => MyFaceBook.instance?.Login();

    public void GoogleLogin() => MyFaceBook.instance?.GoogleSign();

    public void QuickStart() => Hide();
}
