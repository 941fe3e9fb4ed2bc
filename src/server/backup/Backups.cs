/*
 * Keeps one row per owner in the backups table. The game reaches it through Upload and Download
 * with the device id as owner, and BackupApi with the owner from its path, so equal ids share a
 * copy.
 */
namespace Thornkeep.Server;

/// <summary>The cloud copies of profiles, shared by the game's upload and the backup service.</summary>
internal sealed class Backups(Database database, TimeProvider clock)
{
    /// <summary>
    /// Loaded at 1000 and asked at 1200, the wait is 1000 + 600 - 1200 = 400 seconds; at 1700 the
    /// sum is -100 and is raised to -1.
    /// </summary>
    private const int LoadCooldownSeconds = 600;
    /// <summary>
    /// Also the answer when there is no backup or it has no load time.
    /// </summary>
    private const int LoadAllowed = -1;

    public Reply Upload(Account account, Query query)
    {
        Store(account.DeviceId, query.Text("file"), clock.GetLocalNow().Moment());
        return Reply.Ok();
    }

    public Reply Download(Account account) =>
        Reply.Ok(new { file = ContentOf(account.DeviceId) ?? throw new Refusal("There is no saved data.") });

    /// <summary>
    /// An update leaves loaded_at alone, so saving again does not end a running cooldown.
    /// </summary>
    public void Store(string owner, string content, string savedAt) => database.Execute(
        $"""
        INSERT INTO backups (owner, content, saved_at) VALUES ({owner}, {content}, {savedAt})
        ON CONFLICT DO UPDATE SET content = excluded.content, saved_at = excluded.saved_at
        """);

    public string? ContentOf(string owner) => database.Text($"SELECT content FROM backups WHERE owner = {owner}");

    public string? SavedAt(string owner) => database.Text($"SELECT saved_at FROM backups WHERE owner = {owner}");

    public bool StampLoad(string owner) => database.Execute($"UPDATE backups SET loaded_at = {Now} WHERE owner = {owner}");

    /// <summary>Seconds until another load is allowed; negative when it is allowed now.</summary>
    public long CooldownOf(string owner) =>
        database.Number($"SELECT loaded_at FROM backups WHERE owner = {owner}") is { } loadedAt
            ? Math.Max(LoadAllowed, loadedAt + LoadCooldownSeconds - Now)
            : LoadAllowed;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
