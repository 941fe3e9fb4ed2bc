namespace Thornkeep.Server;

/// <summary>A player as the server knows them; the last three are the equipment they wear.</summary>
internal sealed record Account(int Id, string DeviceId, string Name, int Hat, int Clothes, int Arms);

/// <summary>Login and nicknames. One device is one account.</summary>
internal sealed class Accounts(Database database, Mailbox mailbox, IReadOnlyList<Notice> notices, Random random)
{
    // Above 279, which a game sends before its login is answered, and above the ids of the arena's opponents.
    private const int FirstId = 1001;
    private const int MaxDeviceIdLength = 128;
    private const int PaymentsOn = 1;

    private static readonly string[] Traits =
        ["Mossy", "Brave", "Swift", "Quiet", "Amber", "Misty", "Wild", "Sunny", "Thorny", "Merry", "Dusky", "Frosty", "Clever", "Rowan"];

    private static readonly string[] Creatures =
        ["Badger", "Otter", "Heron", "Fox", "Stag", "Wren", "Newt", "Hare", "Lynx", "Moth", "Owl", "Boar", "Beetle", "Marten"];

    public Reply LogIn(Query query)
    {
        var device = query.Text("device_id");
        if (device.Length is 0 or > MaxDeviceIdLength) throw new Refusal("The device id is unusable.");

        var account = Find((int?)database.Number($"SELECT id FROM accounts WHERE device_id = {device}") ?? Create(device));
        return Reply.Ok(new
        {
            user_id = account.Id,
            user_name = account.Name,
            service_channal = "local",
            recharge_if = PaymentsOn,
            notice = notices.Select(notice => new { title = notice.Title, content = notice.Content }),
        });
    }

    public Account Find(int id) =>
        database.Rows(
            $"SELECT device_id, name, hat, clothes, arms FROM accounts WHERE id = {id}",
            row => new Account(id, row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4))).SingleOrDefault()
        ?? throw new Refusal("There is no such account.");

    /// <summary>Proposes another name and stores it at once, since the game never confirms one.</summary>
    public Reply Rename(Account account)
    {
        string name;
        do name = $"{Pick(Traits)} {Pick(Creatures)} {random.Next(10, 100)}";
        while (name == account.Name);

        database.Execute($"UPDATE accounts SET name = {name} WHERE id = {account.Id}");
        return Reply.Ok(new { name });
    }

    private int Create(string device)
    {
        var id = (int?)database.Number($"SELECT MAX(id) + 1 FROM accounts") ?? FirstId;
        database.Execute($"INSERT INTO accounts (id, device_id) VALUES ({id}, {device})");
        foreach (var letter in Letter.ForNewcomers) mailbox.Post(id, letter);
        return id;
    }

    private string Pick(string[] words) => words[random.Next(words.Length)];
}
