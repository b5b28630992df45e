/*
 * Prepares a data folder: it creates the tables, then reads the seed files, hashes the passwords
 * and writes accounts, profiles, links, statements and agencies in one transaction. Two meta rows
 * close that transaction, one marking the folder as seeded and one keeping the year shift, which
 * YearShiftAsync reads back for later generators such as SizedPortfolioSeeder. A folder with the
 * marker gets only the table creation. It has to run before NotificationSeeder, which takes its
 * accounts from the users and expert_profiles rows written here.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Accounts;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Security;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// Creates the tables and, on the first start of a data folder, fills them from the seed files.
/// Every account that may log in gets the configured demo password, hashed with its own salt.
/// The modern portfolio's statements are moved to end in the year of the seeding day, and
/// that shift is kept so that statements generated later use the same years.
/// </summary>
public static class SeedImporter
{
    private const string SeededKey = "seeded";
    private const string YearShiftKey = "year_shift";

    public static async Task EnsureAsync(DemoDatabase database, string seedFolder, string demoPassword, DateTime today, Action<string> log, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        // Must come before the marker is read, because in a new folder the meta table does not
        // exist yet.
        await connection.Command(Schema.Create).ExecuteAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
        {
            log("Banco de dados encontrado: " + database.Path);
            return;
        }
        log("Primeiro início: carregando os dados de demonstração de " + seedFolder);
        var bundle = SeedFiles.Read(seedFolder);
        // Reading and hashing are finished before the transaction opens, so the slow work holds no
        // database lock, and an unreadable seed folder leaves only empty tables and no marker.
        var passwords = HashAll(bundle.Users, demoPassword);
        var shift = ProgrammeYearShift.For(today);
        // While a transaction is pending, Microsoft.Data.Sqlite refuses commands on the connection
        // that do not carry it, so it is handed to every writer and helper below. A failure before
        // the commit rolls back all rows with the marker, and the next start loads the seed again.
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        using (var users = new UserWriter(connection, transaction))
        {
            foreach (var user in bundle.Users)
            {
                // An account that may not log in has no entry in passwords, so the lookup gives a
                // pair of nulls instead of throwing. NotificationSeeder later recognises the
                // accounts that can log in by a password_hash that is not null.
                users.Insert(user, passwords.GetValueOrDefault(user.id), PortfolioScale.Seeded);
            }
        }
        foreach (var user in bundle.Users.Where(u => u.experts is not null))
        {
            await InsertExpertProfileAsync(connection, transaction, user.id, user.experts!, ct);
        }
        foreach (var user in bundle.Users.Where(u => u.profile_update is not null))
        {
            await InsertProfileUpdateAsync(connection, transaction, user.id, user.profile_update!, today, ct);
        }
        await InsertLinksAsync(connection, transaction, bundle.Links, ct);
        using (var statements = new StatementWriter(connection, transaction))
        {
            // Grouping hands the writer all statements of an account in one call, even when they
            // lie apart in the seed file, and keeps their file order within the group. The same
            // shift is applied to each of them.
            foreach (var brokerage in bundle.Statements.GroupBy(s => s.user_id))
            {
                statements.InsertBrokerage(brokerage.Select(shift.Apply));
            }
        }
        await InsertAgenciesAsync(connection, transaction, bundle.Agencies, ct);
        await ExpertsSeeder.InsertAsync(connection, transaction, bundle, ct);
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        // Stored even when the shift is zero. It is kept because a later start has another
        // "today", and computing the shift again then could put generated statements in other
        // years than the seeded ones.
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", YearShiftKey).With("$v", shift.Years.ToString(System.Globalization.CultureInfo.InvariantCulture)).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
        // Moves the committed pages from the write-ahead log into the database file and cuts the
        // log to zero length. It comes after the commit because a checkpoint cannot run inside the
        // write transaction.
        await connection.Command("PRAGMA wal_checkpoint(TRUNCATE)").ExecuteAsync(ct);
        log($"Dados carregados: {bundle.Users.Count} contas, {bundle.Statements.Count} extratos.");
    }

    /// <summary>The shift the data folder was seeded with; none for a folder seeded before shifts were kept.</summary>
    public static async Task<ProgrammeYearShift> YearShiftAsync(SqliteConnection connection, CancellationToken ct) =>
        await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", YearShiftKey).ScalarAsync(ct) is string text
            ? new ProgrammeYearShift(int.Parse(text, System.Globalization.CultureInfo.InvariantCulture))
            : ProgrammeYearShift.None;

    private static Dictionary<int, (byte[] Hash, byte[] Salt)> HashAll(List<SeedUser> users, string password)
    {
        var hashes = new System.Collections.Concurrent.ConcurrentDictionary<int, (byte[], byte[])>();
        // The bodies run on several threads at once, hence the concurrent dictionary; a plain one
        // could be corrupted by simultaneous writes. The result is copied to a plain dictionary
        // once all threads are done.
        Parallel.ForEach(users.Where(u => u.can_login), user => hashes[user.id] = PasswordHasher.Hash(password));
        return new Dictionary<int, (byte[] Hash, byte[] Salt)>(hashes);
    }

    private static async Task InsertLinksAsync(SqliteConnection connection, SqliteTransaction transaction, List<SeedLink> links, CancellationToken ct)
    {
        foreach (var link in links)
        {
            // The 0 is PortfolioScale.Seeded. SizedPortfolioSeeder counts the 'portfolio' links
            // with this flag to learn how many brokerages it still has to add, and its clean-up
            // leaves them in place. A repeated parent and child pair violates the primary key and
            // fails the whole import.
            await connection.Command("INSERT INTO links (parent_id, child_id, kind, large) VALUES ($p, $c, $k, 0)", transaction)
                .With("$p", link.parent_id).With("$c", link.child_id).With("$k", link.kind).ExecuteAsync(ct);
        }
    }

    /// <summary>
    /// The value stored in qtd_notificacao_nova has a second use: NotificationSeeder reads it as
    /// the number of unread messages to write for the account.
    /// </summary>
    private static Task<int> InsertExpertProfileAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, SeedExpertProfile p, CancellationToken ct) =>
        connection.Command("""
            INSERT INTO expert_profiles (user_id, role_id, nome_completo, razao_social, nome_fantasia, data_inicio, aniversario,
                telefone, email, grupo_expert, agencia_id, is_admin, aceite_at, qtd_notificacao_nova)
            VALUES ($u, $r, $nc, $rs, $nf, $di, $an, $te, $em, $ge, $ag, $ad, $ac, $qn)
            """, transaction)
            .With("$u", userId).With("$r", p.role_id).With("$nc", p.nome_completo).With("$rs", p.razao_social)
            .With("$nf", p.nome_fantasia).With("$di", p.data_inicio).With("$an", p.aniversario).With("$te", p.telefone)
            .With("$em", p.email).With("$ge", p.grupo_expert).With("$ag", p.agencia_id).With("$ad", p.is_admin ? 1 : 0)
            .With("$ac", p.aceite_at).With("$qn", p.qtd_notificacao_nova)
            .ExecuteAsync(ct);

    /// <summary>
    /// The seed gives the deadline as days from the seeding day, so the demo does not age before
    /// its first start: with 10 days and a start on 2024-03-15 it becomes 2024-03-25. Zero means
    /// the seeding day itself; a missing value leaves the deadline null.
    /// </summary>
    private static Task<int> InsertProfileUpdateAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, SeedProfileUpdate p, DateTime today, CancellationToken ct) =>
        connection.Command("INSERT INTO profile_updates (user_id, profile_due, package_due, package_deadline) VALUES ($u, $p, $k, $d)", transaction)
            .With("$u", userId).With("$p", p.profile_due ? 1 : 0).With("$k", p.package_due ? 1 : 0)
            .With("$d", p.deadline_days is { } days ? AccountDates.Stored(today.Date.AddDays(days)) : null)
            .ExecuteAsync(ct);

    /// <summary>
    /// Walks the tree of agencies, their lu entries and the broker ids of each, and stores each
    /// item's zero-based index as its position, so the order of the seed file can be restored on
    /// reading.
    /// </summary>
    private static async Task InsertAgenciesAsync(SqliteConnection connection, SqliteTransaction transaction, List<SeedAgency> agencies, CancellationToken ct)
    {
        for (var a = 0; a < agencies.Count; a++)
        {
            var agency = agencies[a];
            await connection.Command("INSERT INTO agencies (id, name, is_active, position) VALUES ($i, $n, $a, $p)", transaction)
                .With("$i", agency.id).With("$n", agency.name).With("$a", agency.is_active).With("$p", a).ExecuteAsync(ct);
            for (var l = 0; l < agency.lu.Count; l++)
            {
                var lu = agency.lu[l];
                await connection.Command("INSERT INTO lus (id, agencia_id, nome_completo, razao_social, position) VALUES ($i, $a, $n, $r, $p)", transaction)
                    .With("$i", lu.id).With("$a", agency.id).With("$n", lu.nome_completo).With("$r", lu.razao_social).With("$p", l)
                    .ExecuteAsync(ct);
                for (var b = 0; b < lu.corretores.Count; b++)
                {
                    // Only the broker's id is stored. The key is the pair of ids, so a broker may
                    // stand under several lu entries but only once under each.
                    await connection.Command("INSERT INTO lu_brokers (lu_id, broker_id, position) VALUES ($l, $b, $p)", transaction)
                        .With("$l", lu.id).With("$b", lu.corretores[b]).With("$p", b).ExecuteAsync(ct);
                }
            }
        }
    }
}
