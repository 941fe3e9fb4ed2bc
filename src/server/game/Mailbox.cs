/*
 * Keeps letters in the mail table and answers the game's requests to list, read, receive and
 * delete them. Post stores a Letter as JSON, and List and Find turn it back through Parse. Read,
 * Receive and Delete all go through Find first, which ties the mail to the account, and then set a
 * flag on the row. Rows are never removed here.
 */
using System.Text.Json;

namespace Thornkeep.Server;

/// <summary>Each account's mail, with what has been read, received and deleted.</summary>
internal sealed class Mailbox(Database database, TimeProvider clock)
{
    /// <summary>
    /// Type is left out of the JSON and worked out again from the attachment after loading, so a
    /// change to Letter's other properties must still read the rows already stored.
    /// </summary>
    public void Post(int accountId, Letter letter) => database.Execute(
        $"""
        INSERT INTO mail (account, letter, sent_at)
        VALUES ({accountId}, {JsonSerializer.Serialize(letter)}, {clock.GetLocalNow().Day()})
        """);

    /// <summary>
    /// Newest first by id. A letter with no attachment is sent with an all-zero Prize, so reward is
    /// never null.
    /// </summary>
    public Reply List(Account account) => Reply.Ok(database.Rows(
        $"SELECT id, letter, sent_at, is_read, is_received FROM mail WHERE account = {account.Id} AND NOT is_deleted ORDER BY id DESC",
        row =>
        {
            var letter = Parse(row.GetString(1));
            return new
            {
                id = row.GetInt32(0),
                title = letter.Title,
                type = letter.Type,
                add_time = row.GetString(2),
                content = letter.Content,
                read = Flag(row.GetBoolean(3)),
                receive = Flag(row.GetBoolean(4)),
                reward_type = (int)letter.Source,
                reward = letter.Attachment ?? new Prize(),
            };
        }));

    public Reply Read(Account account, Query query)
    {
        database.Execute($"UPDATE mail SET is_read = 1 WHERE id = {Find(account, query).Id}");
        return Reply.Ok();
    }

    /// <summary>
    /// Only marks the attachment as handed out; no currency total is changed here.
    /// </summary>
    public Reply Receive(Account account, Query query)
    {
        var (id, letter) = Find(account, query);
        if (letter.Attachment is null) throw new Refusal("The mail has no attachment.");
        // The condition and the change are one statement: a second call changes no row, Execute
        // returns false, and the request is refused.
        if (!database.Execute($"UPDATE mail SET is_received = 1 WHERE id = {id} AND NOT is_received"))
            throw new Refusal("The attachment has been received already.");
        return Reply.Ok();
    }

    public Reply Delete(Account account, Query query)
    {
        database.Execute($"UPDATE mail SET is_deleted = 1 WHERE id = {Find(account, query).Id}");
        return Reply.Ok();
    }

    /// <summary>
    /// Another account's mail and a deleted one are both refused as missing, so deleting the same
    /// mail twice fails the second time.
    /// </summary>
    private (int Id, Letter Letter) Find(Account account, Query query)
    {
        var id = query.Number("mail_id");
        var letter = database.Text($"SELECT letter FROM mail WHERE id = {id} AND account = {account.Id} AND NOT is_deleted");
        return (id, Parse(letter ?? throw new Refusal("There is no such mail.")));
    }

    private static Letter Parse(string json) => JsonSerializer.Deserialize<Letter>(json)!;

    // On the wire 1 is "not yet" and 2 is "done".
    private static int Flag(bool isDone) => isDone ? 2 : 1;
}
