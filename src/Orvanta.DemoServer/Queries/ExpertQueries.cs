/*
 * Loads experts profiles from SQLite and shapes them into the wire objects the home reads.
 * UserDataAsync fetches the caller's own profile, then lets the role decide what is attached: a
 * statement, a list of brokerages, one agency or all of them. Every profile, whether the caller's
 * or a listed brokerage's, goes through ProfileAsync, which joins one fixed column list to a
 * clause chosen by the calling method. AgenciesAsync builds the tree of agencies, their LUs and
 * the brokerage ids under each. Those ids match the users listed in corretores.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Builds the experts user of "experts/userData": a specialist brokerage alone, an LU with its
/// brokerages, an agency manager with his agency, the top manager with every agency.
/// </summary>
public static class ExpertQueries
{
    /// <summary>
    /// These values are compared with expert_profiles.role_id, also by ActivityDashboardScope and
    /// ExpertAccess. Some SQL spells the brokerage role as a literal 1, so changing this constant
    /// means changing those queries too.
    /// </summary>
    public const int Brokerage = 1;
    public const int Lu = 2;
    public const int AgencyManager = 3;
    public const int TopManager = 9;

    /// <summary>
    /// ProfileAsync reads these columns by position, 0 to 17, so a new one belongs at the end or
    /// the indexes must move with it. The inner join drops users without a profile; the left join
    /// keeps those without a plan, with both plan fields null.
    /// </summary>
    private const string ProfileColumns = """
        SELECT u.id, u.document, p.role_id, p.nome_completo, p.razao_social, p.nome_fantasia, p.data_inicio, p.aniversario,
               p.telefone, p.email, p.grupo_expert, p.agencia_id, u.is_active, p.is_admin, p.aceite_at, p.qtd_notificacao_nova,
               x.statement, x.celebrates
        FROM users u JOIN expert_profiles p ON p.user_id = u.id LEFT JOIN expert_plans x ON x.user_id = u.id
        """;

    /// <summary>The experts user <paramref name="id"/> as its home reads it on <paramref name="today"/>; null when it has no experts profile.</summary>
    public static async Task<ExUserDataWire?> UserDataAsync(SqliteConnection connection, int id, string? token, DateTime today, CancellationToken ct)
    {
        var found = await ProfileAsync(connection, "WHERE u.id = $id", id, ct);
        if (found.Count == 0)
        {
            return null;
        }
        // Only the caller gets the token and the moved celebration date; brokerages listed below
        // him keep their stored dates.
        var (user, unread, plan) = found[0];
        user.auth_token = token;
        Celebrations.Apply(user, plan.Celebrates, today);
        // A role outside these four still gets its profile and unread count, with nothing
        // attached.
        switch (user.role_id)
        {
            case Brokerage:
                user.extrato = ExpertStatementFactory.Build(user.id, user.grupo_expert, plan.Statement, today);
                break;
            case Lu:
                // Here $id is the caller's own id, which lu_brokers uses as lu_id.
                user.corretores = await BrokeragesAsync(connection, "JOIN lu_brokers b ON b.broker_id = u.id WHERE b.lu_id = $id ORDER BY b.position", id, ct);
                break;
            case AgencyManager:
                // Stays null when no agency has the caller's agencia_id.
                user.agencia = (await AgenciesAsync(connection, user.agencia_id, ct)).FirstOrDefault();
                // In this clause $id is the agency, not the user. The order follows the LUs and
                // then the brokerages within each, as in the agency tree.
                user.corretores = await BrokeragesAsync(connection, """
                    JOIN lu_brokers b ON b.broker_id = u.id JOIN lus l ON l.id = b.lu_id
                    WHERE l.agencia_id = $id ORDER BY l.position, b.position
                    """, user.agencia_id, ct);
                break;
            case TopManager:
                user.agencias = await AgenciesAsync(connection, null, ct);
                // The clause has no $id, so the 0 passed along has no effect. The inner joins
                // leave out brokerages that belong to no LU.
                user.corretores = await BrokeragesAsync(connection, """
                    JOIN lu_brokers b ON b.broker_id = u.id JOIN lus l ON l.id = b.lu_id JOIN agencies a ON a.id = l.agencia_id
                    WHERE 1 = 1 ORDER BY a.position, l.position, b.position
                    """, 0, ct);
                break;
        }
        return new ExUserDataWire { user = user, qtd_notificacao_nova = unread };
    }

    /// <summary>
    /// Keeps only the profile; the unread count and plan of listed brokerages are dropped, so no
    /// statement is built for them.
    /// </summary>
    private static async Task<List<ExUserWire>> BrokeragesAsync(SqliteConnection connection, string tail, int id, CancellationToken ct) =>
        [.. (await ProfileAsync(connection, tail, id, ct)).Select(p => p.User)];

    /// <summary>The brokerage <paramref name="id"/> with its plan; null when it is no experts brokerage.</summary>
    public static async Task<(ExUserWire User, ExpertPlan Plan)?> BrokerageAsync(SqliteConnection connection, int id, CancellationToken ct)
    {
        // The role condition makes the id of an LU or a manager return null, as an unknown id
        // does.
        var found = await ProfileAsync(connection, "WHERE u.id = $id AND p.role_id = 1", id, ct);
        return found.Count == 0 ? null : (found[0].User, found[0].Plan);
    }

    // tail is one of the constant clauses of this class, never request text.
    private static async Task<List<(ExUserWire User, int Unread, ExpertPlan Plan)>> ProfileAsync(SqliteConnection connection, string tail, int id, CancellationToken ct)
    {
        var users = new List<(ExUserWire, int, ExpertPlan)>();
        // The tail supplies the joins, the WHERE and any ORDER BY, and gives $id its meaning: a
        // user, an LU or an agency.
        await using var command = connection.Command(ProfileColumns + " " + tail).With("$id", id);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            var user = new ExUserWire
            {
                id = reader.GetInt32(0),
                document = reader.GetString(1),
                role_id = reader.GetInt32(2),
                nome_completo = reader.GetString(3),
                razao_social = reader.GetString(4),
                nome_fantasia = reader.GetString(5),
                data_inicio = reader.TextOrNull(6),
                aniversario = reader.TextOrNull(7),
                telefone = reader.GetString(8),
                email = reader.GetString(9),
                grupo_expert = reader.TextOrNull(10),
                agencia_id = reader.GetInt32(11),
                is_active = reader.GetInt32(12),
                is_admin = reader.GetInt32(13) == 1,
            };
            // Without a stored acceptance time aceite is left unset. With one, the user's id
            // doubles as the acceptance id, the same shape ExpertAcceptance returns.
            if (reader.TextOrNull(14) is { } accepted)
            {
                user.aceite = new AceiteWire { id = user.id, user_id = user.id, created_at = accepted, updated_at = accepted };
            }
            users.Add((user, reader.GetInt32(15), new ExpertPlan(reader.TextOrNull(16), reader.TextOrNull(17))));
        }
        return users;
    }

    /// <summary>
    /// With only set, the list holds at most that agency; with null, the first half of the
    /// condition is true for each row and all agencies come back.
    /// </summary>
    private static async Task<List<AgenciaWire>> AgenciesAsync(SqliteConnection connection, int? only, CancellationToken ct)
    {
        var agencies = new List<AgenciaWire>();
        // The agencies are read to the end and this reader is disposed before the loop below runs
        // one further query per agency.
        await using (var command = connection.Command("SELECT id, name, is_active FROM agencies WHERE $only IS NULL OR id = $only ORDER BY position").With("$only", only))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
            {
                agencies.Add(new AgenciaWire { id = reader.GetInt32(0), name = reader.GetString(1), is_active = reader.GetInt32(2) });
            }
        }
        foreach (var agency in agencies)
        {
            // Gives one row per LU and brokerage; the left join keeps an LU without brokerages as
            // a single row whose broker_id is NULL.
            await using var command = connection.Command("""
                SELECT l.id, l.nome_completo, l.razao_social, b.broker_id FROM lus l LEFT JOIN lu_brokers b ON b.lu_id = l.id
                WHERE l.agencia_id = $a ORDER BY l.position, b.position
                """).With("$a", agency.id);
            await using var reader = await command.ExecuteReaderAsync(ct);
            while (await reader.ReadAsync(ct))
            {
                var luId = reader.GetInt32(0);
                // A new LU starts when the id differs from the last one added, so the rows of one
                // LU must arrive together, which relies on LUs of an agency having distinct
                // positions. Rows (5, 11), (5, 12), (7, NULL) give LU 5 with brokerages 11 and 12,
                // then LU 7 with none.
                if (agency.lu.Count == 0 || agency.lu[^1].id != luId)
                {
                    agency.lu.Add(new LuDataWire { id = luId, nome_completo = reader.GetString(1), razao_social = reader.GetString(2) });
                }
                if (!reader.IsDBNull(3))
                {
                    agency.lu[^1].corretores.Add(reader.GetInt32(3));
                }
            }
        }
        return agencies;
    }
}
