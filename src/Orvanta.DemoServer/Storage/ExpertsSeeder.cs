/*
 * Writes the experts rows that go beyond the seeded profiles, inside a transaction that the caller
 * owns and commits. InsertAsync first stores the plans of seeded users, then walks the agencies
 * and their LUs and makes up as many brokerages as each LU asks for. Each made-up brokerage gets a
 * user row, a profile and a link to its LU. One random sequence, started from a fixed seed, feeds
 * both people and documents, so the order of the calls shapes the data.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The experts side of a fresh data folder beyond the seeded profiles: each experts account's statement
/// plan and celebration, and the brokerages an LU of the seed asks to have made up (a list of hundreds of
/// rows without as many seed entries). Made-up brokerages have valid new documents and no login.
/// </summary>
public static class ExpertsSeeder
{
    /// <summary>The first id of the made-up experts brokerages, apart from every other range.</summary>
    public const int FirstGeneratedId = 6_001;

    private const int Seed = 20261224;

    public static async Task InsertAsync(SqliteConnection connection, SqliteTransaction transaction, SeedBundle bundle, CancellationToken ct)
    {
        // Either property is enough, so one of the two stored values may be null. A user without
        // an experts profile matches neither pattern, which is why the null-forgiving access below
        // holds.
        foreach (var user in bundle.Users.Where(u => u.experts is { statement: not null } or { celebrates: not null }))
        {
            await PlanAsync(connection, transaction, user.id, user.experts!.statement, user.experts.celebrates, ct);
        }
        var random = new SeedRandom(Seed);
        var people = new PersonFactory(random);
        // Reads the documents already in the users table through the same transaction, so the
        // seeded users must be inserted before this method runs for their documents to be
        // reserved.
        var pool = new DocumentPool(random, await GeneratedBrokerages.DocumentsAsync(connection, transaction, ct));
        // Runs on across all agencies and LUs: if the first LU asks for 3, it gets 6001 to 6003
        // and the next LU starts at 6004.
        var next = FirstGeneratedId;
        using var users = new UserWriter(connection, transaction);
        foreach (var agency in bundle.Agencies)
        {
            foreach (var lu in agency.lu.Where(l => l.generated > 0))
            {
                for (var n = 0; n < lu.generated; n++)
                {
                    var id = next++;
                    var user = Brokerage(id, pool.NextCnpj(), people, agency.id, n);
                    users.Insert(user, null, PortfolioScale.Seeded);
                    await ProfileAsync(connection, transaction, id, user.experts!, ct);
                    // Made-up brokerages follow the listed ones: with 4 entries in corretores, the
                    // first gets position 4.
                    await connection.Command("INSERT INTO lu_brokers (lu_id, broker_id, position) VALUES ($l, $b, $p)", transaction)
                        .With("$l", lu.id).With("$b", id).With("$p", lu.corretores.Count + n).ExecuteAsync(ct);
                }
            }
        }
    }

    /// <summary>
    /// Derives the plain fields from n, which restarts at 0 for each LU, so trade names repeat
    /// between LUs while ids do not. For n = 13 the trade name ends in 014, the start date is 14
    /// February 2022 and the category is Premium. The day stays within 1 to 28, so it is valid in
    /// every month.
    /// </summary>
    private static SeedUser Brokerage(int id, string cnpj, PersonFactory people, int agency, int n)
    {
        string[] categories = ["Specialist", "Premium", "Excellence"];
        var owner = people.FullName();
        var trade = "Corretora Experts " + (n + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        return new SeedUser
        {
            id = id,
            document = cnpj,
            role_id = 1,
            system = "zu_experts",
            name = trade + " Corretora de Seguros Ltda",
            short_name = trade,
            user_type = "corretora",
            can_login = false,
            experts = new SeedExpertProfile
            {
                role_id = 1,
                nome_completo = owner,
                razao_social = trade + " Corretora de Seguros Ltda",
                nome_fantasia = trade,
                data_inicio = ExpertStatementFactory.Date(new DateTime(2017 + n % 8, 1 + n % 12, 1 + n % 28)),
                telefone = people.Phone(),
                email = people.Email(owner, "corretoraexperts" + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".com.br"),
                grupo_expert = categories[n % categories.Length],
                agencia_id = agency,
                aceite_at = "2024-01-15T09:00:00",
            },
        };
    }

    private static Task<int> PlanAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, string? statement, string? celebrates, CancellationToken ct) =>
        connection.Command("INSERT INTO expert_plans (user_id, statement, celebrates) VALUES ($u, $s, $c)", transaction)
            .With("$u", userId).With("$s", statement).With("$c", celebrates).ExecuteAsync(ct);

    /// <summary>
    /// Role 1 is what ActivityFilterSeeder and ActivityReportSeeder select by, so these profiles
    /// get tags and reports only if they exist before those seeders run.
    /// </summary>
    private static Task<int> ProfileAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, SeedExpertProfile p, CancellationToken ct) =>
        connection.Command("""
            INSERT INTO expert_profiles (user_id, role_id, nome_completo, razao_social, nome_fantasia, data_inicio, aniversario,
                telefone, email, grupo_expert, agencia_id, is_admin, aceite_at, qtd_notificacao_nova)
            VALUES ($u, 1, $nc, $rs, $nf, $di, NULL, $te, $em, $ge, $ag, 0, $ac, 0)
            """, transaction)
            .With("$u", userId).With("$nc", p.nome_completo).With("$rs", p.razao_social).With("$nf", p.nome_fantasia)
            .With("$di", p.data_inicio).With("$te", p.telefone).With("$em", p.email).With("$ge", p.grupo_expert)
            .With("$ag", p.agencia_id).With("$ac", p.aceite_at)
            .ExecuteAsync(ct);
}
