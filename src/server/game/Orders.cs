namespace Thornkeep.Server;

/// <summary>Paid orders: created by the game, marked paid by the host platform alone, and delivered once.</summary>
internal sealed class Orders(Database database)
{
    private const int FirstGoods = 101;
    private const int LastGoods = 141;

    public Reply Create(Account account, Query query)
    {
        var id = database.Number($"SELECT IFNULL(MAX(id), 0) + 1 FROM orders");
        var number = $"TK-{account.Id}-{id:D6}";
        database.Execute($"INSERT INTO orders (id, account, goods_id, number) VALUES ({id}, {account.Id}, {GoodsId(query)}, {number})");
        return Reply.Ok(new { order_id = id, game_order = number });
    }

    /// <summary>The host platform's word that the player paid. Saying it twice does not bring a delivered order back.</summary>
    public Reply MarkPaid(string number) =>
        database.Execute($"UPDATE orders SET state = 'paid' WHERE number = {number} AND state = 'created'")
            ? Reply.Ok()
            : throw new Refusal("There is no such order waiting for payment.");

    public Reply ListPaid(Account account) => Reply.Ok(database.Rows(
        $"SELECT id, goods_id FROM orders WHERE account = {account.Id} AND state = 'paid' ORDER BY id",
        row => new { id = row.GetInt32(0), goods_id = row.GetInt32(1) }));

    public Reply Deliver(Account account, Query query)
    {
        var goods = database.Number(
            $"""
            UPDATE orders SET state = 'delivered'
            WHERE id = {query.Number("order_id")} AND account = {account.Id} AND state = 'paid' RETURNING goods_id
            """);
        return Reply.Ok(new { goods_id = goods ?? throw new Refusal("There is no such paid order.") });
    }

    /// <summary>The game's own word that it paid proves nothing, so it changes nothing.</summary>
    public static Reply Acknowledge(Query query) => Reply.Ok(new { goods_id = GoodsId(query) });

    private static int GoodsId(Query query) => query.Number("goods_id", FirstGoods, LastGoods);
}
