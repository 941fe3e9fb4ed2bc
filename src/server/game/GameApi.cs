/*
 * Answers the game's requests by path. The constructor builds the services over one shared
 * Database, hands the same Mailbox to accounts, rankings and arena, and fills a table from path to
 * handler. Handle opens the envelope to get a Query, sends login paths straight to accounts, and
 * for the others finds the route, then the account, and runs the handler with both. Handlers
 * return a Reply, which becomes a ServerResponse at the end; refusals travel as exceptions past
 * this class.
 */
namespace Thornkeep.Server;

/// <summary>The paths under /Api, and who answers each.</summary>
internal sealed class GameApi
{
    /// <summary>
    /// Kept out of the route table because a route needs an account that has been found already,
    /// while these paths are answered without Handle asking for user_id.
    /// </summary>
    private static readonly string[] LoginPaths = ["/Api/Login/Index", "/Api/Login/Into"];

    private readonly Envelope envelope;
    private readonly Accounts accounts;
    /// <summary>
    /// Keys match exactly, case included: "/api/user/hat" finds nothing and ends as a 404.
    /// </summary>
    private readonly Dictionary<string, Func<Account, Query, Reply>> routes;

    public GameApi(ServerOptions options, Database database, Orders orders, Backups backups, Random random)
    {
        envelope = new Envelope(options.RequestKey, options.Clearance);
        var mailbox = new Mailbox(database, options.Clock);
        var reports = new Reports(database);
        var rankings = new Rankings(database, mailbox, options.Clock);
        var arena = new Arena(database, mailbox, options.Clock);
        accounts = new Accounts(database, mailbox, options.Notices, random);
        routes = new()
        {
            ["/Api/User/Name"] = (account, _) => accounts.Rename(account),
            ["/Api/User/Channel"] = (_, _) => Reply.Ok(new { google = "", facebook = "" }),
            ["/Api/User/Hat"] = reports.Hat,
            ["/Api/User/Clothes"] = reports.Clothes,
            ["/Api/User/Arms"] = reports.Arms,
            ["/Api/User/Gold"] = reports.Gold,
            ["/Api/User/Diamonds"] = reports.Diamonds,
            ["/Api/User/Material"] = reports.Material,
            ["/Api/User/Death"] = reports.Death,
            ["/Api/User/Tower"] = reports.Tower,
            ["/Api/User/Kill"] = reports.Kill,
            ["/Api/User/Box"] = reports.Chest,
            ["/Api/User/UpfileHome"] = backups.Upload,
            ["/Api/User/DownHome"] = (account, _) => backups.Download(account),
            ["/Api/Mail/Index"] = (account, _) =>
            {
                // Prizes fall due with the calendar; they are posted when their owner next looks.
                rankings.PostDuePrizes(account);
                arena.PostDuePrize(account);
                // Listed last, so that letters posted by the two calls above are already in this
                // reply.
                return mailbox.List(account);
            },
            ["/Api/Mail/Read"] = mailbox.Read,
            ["/Api/Mail/Receive"] = mailbox.Receive,
            ["/Api/Mail/Delete"] = mailbox.Delete,
            ["/Api/Order/Create"] = orders.Create,
            ["/Api/Order/Index"] = (account, _) => orders.ListPaid(account),
            ["/Api/Order/Goods"] = orders.Deliver,
            ["/Api/Order/OrderPay"] = (_, query) => Orders.Acknowledge(query),
            ["/Api/Ranking/Lists"] = (_, _) => rankings.ListBoards(),
            ["/Api/Fight/Open"] = (account, _) => arena.Open(account),
            ["/Api/Fight/Arena"] = (account, _) => arena.Standings(account),
            ["/Api/Fight/Battle"] = arena.Battle,
            ["/Api/Fight/Reward"] = (_, _) => Reply.Ok(ArenaPrizes.Table),
        };
        // These are the paths that ListBoards hands out as url. Each turn of the loop has its own
        // board variable, so each lambda keeps the board it was made for.
        foreach (var board in Board.All) routes[board.Path] = (account, _) => rankings.Rows(board, account);
    }

    public ServerResponse Handle(ServerRequest request)
    {
        var path = request.Url.AbsolutePath;
        var query = envelope.Open(request);
        if (LoginPaths.Contains(path)) return accounts.LogIn(query).ToResponse();

        // Looked up before the account, so an unknown path is a 404 whatever user_id holds. A
        // missing or negative user_id is refused only on the next line.
        var route = routes.GetValueOrDefault(path) ?? throw Refusal.NoSuchPath();
        return route(accounts.Find(query.Number("user_id")), query).ToResponse();
    }
}
