/*
 * Carries a request from its fields to its callback. Request puts the player's id in front of the
 * fields and hands them to Send, while the login calls Send directly with a reader of its own.
 * Send files the callback under the kind's slot, checks the fields, enciphers them and starts
 * SendPost. When the reply comes, CodeOf logs it and has the reader store its contents, and only
 * then does the callback get the code.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornkeep.Game;

/// <summary>
/// The client of the game server. Every request ends, on a later frame, in one call of its kind's callback with a
/// <see cref="ReplyCode"/>; what the reply carried is then in this object's members.
/// </summary>
public sealed partial class GameSever : Component
{
    /// <summary>
    /// Must exceed the highest slot in RequestKind, now 29, or Send's array access throws.
    /// </summary>
    private const int CallbackSlots = 35;
    /// <summary>
    /// Names both the upload's field and the member that the download reads.
    /// </summary>
    private const string BackupField = "file";

    // One slot to a kind: replies to earlier requests of a kind go to the latest one's callback.
    private readonly Action<int>?[] back_num = new Action<int>?[CallbackSlots];

    public static GameSever? instance => Statics.Get<GameSever>();

    /// <summary>Scheme, host and port, with no trailing slash.</summary>
    public string severurl { get; set; } = App.Current.Services.Get<Endpoints>().GameServer;

    /// <summary>The "msg" of the latest reply.</summary>
    public string errorMsg { get; private set; } = "";

    protected override void OnCreate()
    {
        Statics.Set(this);
        // The login starts as soon as the component is created, with no platform codes.
        StartGame("", "");
        Scene.KeepAcrossLoads(Owner);
    }

    private void Request(RequestKind kind, Action<int>? callback, params (string Name, object Value)[] fields) =>
        Request(kind, answer: null, callback, fields);

    /// <summary>
    /// The id is read when the request is made, so one made before the login reply carries
    /// AccountBeforeLogin.
    /// </summary>
    private void Request(RequestKind kind, Answer? answer, Action<int>? callback, params (string Name, object Value)[] fields) =>
        Send(kind, callback, [("user_id", user_id), .. fields], body => ReadAnswer(kind, answer, body));

    private void Send(RequestKind kind, Action<int>? callback, (string Name, object Value)[] fields, Func<JsonElement, int> read)
    {
        // Stored before the check, because Refuse also finds its callback here. A null callback
        // replaces an earlier one too.
        back_num[kind.Slot] = callback;
        if (FaultOf(kind, fields) is { } fault)
        {
            StartRoutine(Refuse(kind, fault));
            return;
        }

        // Invariant formatting keeps numbers the same under any system language. RecordHat(5)
        // before login gives "user_id=279&change=5&type=3".
        var query = string.Join('&', fields.Select(field => FormattableString.Invariant($"{field.Name}={field.Value}")));
        StartRoutine(SendPost(severurl + kind.Path, new JsonObject { ["parameter"] = Encrypt_string(query) }, kind, read));
    }

    // The wire format has no escaping, so an "&" would add fields; and anything but a path would change the host.
    private static string? FaultOf(RequestKind kind, (string Name, object Value)[] fields)
    {
        // BoardRows has an empty path of its own, so it passes only with the path that
        // Ranking_list gives it.
        if (!kind.Path.StartsWith('/')) return $"\"{kind.Path}\" is not a path.";
        foreach (var (name, value) in fields)
        {
            if (name != BackupField && value is string text && text.Contains('&')) return $"The field {name} holds an \"&\".";
        }

        return null;
    }

    private IEnumerator<Wait> Refuse(RequestKind kind, string fault)
    {
        Log.Error(kind.FailureLabel + fault);
        // Puts the callback on a later frame, as with a request that was really sent.
        yield return Wait.Frame;
        back_num[kind.Slot]?.Invoke(ReplyCode.Failure);
    }

    private IEnumerator<Wait> SendPost(string url, JsonObject data, RequestKind index, Func<JsonElement, int> read)
    {
        var call = WebCall.Post(url, data.ToJsonString(PlainBase64), "application/json;charset=utf-8")
            .WithHeader("CLEARANCE", Settings.Current.Clearance);
        return Web.Fetch(call, reply =>
        {
            var code = CodeOf(index, reply, read);
            back_num[index.Slot]?.Invoke(code);
        });
    }

    private static int CodeOf(RequestKind kind, WebReply reply, Func<JsonElement, int> read)
    {
        var body = reply.AsJsonObject();
        // Chosen before the failure check, since the failure branch logs the body as well.
        var loggedBody = kind.IsPrivate ? WithoutData(body) : reply.Text;
        if (reply.Failure is { } failure)
        {
            Log.Error($"{failure}\n{loggedBody}");
            return ReplyCode.Failure;
        }

        Log.Error(kind.ReplyLabel + loggedBody);
        try
        {
            // Thrown inside the try, so a body that is no JSON object ends as Failure like other
            // JsonExceptions; other exception types are not caught here.
            return read(body ?? throw new JsonException("The reply is not a JSON object."));
        }
        catch (JsonException error)
        {
            Log.Error(kind.FailureLabel + error.Message);
            return ReplyCode.Failure;
        }
    }

    private static string WithoutData(JsonElement? body) => $"code {body?.Optional("code")}, msg {body?.Optional("msg")}, data withheld";

    private int ReadAnswer(RequestKind kind, Answer? answer, JsonElement body)
    {
        var code = body.Int("code");
        errorMsg = body.TextOrEmpty("msg");
        // Cleared before the code is looked at, so a refusal leaves the list empty. After a
        // transport failure this method does not run, and the list and errorMsg keep their old
        // contents.
        answer?.List?.Clear();
        switch (code)
        {
            case ReplyCode.Success:
                answer?.Store(body.Member("data"));
                if (kind.LogsSuccess) Log.Error(kind.SuccessText);
                return code;
            // Codes 2 and 3 have a meaning only for certain kinds, hence the guards. A 2 reaches
            // the callback for Boards and Arena, but for Hat it falls to the default and arrives
            // as 0.
            case ReplyCode.BoardsClosed when kind == RequestKind.Boards:
                return code;
            case ReplyCode.ArenaMatching or ReplyCode.ArenaOffSeason when kind == RequestKind.Arena:
                Log.Error(kind.OtherCodeLabel + errorMsg);
                // These two arena codes skip Store, so the level is the only part of the data that
                // is taken.
                PVP.level = body.Member("data").Int("level");
                return code;
            default:
                // The label follows the server's own code, although the caller gets Failure either
                // way.
                Log.Error((code == ReplyCode.Failure ? kind.FailureLabel : kind.OtherCodeLabel) + errorMsg);
                return ReplyCode.Failure;
        }
    }
}
