using Microsoft.Data.Sqlite;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The consultants and trainings the activity dashboard filters by, once per data folder: each experts
/// brokerage gets the consultant who serves its agency (the first agency has two, by turns) and one of three
/// trainings by turns, so that a manager's lists hold several of each and some pairs (a consultant of one
/// agency with another agency) have no reports at all.
/// </summary>
public static class ActivityFilterSeeder
{
    private const string SeededKey = "activity_filters_seeded";

    public static readonly (int Id, string Name)[] Consultants =
    [
        (1, "Beatriz Nogueira"), (2, "Carlos Tavares"), (3, "Daniela Rocha"), (4, "Eduardo Pacheco"), (5, "Fernanda Lins"),
    ];

    public static readonly (int Id, string Name)[] Trainings =
    [
        (1, "Trilha Essencial"), (2, "Trilha Avançada"), (3, "Mentoria Experts"),
    ];

    public static async Task EnsureAsync(DemoDatabase database, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(database);
        await using var connection = await database.OpenAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
        {
            return;
        }
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        for (var i = 0; i < Consultants.Length; i++)
        {
            await connection.Command("INSERT OR REPLACE INTO activity_consultants (id, name, position) VALUES ($i, $n, $p)", transaction)
                .With("$i", Consultants[i].Id).With("$n", Consultants[i].Name).With("$p", i).ExecuteAsync(ct);
        }
        for (var i = 0; i < Trainings.Length; i++)
        {
            await connection.Command("INSERT OR REPLACE INTO activity_trainings (id, name, position) VALUES ($i, $n, $p)", transaction)
                .With("$i", Trainings[i].Id).With("$n", Trainings[i].Name).With("$p", i).ExecuteAsync(ct);
        }
        var brokerages = new List<(int Id, int Agency)>();
        await using (var reader = await connection.Command("""
            SELECT p.user_id, COALESCE((SELECT l.agencia_id FROM lu_brokers b JOIN lus l ON l.id = b.lu_id WHERE b.broker_id = p.user_id
                                        ORDER BY l.id LIMIT 1), p.agencia_id)
            FROM expert_profiles p WHERE p.role_id = 1 ORDER BY p.user_id
            """, transaction).ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct)) brokerages.Add((reader.GetInt32(0), reader.GetInt32(1)));
        }
        foreach (var (id, agency) in brokerages)
        {
            await connection.Command("INSERT OR REPLACE INTO activity_broker_tags (broker_id, consultant_id, training_id) VALUES ($b, $c, $t)", transaction)
                .With("$b", id).With("$c", ConsultantOf(id, agency)).With("$t", Trainings[id % Trainings.Length].Id).ExecuteAsync(ct);
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }

    /// <summary>The consultant of a brokerage: the first agency's by turns between the first two, then one per agency.</summary>
    public static int ConsultantOf(int brokerageId, int agency) => agency switch
    {
        1 => brokerageId % 2 == 0 ? 1 : 2,
        2 => 3,
        3 => 4,
        _ => 5,
    };
}
