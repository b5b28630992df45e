using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// Writes generated brokerages of one scale switch inside the caller's transaction: the user row,
/// its statements and its portfolio link, each through one prepared command. The brokerages have
/// no login; groups and packages go round as in the seeded portfolios, documents are valid and new.
/// </summary>
public sealed class GeneratedBrokerages : IAsyncDisposable
{
    private static readonly string[] Groups = ["private", "exclusive", "special", "private", "global", "exclusive", "special", "private", "exclusive"];

    private readonly int flag;
    private readonly ProgrammeYearShift shift;
    private readonly PersonFactory people;
    private readonly DocumentPool pool;
    private readonly BrokerageFactory factory;
    private readonly StatementFactory statements;
    private readonly UserWriter users;
    private readonly StatementWriter entries;
    private readonly SqliteCommand link;
    private readonly SqliteParameter parent, child;
    private int entryId;

    public GeneratedBrokerages(SqliteConnection connection, SqliteTransaction transaction, int flag, int seed,
        IEnumerable<string> reservedDocuments, ProgrammeYearShift shift, int firstEntryId)
    {
        this.flag = flag;
        this.shift = shift;
        entryId = firstEntryId;
        var random = new SeedRandom(seed);
        people = new PersonFactory(random);
        pool = new DocumentPool(random, reservedDocuments);
        factory = new BrokerageFactory(random, people);
        statements = new StatementFactory(random, new RankingDeck(random));
        users = new UserWriter(connection, transaction);
        entries = new StatementWriter(connection, transaction);
        link = connection.Command("INSERT INTO links (parent_id, child_id, kind, large) VALUES ($p, $c, 'portfolio', $large)", transaction);
        parent = link.Parameters.Add("$p", SqliteType.Integer);
        child = link.Parameters.Add("$c", SqliteType.Integer);
        link.Parameters.Add("$large", SqliteType.Integer).Value = flag;
        link.Prepare();
    }

    /// <summary>Adds the n-th generated brokerage, with the given years, to the executive's portfolio.</summary>
    public void Add(int userId, int n, int executive, string filial, string regional, IReadOnlyList<StatementYear> years)
    {
        var group = Groups[n % Groups.Length];
        var package = PortfolioBuilder.PackageFor(group, n);
        var user = factory.Create(userId, pool.NextCnpj(), group, package, filial, regional);
        user.can_login = false;
        var plan = new BrokeragePlan(user, package, years);
        users.Insert(user, null, flag);
        entries.InsertBrokerage(SeedGenerator.StatementsOf(plan, statements, () => entryId++).Select(shift.Apply));
        parent.Value = executive;
        child.Value = user.id;
        link.ExecuteNonQuery();
    }

    public async ValueTask DisposeAsync()
    {
        users.Dispose();
        entries.Dispose();
        await link.DisposeAsync();
    }

    /// <summary>Every document in the users table, so that generated ones never repeat one.</summary>
    public static async Task<List<string>> DocumentsAsync(SqliteConnection connection, SqliteTransaction? transaction, CancellationToken ct)
    {
        var documents = new List<string>();
        await using var command = connection.Command("SELECT document FROM users", transaction);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            documents.Add(reader.GetString(0));
        }
        return documents;
    }

    /// <summary>The named executive's user id.</summary>
    public static async Task<int> MainExecutiveAsync(SqliteConnection connection, CancellationToken ct) =>
        Convert.ToInt32(await connection.Command("SELECT id FROM users WHERE document = $d").With("$d", NamedAccounts.Executive).ScalarAsync(ct),
            System.Globalization.CultureInfo.InvariantCulture);
}
