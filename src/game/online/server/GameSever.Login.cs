using System.Text.Json;

namespace Thornkeep.Game;

public sealed partial class GameSever
{
    /// <summary>The value of <see cref="recharge"/> that switches paid top-ups off.</summary>
    public const int PaymentsOff = 2;

    private const int AccountBeforeLogin = 279;
    private const int DeviceKind = 1;
    private const float PermissionDelay = 0.3f;
    private const float PermissionRetry = 120;

    private readonly string[] strs = ["android.permission.READ_PHONE_STATE"];

    public string UniqueID { get; private set; } = "";

    public string Version { get; private set; } = "";

    /// <summary>Whether a login has succeeded; the title lets nobody in before.</summary>
    public bool Enter { get; private set; }

    /// <summary>Shown after a login that brought announcements.</summary>
    public UIBase? GongGaoPanel { get; set; }

    public int user_id { get; private set; } = AccountBeforeLogin;

    public string user_name { get; set; } = "";

    public string service_channal { get; private set; } = "";

    /// <summary>The server's payment switch; see <see cref="PaymentsOff"/>.</summary>
    public int recharge { get; set; }

    public List<Email.Gonggao> gonggaos { get; } = [];

    public bool isPermission { get; private set; } = true;

    private static IDevice Device => App.Current.Services.Get<IDevice>();

    /// <summary>Logs the device in, with the host platform's codes when there are any.</summary>
    public void StartGame(string anonymousCode, string code)
    {
        UniqueID = Device.UniqueId;
        Version = Device.AppVersion;
        Log.Error($"版本号：{Version},设备id：{Masked(UniqueID)}");
        UserLogin(OnLogin, anonymousCode, code);
    }

    public void UserLogin(Action<int>? callback, string anonymousCode, string code) =>
        Send(RequestKind.Login, callback, [.. DeviceFields(), ("anonymousCode", anonymousCode), ("code", code)], ReadLogin);

    /// <summary>The login of test servers, which take no codes.</summary>
    public void UserLoginTest(Action<int>? callback, string anonymousCode, string code) =>
        Send(RequestKind.Login with { Path = "/Api/Login/Into" }, callback, DeviceFields(), ReadLogin);

    /// <summary>Asks for the missing device permissions, again and again until all are granted.</summary>
    public IEnumerator<Wait> AskPermissionCoroutine()
    {
        do
        {
            isPermission = true;
            yield return Wait.Seconds(PermissionDelay);
            foreach (var permission in strs.Where(permission => !Device.HasPermission(permission)))
            {
                isPermission = false;
                Device.RequestPermission(permission);
            }

            yield return Wait.Seconds(PermissionRetry);
        }
        while (!isPermission);
    }

    // Either id is all that the server asks of a player, so the log gets only enough to tell two apart.
    private static string Masked(string id) => $"{id[..(id.Length / 8)]}***";

    private (string, object)[] DeviceFields() =>
        [("device_id", UniqueID), ("version", Version), ("device", DeviceKind), ("lang", LocalizingDataManager.GetLanguage() + 1)];

    private int ReadLogin(JsonElement body)
    {
        var code = body.Int("code");
        if (code == ReplyCode.Success) StoreLogin(body.Member("data"));
        else if (code == ReplyCode.Failure) Log.Error("当前版本已停用");
        else errorMsg = body.TextOrEmpty("msg");
        return code;
    }

    private void StoreLogin(JsonElement data)
    {
        gonggaos.Clear();
        user_id = data.Int("user_id");
        user_name = data.TextOrEmpty("user_name");
        service_channal = data.TextOrEmpty("service_channal");
        recharge = data.Int("recharge_if");
        gonggaos.AddRange(data.Member("notice").Items().Select(item =>
            new Email.Gonggao(item.TextOrEmpty("title"), item.TextOrEmpty("content"))));
    }

    private void OnLogin(int code)
    {
        if (code == ReplyCode.Success)
        {
            Enter = true;
            if (gonggaos.Count > 0) GongGaoPanel?.Show();
            return;
        }

        if (code == ReplyCode.LoginBarred)
        {
            Enter = false;
            MessageBoxManager.Instance.Show(errorMsg, App.Current.Quit);
        }
        else
        {
            Log.Error($"登录错误返回：{errorMsg}");
        }

        Log.Error($"id：{(user_id == AccountBeforeLogin ? user_id : Masked($"{user_id}"))}");
    }
}
