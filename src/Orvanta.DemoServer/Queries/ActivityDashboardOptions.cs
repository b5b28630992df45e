/*
 * Fills each filter list with its own query over the caller's scope, so a list offers only values
 * that occur there. The queries share one helper, which puts the scope's SQL in front of the
 * select and turns the first two columns into value and label.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The filter options a caller may pick: the agencies, LUs, consultants and trainings of the brokerages in
/// his scope, and the years in which they reported (this year when none did).
/// </summary>
public static class ActivityDashboardOptions
{
    public static async Task<GraphFilterDataWire> ForAsync(SqliteConnection connection, ActivityDashboardScope scope, DateTime today, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(scope);
        // The inner joins drop scope rows that lack the id in question, while the LEFT JOIN keeps
        // an LU without an agency; its null position sorts first in SQLite. For years, a day
        // starting "2024-" yields the number 2024 as value and the text "2024" as label, newest
        // first.
        var data = new GraphFilterDataWire
        {
            agencia = await ListAsync(connection, scope, "SELECT DISTINCT a.id, a.name, a.position FROM scope s JOIN agencies a ON a.id = s.agencia_id ORDER BY a.position, a.id", ct),
            lu = await ListAsync(connection, scope, """
                SELECT DISTINCT l.id, l.nome_completo, a.position, l.position FROM scope s JOIN lus l ON l.id = s.lu_id
                LEFT JOIN agencies a ON a.id = l.agencia_id ORDER BY a.position, l.position, l.id
                """, ct),
            consultor = await ListAsync(connection, scope, "SELECT DISTINCT c.id, c.name, c.position FROM scope s JOIN activity_consultants c ON c.id = s.consultant_id ORDER BY c.position", ct),
            treinamento = await ListAsync(connection, scope, "SELECT DISTINCT t.id, t.name, t.position FROM scope s JOIN activity_trainings t ON t.id = s.training_id ORDER BY t.position", ct),
            ano = await ListAsync(connection, scope, """
                SELECT DISTINCT CAST(substr(r.day, 1, 4) AS INTEGER) AS y, substr(r.day, 1, 4) FROM activity_reports r
                WHERE r.user_id IN (SELECT broker_id FROM scope) ORDER BY y DESC
                """, ct),
        };
        // Keeps the year list from being empty: with no reports in scope and today in March 2025,
        // the only option is "2025".
        if (data.ano.Count == 0)
        {
            var year = today.Year.ToString(CultureInfo.InvariantCulture);
            data.ano.Add(new GraphFilterOptWire { valor = year, texto = year });
        }
        return data;
    }

    /// <summary>
    /// Each select must give an integer id first and a non-null text second, since the typed
    /// getters throw on null. Further columns are there only for the ORDER BY and are not read.
    /// </summary>
    private static async Task<List<GraphFilterOptWire>> ListAsync(SqliteConnection connection, ActivityDashboardScope scope, string select, CancellationToken ct)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = scope.With(command) + select;
        await using var reader = await command.ExecuteReaderAsync(ct);
        var list = new List<GraphFilterOptWire>();
        while (await reader.ReadAsync(ct))
            list.Add(new GraphFilterOptWire { valor = reader.GetInt64(0).ToString(CultureInfo.InvariantCulture), texto = reader.GetString(1) });
        return list;
    }
}
