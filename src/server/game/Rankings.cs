/*
 * Ranks players together with computer rivals on each board and mails prizes when a new month is
 * first noticed. Standings does the ranking for both Rows, which shows a board, and PostDuePrizes,
 * which pays by place. Nothing ranked is stored: places are worked out from the current scores at
 * each call, and only the month last handled is kept, on the account.
 */
namespace Thornkeep.Server;

/// <summary>The three boards. Scores run on; each month's end pays every player for the places they hold.</summary>
internal sealed class Rankings(Database database, Mailbox mailbox, TimeProvider clock)
{
    private const int ListedRows = 120;
    private const string Unranked = "-";

    public Reply ListBoards()
    {
        var now = clock.GetLocalNow();
        // On the 17th this adds -16 days and lands on the 1st. The end date is a month later less
        // one day, so 1 April gives 30 April.
        var firstDay = now.AddDays(1 - now.Day);
        return Reply.Ok(Board.All.Select(board => new
        {
            title = board.Title,
            url = board.Path,
            start_time = firstDay.Day(),
            end_time = firstDay.AddMonths(1).AddDays(-1).Day(),
            reward = Board.Bands.Select(band => new { title = band.Title, reward = new[] { band.Prize } }),
        }));
    }

    public Reply Rows(Board board, Account account)
    {
        var rows = Standings(board);
        // Searched in the full list, before the cut to ListedRows, so a player in place 300 still
        // sees their own place.
        var own = rows.Find(row => row.AccountId == account.Id);
        return Reply.Ok(new
        {
            own = new { number = own?.Score ?? 0, sort = own is null ? Unranked : $"{own.Place}" },
            list = rows.Take(ListedRows).Select(row => new { name = row.Name, number = row.Score, sort = row.Place }),
        });
    }

    public void PostDuePrizes(Account account)
    {
        var month = clock.GetLocalNow().Month();
        // Must be read before the UPDATE overwrites it, as the check after it needs the old value.
        var lastMonth = database.Text($"SELECT ranked_month FROM accounts WHERE id = {account.Id}");
        // Claims the month and guards against paying twice: a second call in the same month
        // changes no row and returns. Several missed months still bring one round of letters.
        if (!database.Execute($"UPDATE accounts SET ranked_month = {month} WHERE id = {account.Id} AND ranked_month < {month}")) return;
        if (lastMonth == "") return;

        foreach (var board in Board.All)
        {
            // Standings drops scores of zero or less, so a player without a score on this board
            // gets no letter.
            if (Standings(board).Find(row => row.AccountId == account.Id) is not { } own) continue;
            // Takes the first band that reaches the place, so bands must run from best to worst;
            // First throws if none reaches it.
            var prize = Board.Bands.First(band => own.Place <= band.LastPlace).Prize;
            var letter = new Letter(board.Title, "The month is over. Here is the prize for your place.", prize, PrizeSource.Ranking);
            mailbox.Post(account.Id, letter);
        }
    }

    // Players come before rivals, so a tie goes to the player.
    private List<Standing> Standings(Board board)
    {
        // Rivals carry account id 0. The sort is stable, so two scores of 50 keep their order and
        // take places 1 and 2, not a shared one. The shift starts each board at a different rival
        // name.
        var players = database.Rows(board.Scores, row => new Standing(row.GetInt32(0), row.GetString(1), Capped(row.GetInt64(2))));
        var shift = Array.IndexOf(Board.All, board);
        var rivals = board.RivalScores.Select((score, index) => new Standing(0, Rivals.Name(index + shift), score));
        var ranked = players.Concat(rivals).Where(row => row.Score > 0).OrderByDescending(row => row.Score);
        return [.. ranked.Select((row, index) => row with { Place = index + 1 })];
    }

    /// <summary>
    /// Limits the score before the cast, which could otherwise wrap a large total into a negative
    /// number.
    /// </summary>
    private static int Capped(long score) => (int)Math.Min(score, int.MaxValue);

    private sealed record Standing(int AccountId, string Name, int Score, int Place = 0);
}
