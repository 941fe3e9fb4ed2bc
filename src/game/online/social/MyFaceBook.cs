namespace Thornkeep.Game;

/// <summary>Hooks for signing in and out of outside accounts. No account provider is attached, so none has an effect.</summary>
public sealed class MyFaceBook : Component
{
    public static MyFaceBook? instance => Statics.Get<MyFaceBook>();

    protected override void OnCreate() => Statics.Set(this);

    public void Login() { }

    public void GoogleSign() { }

    public void GoogleLogin(string idtoken) { }

    public void GoogleLoginCallBack(string text) { }

    public Task LoginWithGoogle(string accessToken) => Task.CompletedTask;

    public void GoogleSignOut() { }

    public void HuaWeiSignOut() { }
}

/// <summary>The place for an account provider's own state.</summary>
public sealed class GoogleManager;
