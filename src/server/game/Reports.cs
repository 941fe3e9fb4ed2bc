/*
 * Records what the game reports about an account, in three ways. Looks overwrite a column of the
 * account, deeds add to a counter there, and currency changes add to a running total in the ledger
 * through Tally. Each handler builds one statement from the query's fields and passes it to Store,
 * which runs it and answers with a plain success.
 */
namespace Thornkeep.Server;

/// <summary>What the game tells the server as it goes: looks, deeds and currency changes.</summary>
internal sealed class Reports(Database database)
{
    /// <summary>
    /// Gain and Spend are also the bounds that Tally accepts for type, so a new kind needs the
    /// range widened.
    /// </summary>
    private const int Gain = 1;
    private const int Spend = 2;
    /// <summary>
    /// The ends of the accepted assets_type range; 7, between them, is accepted too.
    /// </summary>
    private const int MammalMaterial = 6;
    private const int BugMaterial = 8;
    private const int HighestFloor = 100;

    public Reply Hat(Account account, Query query) => Store($"UPDATE accounts SET hat = {Equipment(query)} WHERE id = {account.Id}");

    public Reply Clothes(Account account, Query query) =>
        Store($"UPDATE accounts SET clothes = {Equipment(query)} WHERE id = {account.Id}");

    public Reply Arms(Account account, Query query) => Store($"UPDATE accounts SET arms = {Equipment(query)} WHERE id = {account.Id}");

    /// <summary>
    /// Change refuses negative numbers, so this counter can only stay or rise, as can chests and
    /// deaths.
    /// </summary>
    public Reply Kill(Account account, Query query) =>
        Store($"UPDATE accounts SET kills = kills + {Change(query)} WHERE id = {account.Id}");

    public Reply Chest(Account account, Query query) =>
        Store($"UPDATE accounts SET chests = chests + {Change(query)} WHERE id = {account.Id}");

    public Reply Death(Account account, Query query) =>
        Store($"UPDATE accounts SET deaths = deaths + {Change(query)} WHERE id = {account.Id}");

    /// <summary>
    /// Replaces a stored row with the same key instead of adding to it. The floor must be 0 to 100;
    /// the two times are stored as the text that came.
    /// </summary>
    public Reply Tower(Account account, Query query) => Store(
        $"""
        INSERT OR REPLACE INTO tower_floors
        VALUES ({account.Id}, {query.Number("change", max: HighestFloor)}, {query.Text("start_time")}, {query.Text("end_time")})
        """);

    public Reply Gold(Account account, Query query) => Tally(account, "gold", query.Number("change_type"), query);

    public Reply Diamonds(Account account, Query query) => Tally(account, "diamonds", query.Number("change_type"), query);

    public Reply Material(Account account, Query query) =>
        Tally(account, "material", query.Number("assets_type", MammalMaterial, BugMaterial), query);

    /// <summary>
    /// A first report inserts the row and a later one with the same key adds to it: 50, then 20,
    /// leaves 70. Spending is stored as a positive amount too, told apart by type.
    /// </summary>
    private Reply Tally(Account account, string currency, int reason, Query query) => Store(
        $"""
        INSERT INTO ledger VALUES ({account.Id}, {currency}, {reason}, {query.Number("type", Gain, Spend)}, {Change(query)})
        ON CONFLICT DO UPDATE SET total = total + excluded.total
        """);

    /// <summary>
    /// Takes a FormattableString so that the values stay apart from the SQL until Database makes
    /// them parameters. An UPDATE that matches no row still answers Ok.
    /// </summary>
    private Reply Store(FormattableString sql)
    {
        database.Execute(sql);
        return Reply.Ok();
    }

    private static int Change(Query query) => query.Number("change");

    // Anything below 1 means that nothing is worn.
    private static int Equipment(Query query) => Math.Max(0, query.Number("change", min: int.MinValue));
}
