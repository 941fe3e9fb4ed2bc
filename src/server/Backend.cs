/*
 * Takes each request through one lock and one database transaction, then routes it by path to the
 * game, payment, backup or promotion code. The constructor builds those services over a single
 * Database and a single Random. Code below signals a failure by throwing Refusal, which Handle
 * turns into a response with its status; storage errors become a 500, and other exceptions reach
 * the caller.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Thornkeep.Server;

/// <summary>Every service of the server behind one door, free of any transport. Each request is one transaction.</summary>
public sealed class Backend : IDisposable
{
    /// <summary>Room for the largest backup text, enciphered, several times over.</summary>
    public const int MaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Held for a whole request and for disposal, so the services and their shared Random are used
    /// by one request at a time.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Database database;
    private readonly GameApi game;
    private readonly BackupApi backup;
    private readonly PromotionApi promotion;
    private readonly Orders orders;
    private readonly byte[] hostKey;

    public Backend(ServerOptions options)
    {
        hostKey = Encoding.UTF8.GetBytes(options.HostKey);
        // The game and promotion services draw from the same sequence, so a seed repeats results
        // when requests come in the same order.
        var random = options.Seed is { } seed ? new Random(seed) : new Random();
        database = new Database(options.DataFolder);
        var backups = new Backups(database, options.Clock);
        orders = new Orders(database);
        game = new GameApi(options, database, orders, backups, random);
        backup = new BackupApi(backups);
        promotion = new PromotionApi(database, random);
    }

    public ServerResponse Handle(ServerRequest request)
    {
        lock (gate)
        {
            try
            {
                // The catches lie outside the transaction, so an exception leaves it before being
                // made into a response.
                return database.InTransaction(() => Route(request));
            }
            catch (Refusal refusal)
            {
                return Reply.Refused(refusal.Message).ToResponse(refusal.Status);
            }
            catch (SqliteException error)
            {
                return Reply.Refused($"The server's storage failed: {error.Message}").ToResponse(StatusCodes.Status500InternalServerError);
            }
        }
    }

    public void Dispose()
    {
        // Waits for a running request before closing the database.
        lock (gate) database.Dispose();
    }

    private ServerResponse Route(ServerRequest request)
    {
        // A body of exactly 8,388,608 bytes still passes.
        if (request.Body.Length > MaxBodyBytes)
            throw new Refusal("The request is too large.", StatusCodes.Status413PayloadTooLarge);

        // A known path with the wrong method falls to the last arm and is refused as no such path.
        // An empty host key makes IsFromHost refuse every payment report.
        return request.Segments switch
        {
            ["Api", ..] when request.IsPost => game.Handle(request),
            ["Host", "Pay"] when request.IsPost => IsFromHost(request)
                ? orders.MarkPaid(request.FormField("customId")).ToResponse()
                : throw new Refusal("Only the host platform reports payments.", StatusCodes.Status403Forbidden),
            ["backup", .. var path] => backup.Handle(request, path),
            ["v3", .. var path] when !request.IsPost => promotion.Handle(request, path),
            _ => throw Refusal.NoSuchPath(),
        };
    }

    // Anyone on this machine can reach the server, but only the host platform can say that an order was paid for.
    private bool IsFromHost(ServerRequest request) =>
        hostKey.Length > 0 && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(request.HostKey ?? ""), hostKey);
}
