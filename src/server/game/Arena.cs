/*
 * Runs a player's climb through the arena, with all progress in one database row: level, last
 * prize day, and a bit mask of beaten rivals. Standings opens the arena if needed, pays a due
 * prize, and then either promotes a player with a full set of wins or lists the places. Battle
 * compares power and sets a rival's bit on a win. Promotion waits for the next call to Standings,
 * not the winning battle.
 */
using System.Numerics;

namespace Thornkeep.Server;

/// <summary>The arena: beat the nine computer druids of a level to rise to the next.</summary>
internal sealed class Arena(Database database, Mailbox mailbox, TimeProvider clock)
{
    /// <summary>
    /// Winning here clears the beaten rivals but keeps the level and posts no promotion prize.
    /// </summary>
    public const int TopLevel = 10;

    /// <summary>
    /// The reply code that tells a promotion apart from a list of standings.
    /// </summary>
    private const int Matching = 2;
    private const int DayStartHour = 4;
    private const int PowerPerAttack = 5;

    private enum RowState
    {
        Beaten = 1,
        Unbeaten = 2,
        Own = 3,
    }

    private enum Outcome
    {
        Draw = 0,
        Win = 1,
        Loss = 2,
    }

    /// <summary>
    /// The arena's day turns at 04:00 local time: 03:30 on the 2nd still counts as the 1st.
    /// </summary>
    private string Today => clock.GetLocalNow().AddHours(-DayStartHour).Day();

    public Reply Open(Account account)
    {
        // IGNORE keeps an existing row's progress and prize day. A new row starts with today, so
        // its first prize falls due after the next turn of the day.
        database.Execute($"INSERT OR IGNORE INTO arena (account, prize_day) VALUES ({account.Id}, {Today})");
        return Reply.Ok();
    }

    public Reply Standings(Account account)
    {
        // A profile restored on a new account believes the arena open already, and would never ask again.
        Open(account);
        // This must come before Promote, which clears the wins that the daily prize is reckoned
        // from.
        PostDuePrize(account);
        var run = RunOf(account);
        if (run.Wins == Rivals.PerLevel) return Promote(account, run);

        // The sort is stable, so putting the player first places them above a rival with equal
        // wins, in agreement with Run.Place.
        var own = (account.Id, account.Name, run.Wins, State: RowState.Own);
        var rows = Rivals.Of(run.Level)
            .Select(rival => (rival.Id, rival.Name, Wins: rival.Seat, State: run.HasBeaten(rival) ? RowState.Beaten : RowState.Unbeaten))
            .Prepend(own)
            .OrderByDescending(row => row.Wins)
            .Select((row, index) => new { user_id = row.Id, user_name = row.Name, win_num = row.Wins, sort = index + 1, win = row.State });

        // Computer druids never challenge, so there are no defences to report.
        return Reply.Ok(new { level = run.Level, defense = 0, list = rows });
    }

    public Reply Battle(Account account, Query query)
    {
        var run = RunOf(account);
        var rivalId = query.Number("battle_user_id");
        // Rivals of other levels and those already beaten are refused, so a win sets a fresh bit.
        var rival = Rivals.Of(run.Level).FirstOrDefault(candidate => candidate.Id == rivalId && !run.HasBeaten(candidate))
                    ?? throw new Refusal("That opponent cannot be challenged.");

        var power = PowerOf(query);
        var outcome = power == rival.Power ? Outcome.Draw : power > rival.Power ? Outcome.Win : Outcome.Loss;
        // A draw or a loss changes nothing, and the rival can be challenged again. The reply below
        // reads the run anew so that win_num counts this win.
        if (outcome == Outcome.Win) database.Execute($"UPDATE arena SET beaten = beaten | {1 << rival.Seat} WHERE account = {account.Id}");

        return Reply.Ok(new
        {
            result = outcome,
            user_info = new
            {
                user_name = account.Name,
                hat = account.Hat,
                clothes = account.Clothes,
                arms = account.Arms,
                battle = power,
                win_num = RunOf(account).Wins,
            },
            battle_user_info = new
            {
                user_name = rival.Name,
                hat = rival.Hat,
                clothes = rival.Clothes,
                arms = rival.Arms,
                battle = rival.Power,
            },
        });
    }

    /// <summary>Pays for the place held when the arena's day last turned. Days spent away are not made up.</summary>
    public void PostDuePrize(Account account)
    {
        // The update is both test and mark: a second call on the same day changes no row and pays
        // nothing. An account without an arena row also stops here, before RunOf would refuse it.
        if (!database.Execute($"UPDATE arena SET prize_day = {Today} WHERE account = {account.Id} AND prize_day < {Today}")) return;
        var run = RunOf(account);
        PostPrize(account, run, "Arena prize", "A new day dawns on the arena. Here is the prize for your place.");
    }

    private Reply Promote(Account account, Run run)
    {
        // The run was read before this update, so the prize and the reply use the level just
        // finished. Leaving level 3 in first place pays 10 * 3 = 30 diamonds.
        database.Execute($"UPDATE arena SET level = {Math.Min(run.Level + 1, TopLevel)}, beaten = 0 WHERE account = {account.Id}");
        if (run.Level < TopLevel) PostPrize(account, run, "Arena promotion", "Nine victories! Stronger druids await you.");
        return new Reply(Matching, new { level = run.Level }, "Matching...");
    }

    private void PostPrize(Account account, Run run, string title, string content) =>
        mailbox.Post(account.Id, new Letter(title, content, ArenaPrizes.For(run.Level, run.Place), PrizeSource.Arena));

    private Run RunOf(Account account) =>
        database.Rows($"SELECT level, beaten FROM arena WHERE account = {account.Id}", row => new Run(row.GetInt32(0), row.GetInt32(1)))
            .SingleOrDefault() ?? throw new Refusal("The arena is not open yet.");

    private static int PowerOf(Query query)
    {
        // Sums are made as long, so large values cannot wrap before the cap. Attacks of 100 and 20
        // with health of 300 and 80 give 120 * 5 + 380 = 980.
        var attack = (long)query.Number("role_attack_power") + query.Number("zoon_attack_power");
        var health = (long)query.Number("role_blood_volume") + query.Number("zoon_blood_volume");
        return (int)Math.Min(attack * PowerPerAttack + health, int.MaxValue);
    }

    /// <summary>A player's way through their current level.</summary>
    private sealed record Run(int Level, int Beaten)
    {
        /// <summary>
        /// Each set bit is one win, whichever seat it stands for: a mask of binary 1011 is three
        /// wins and, with nine rivals, place 6.
        /// </summary>
        public int Wins => BitOperations.PopCount((uint)Beaten);

        // The rival in seat n has n victories, and a tie goes to the player.
        public int Place => Math.Max(1, Rivals.PerLevel - Wins);

        public bool HasBeaten(Rival rival) => (Beaten & (1 << rival.Seat)) != 0;
    }
}
