/*
 * Tests the game server's answers through its request paths, on a clock that moves only when a
 * test advances it. The constructor logs in one device, and Data, Code, Mail and Fight act for
 * that account unless Code is given another. Data insists on an empty message and so suits
 * requests that must succeed; Code returns the bare result and suits refusals. Most tests change
 * something through one path and then read it back through another, so the order of their requests
 * matters.
 */
using System.Text.Json;

namespace Thornkeep.Tests;

public sealed class ServerTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly TestServer server;
    private readonly int user;

    public ServerTests()
    {
        server = new TestServer(clock, new TestServerOptions { IsNewcomer = true });
        user = server.LogIn("first");
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void ADeviceKeepsItsAccountAndTheNameLastProposed()
    {
        var first = server.Ask("/Api/Login/Index", "device_id=first").Member("data");
        Assert.Equal(("", 1, 1), (first.Text("user_name"), first.Int("recharge_if"), first.Member("notice").GetArrayLength()));

        // Two names are proposed and the first is dropped, which tells keeping the last proposal
        // from keeping the first.
        Data("/Api/User/Name");
        var name = Data("/Api/User/Name").Text("name");

        var again = server.Ask("/Api/Login/Index", "device_id=first").Member("data");
        Assert.Equal((user, name), (again.Int("user_id"), again.Text("user_name")));
        // The quote and the SQL behind it must be taken as plain text: the device gets an account
        // of its own, and the logins below still find their table.
        Assert.NotEqual(user, server.LogIn("'); DROP TABLE accounts; --"));
        // Id 279 must stay free, because the refusals below use it as a user who does not exist.
        Assert.DoesNotContain(279, Enumerable.Range(0, 300).Select(number => server.LogIn($"device {number}")));
    }

    /// <summary>
    /// The Kill rows spoil one field at a time: an unknown or missing user, a missing or negative
    /// change, and a percent escape, which is not decoded into a digit. DownHome is refused because
    /// nothing was uploaded yet.
    /// </summary>
    [Theory]
    [InlineData("/Api/User/Kill", "user_id=279&change=1&type=1")]
    [InlineData("/Api/User/Kill", "change=1&type=1")]
    [InlineData("/Api/User/Kill", "user_id={0}&type=1")]
    [InlineData("/Api/User/Kill", "user_id={0}&change=-5&type=1")]
    [InlineData("/Api/User/Kill", "user_id={0}&change=%31&type=1")]
    [InlineData("/Api/User/Gold", "user_id={0}&change=1&change_type=56&type=7")]
    [InlineData("/Api/User/DownHome", "user_id={0}")]
    [InlineData("/Api/User/Nothing", "user_id={0}")]
    [InlineData("/Api/Order/Create", "user_id={0}&goods_id=142")]
    [InlineData("/Api/Login/Index", "device_id=")]
    public void ABadRequestIsRefusedInTheUsualEnvelope(string path, string query)
    {
        var reply = server.Ask(path, string.Format(query, user));

        Assert.Equal(["code", "data", "msg"], reply.EnumerateObject().Select(member => member.Name));
        Assert.Equal(0, reply.Int("code"));
        // A refusal must leave no trace, so the kill count is still zero.
        Assert.Equal(0, Data("/Api/Ranking/Kill").Member("own").Int("number"));
    }

    [Fact]
    public void AFieldsFirstOccurrenceWinsAndTheFileIsTheRestOfTheText()
    {
        // Holds what a form parser would split or decode: an ampersand with a second user_id and
        // file, a plus, a percent escape, line breaks and a null character.
        const string Backup = "Gold|1&user_id=2&file=x\r\n名字|a+b%20\0\n";
        var other = server.LogIn("second");

        // The query now names three users. The first wins, and all that follows the first "&file="
        // is the file, later "&user_id=2" included.
        Data("/Api/User/UpfileHome", $"&user_id={other}&file={Backup}");

        Assert.Equal(Backup, Data("/Api/User/DownHome").Text("file"));
        Assert.Equal(0, Code("/Api/User/DownHome", account: other));
    }

    [Fact]
    public void TheBackupServiceFollowsUploadsAndLoads()
    {
        // Without an upload there is no backup to describe.
        Assert.Equal("4004", Backup(WebCall.Get).Text("result_code"));

        clock.Advance(TimeSpan.FromHours(1));
        Data("/Api/User/UpfileHome", "&file=x");
        Assert.Equal("2026-03-02 10:00:00", Backup(WebCall.Get).Member("result").Member("data").Text("saved_at"));
        // A negative cooldown means that none is running; the form call to load starts one, and an
        // hour is enough to end it.
        Assert.True(Cooldown() < 0);

        Backup(url => WebCall.Form(url), "load");
        Assert.True(Cooldown() > 0);
        clock.Advance(TimeSpan.FromHours(1));
        Assert.True(Cooldown() < 0);

        JsonElement Backup(Func<string, WebCall> call, string tail = "save") =>
            server.Exchange(call($"{server.Address}/backup/first/{tail}/")).AsJsonObject()!.Value;

        int Cooldown() => Backup(WebCall.Get, "load").Member("result").Member("data").Int("cooltime");
    }

    [Fact]
    public void OnlyTheHostMarksAnOrderPaidAndItsOwnerGetsTheGoodsOnce()
    {
        var order = Data("/Api/Order/Create", "&goods_id=113");
        var fetch = $"&order_id={order.Int("order_id")}";
        // The player's own report is accepted, yet it neither lists the order as paid nor releases
        // the goods.
        Data("/Api/Order/OrderPay", "&goods_id=113");
        Assert.Empty(Data("/Api/Order/Index").Items());
        Assert.Equal(0, Code("/Api/Order/Goods", fetch));

        // Another program on this machine cannot pass for the host.
        foreach (var key in new[] { null, "", server.HostKey.ToLowerInvariant(), server.HostKey[..^1] })
            Assert.Equal(403, HostPays(key).Status);
        Assert.Empty(Data("/Api/Order/Index").Items());

        HostPays(server.HostKey);
        Assert.Equal(113, Assert.Single(Data("/Api/Order/Index").Items()).Int("goods_id"));
        // Knowing the order's id is not enough: another account is refused, and the order stays
        // open for its owner.
        Assert.Equal(0, Code("/Api/Order/Goods", fetch, server.LogIn("second")));
        Assert.Equal(113, Data("/Api/Order/Goods", fetch).Int("goods_id"));

        // Reporting the same payment again must not reopen an order whose goods were handed out.
        HostPays(server.HostKey);
        Assert.Empty(Data("/Api/Order/Index").Items());
        Assert.Equal(0, Code("/Api/Order/Goods", fetch));

        WebReply HostPays(string? key)
        {
            // The host names the order by game_order, while the player fetches it by order_id. A
            // null key sends no header at all, unlike an empty one.
            var report = WebCall.Form($"{server.Address}/Host/Pay", ("customId", order.Text("game_order")));
            return server.Exchange(key is null ? report : report.WithHeader("HOSTKEY", key));
        }
    }

    [Fact]
    public void MailIsReadReceivedOnceAndDeletedByItsOwnerAlone()
    {
        Assert.Equal([1, 2, 3], Mail().Select(mail => mail.Int("type")));
        var gift = $"&mail_id={Mail()[1].Int("id")}";

        Assert.Equal(0, Code("/Api/Mail/Receive", gift, server.LogIn("second")));
        Data("/Api/Mail/Read", gift);
        Data("/Api/Mail/Receive", gift);
        Assert.Equal(0, Code("/Api/Mail/Receive", gift));
        // In both fields 1 means not yet and 2 means done, so only the middle mail has changed.
        Assert.Equal([(1, 1), (2, 2), (1, 1)], Mail().Select(mail => (mail.Int("read"), mail.Int("receive"))));

        Data("/Api/Mail/Delete", gift);
        Assert.Equal([1, 3], Mail().Select(mail => mail.Int("type")));
    }

    [Fact]
    public void BoardsRankTheReportsAndPayOnceWhenTheMonthEnds()
    {
        Mail();
        foreach (var floor in new[] { 0, 1, 1 }) Data("/Api/User/Tower", $"&change={floor}&start_time=a&end_time=b&type=3");
        Data("/Api/User/Box", "&change=500&type=1");

        // Read into a list before the clock moves, as the rewards are compared with the prizes
        // afterwards.
        var boards = Data("/Api/Ranking/Lists").Items().ToList();
        var own = boards.Select(board => Data(board.Text("url")).Member("own"));
        // The board without a report shows 0 and a dash instead of a place.
        Assert.Equal([(300, "5"), (0, "-"), (500, "1")], own.Select(row => (row.Int("number"), row.Text("sort"))));
        Assert.All(boards, board => Assert.Equal(8, board.Member("reward").GetArrayLength()));

        clock.Advance(TimeSpan.FromDays(31));
        // The mail is read twice after the month's end; if each reading paid, four prizes would be
        // found instead of two.
        Mail();
        var prizes = Mail().SkipLast(3).Select(mail => mail.Member("reward").GetRawText());
        // First place earns the first band and fifth place the third, while the board without a
        // place pays nothing.
        Assert.Equal([Listed(band: 0), Listed(band: 2)], prizes);

        string Listed(int band) => boards[0].Member("reward")[band].Member("reward")[0].GetRawText();
    }

    [Fact]
    public void NineWinsPromoteUpToTheTopLevelAgainstEverStrongerOpponentsInRealGear()
    {
        // Kept alive for the data tables, which the gear checks and BestParty read.
        using var game = TestGame.Launch();
        var powers = new List<int>();
        foreach (var level in Enumerable.Range(1, 10))
        {
            var arena = Data("/Api/Fight/Arena");
            Assert.Equal(level, arena.Int("level"));
            // Rows with win 3 are no opponents. The list runs from strongest to weakest, so it is
            // reversed to fight upwards.
            foreach (var rival in arena.Member("list").Items().Where(row => row.Int("win") != 3).Reverse())
            {
                var side = Fight(rival.Int("user_id"), int.MaxValue).Member("data").Member("battle_user_info");
                powers.Add(side.Int("battle"));
                Assert.NotNull(EquipmentDataTable.Instance.GetWeaponData(side.Int("arms")));
                Assert.NotNull(EquipmentDataTable.Instance.GetArmorData(side.Int("clothes")));
                Assert.NotNull(EquipmentDataTable.Instance.GetAccessaryData(side.Int("hat")));
            }

            // Asked without Data, which would drop the code. Right after the last win the answer
            // is code 2 with the old level; the next request shows the new one.
            var matching = server.Ask("/Api/Fight/Arena", $"user_id={user}");
            Assert.Equal((2, level), (matching.Int("code"), matching.Member("data").Int("level")));
        }

        Assert.Equal(10, Data("/Api/Fight/Arena").Int("level"));
        // Sorting and removing duplicates changes nothing only if each opponent is stronger than
        // the one before, across levels too.
        Assert.Equal(powers.Distinct().Order(), powers);
        // With nine opponents a level, index 8 is the last of level one. The comparison is strict
        // because equal power is a draw.
        Assert.True(powers[8] < BestParty(speciesOwned: 40, level: 1), "The party that unlocks the arena can win its first level.");
        Assert.True(powers[^1] < BestParty(int.MaxValue, level: 10), "The last opponent can be beaten.");
        // Ten levels have nine steps between them, so winning the top level promotes no further.
        Assert.Equal(9, Mail().Count(mail => mail.Text("title") == "Arena promotion"));
        Assert.Equal(30, Data("/Api/Fight/Reward").GetArrayLength());
    }

    [Fact]
    public void PowerDecidesABattleAndThePlaceHeldIsPaidEachMorning()
    {
        var rival = Data("/Api/Fight/Arena").Member("list")[9].Int("user_id");
        // Fought to be lost, since the reply reveals the opponent's power.
        var loss = Fight(rival, 1).Member("data");
        var power = loss.Member("battle_user_info").Int("battle");

        // One below the power loses (2), the same draws (0) and one above wins (1). The win comes
        // last because a beaten opponent cannot be fought again.
        Assert.Equal([2, 0, 1], new[] { power - 1, power, power + 1 }.Select(health => Fight(rival, health).Member("data").Int("result")));
        Assert.Equal(0, Fight(rival, int.MaxValue).Int("code"));
        Assert.Equal([1, 3], Data("/Api/Fight/Arena").Member("list").Items().Select(row => row.Int("win")).Where(win => win != 2).Order());

        // After 18.9 hours only the three first mails are there; after 19.1 the payment has come,
        // on top of the list.
        clock.Advance(TimeSpan.FromHours(18.9));
        Assert.Equal(3, Mail().Count);
        clock.Advance(TimeSpan.FromHours(0.2));
        Assert.Equal(Data("/Api/Fight/Reward")[2].Int("number"), Mail()[0].Member("reward").Int("diamonds"));
        Assert.Equal(4, Mail().Count);
    }

    /// <summary>
    /// Takes the species with the lowest ids as those owned, then adds up the five strongest, each
    /// worth five times its attack plus its health. Taking before ranking matters: the other way
    /// round would ignore what is owned.
    /// </summary>
    private static int BestParty(int speciesOwned, int level) => new[] { UnitType.Mammalia, UnitType.Reptilia, UnitType.Bug, UnitType.Fish }
        .SelectMany(type => UnitDataTable.Instance.GetIDsByType(type))
        .Order()
        .Take(speciesOwned)
        .Select(species => new NewPermanentAniaml { UniqueID = species + 1000, Level = level })
        .Select(animal => 5 * PartyPickerUI.AttackOf(animal) + PartyPickerUI.HealthOf(animal))
        .OrderDescending()
        .Take(5)
        .Sum();

    /// <summary>
    /// All attack is zero, so the health given is the party's whole power.
    /// </summary>
    private JsonElement Fight(int rival, int health) => server.Ask(
        "/Api/Fight/Battle",
        $"user_id={user}&battle_user_id={rival}&role_attack_power=0&role_blood_volume={health}&zoon_attack_power=0&zoon_blood_volume=0");

    private List<JsonElement> Mail() => [.. Data("/Api/Mail/Index").Items()];

    /// <summary>
    /// Further fields must start with an ampersand, as they are appended to the user's id.
    /// </summary>
    private int Code(string path, string fields = "", int? account = null) =>
        server.Ask(path, $"user_id={account ?? user}{fields}").Int("code");

    private JsonElement Data(string path, string fields = "")
    {
        var reply = server.Ask(path, $"user_id={user}{fields}");
        Assert.Equal("", reply.Text("msg"));
        return reply.Member("data");
    }
}
