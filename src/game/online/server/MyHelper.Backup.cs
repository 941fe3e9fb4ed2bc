/*
 * Saves and loads the profile on the backup service and keeps track of when that was done. The
 * public methods differ only in the address tail and in whether they get or post a form. Their
 * calls all run through RequestBackup to OnBackupReply, which judges the reply and hands its data
 * to completeEvent as text.
 */
using System.Globalization;
using System.Text.Json;

namespace Thornkeep.Game;

// The backup service. Its requests belong to this scene's helper, so a change of scene ends them unanswered.
public partial class MyHelper
{
    private const string BackupSuccess = "2000";

    public Routine RequestSave(Action<BackupData?>? completeEvent, Action? failedEvent)
    {
        // The invariant culture keeps the calendar, digits and separators the same on each device.
        var savedAt = Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var call = WebCall.Form(BackupUrl(""), ("content", Profile.SaveString()), ("saved_at", savedAt));
        return RequestBackup(call, completeEvent, failedEvent);
    }

    public Routine RequestLoad(Action<BackupData?>? completeEvent, Action? failedEvent) =>
        RequestBackup(WebCall.Get(BackupUrl("")), completeEvent, failedEvent);

    /// <summary>Asks when the last backup was made: "saved_at".</summary>
    public Routine RequestGetSaveTime(Action<BackupData?>? completeEvent, Action? failedEvent) =>
        RequestBackup(WebCall.Get(BackupUrl("save/")), completeEvent, failedEvent);

    /// <summary>
    /// Posts an empty form to the address that RequestGetLoadTime reads; the request itself carries
    /// no time.
    /// </summary>
    public Routine RequestSetLoadTime(Action<BackupData?>? completeEvent, Action? failedEvent) =>
        RequestBackup(WebCall.Form(BackupUrl("load/")), completeEvent, failedEvent);

    /// <summary>Asks for "cooltime", the seconds until a load is allowed; negative when it is allowed now.</summary>
    public Routine RequestGetLoadTime(Action<BackupData?>? completeEvent, Action? failedEvent) =>
        RequestBackup(WebCall.Get(BackupUrl("load/")), completeEvent, failedEvent);

    private static string BackupUrl(string tail)
    {
        // Escaping keeps the id a single path segment: "a/b" becomes "a%2Fb".
        var owner = Uri.EscapeDataString(SocialPlatformManager.Instance?.LoginID ?? "");
        return $"{App.Current.Services.Get<Endpoints>().Backup}/backup/{owner}/{tail}";
    }

    private Routine RequestBackup(WebCall call, Action<BackupData?>? completeEvent, Action? failedEvent) =>
        StartRoutine(Web.Fetch(call, reply => OnBackupReply(reply, completeEvent, failedEvent)));

    private static void OnBackupReply(WebReply reply, Action<BackupData?>? completeEvent, Action? failedEvent)
    {
        // A transport failure is settled first, without a look at the body.
        if (reply.Failure is not null)
        {
            failedEvent?.Invoke();
            return;
        }

        if (reply.AsJsonObject() is not { } body || body.Optional("result_code") is not { } code) return;
        // The raw JSON text is searched, so the code counts as success both as the number 2000 and
        // as the string "2000".
        if (code.GetRawText().Contains(BackupSuccess)) completeEvent?.Invoke(ReadBackupData(body));
        else failedEvent?.Invoke();
    }

    private static BackupData? ReadBackupData(JsonElement body)
    {
        // Without a "data" object the result is null, and completeEvent still runs, so its
        // handlers must accept null.
        if (body.Optional("result")?.Optional("data") is not { ValueKind: JsonValueKind.Object } members) return null;

        var data = new BackupData();
        // Strings lose their quotes, a number such as -1 becomes "-1" and a JSON null becomes an
        // empty text. The indexer lets the last of two equal names win, where Add would throw.
        foreach (var member in members.EnumerateObject()) data[member.Name] = member.Value.ToString();
        return data;
    }
}

/// <summary>The members of a backup reply's "data", each as its text.</summary>
public sealed class BackupData : Dictionary<string, string>;
