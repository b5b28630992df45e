using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Adds up the activity reports in a caller's scope that pass the filter: the number of reports, the funnel
/// overall, in person and remote, the daily averages (per report, one report a day), and the twelve months up
/// to the newest one of the filter, newest first, each valued by its approaches made per report.
/// </summary>
public static class ActivityDashboardQueries
{
    public const int Months = 12;

    private const string Sums = """
        COUNT(*),
        SUM(abordagens_agendadas), SUM(abordagens_realizadas_presencial), SUM(abordagens_realizadas_virtual),
        SUM(abordagens_lu_presencial), SUM(abordagens_lu_virtual),
        SUM(fechamentos_agendados), SUM(fechamentos_realizados_presencial), SUM(fechamentos_realizados_virtual),
        SUM(fechamentos_lu_presencial), SUM(fechamentos_lu_virtual),
        SUM(propostas_fechadas_presencial), SUM(propostas_fechadas_virtual)
        """;

    public static async Task<GraphWire> GraphAsync(SqliteConnection connection, ActivityDashboardScope scope, ActivityDashboardFilter filter,
        DateTime today, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(scope);
        ArgumentNullException.ThrowIfNull(filter);
        var graph = new GraphWire();
        await using (var command = Reports(connection, scope, filter, Sums, ""))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            if (await reader.ReadAsync(ct)) Fill(graph, Totals.Read(reader));
        }

        var byMonth = new Dictionary<string, Totals>(StringComparer.Ordinal);
        await using (var command = Reports(connection, scope, filter, "substr(r.day, 1, 7), " + Sums, " GROUP BY substr(r.day, 1, 7)"))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct)) byMonth[reader.GetString(0)] = Totals.Read(reader, 1);
        }
        var newest = NewestMonth(filter, today);
        for (var i = 0; i < Months; i++)
        {
            var month = newest.AddMonths(-i).ToString("yyyy-MM", CultureInfo.InvariantCulture);
            var t = byMonth.GetValueOrDefault(month);
            graph.mensal.Add(new GraphMonthWire { mes = month, valor = t is null ? 0 : PerReport(t.ApproachesMade, t.Count) });
        }
        return graph;
    }

    /// <summary>The month the chart ends at: this month, or December of the newest year chosen when that year is past.</summary>
    public static DateTime NewestMonth(ActivityDashboardFilter filter, DateTime today)
    {
        ArgumentNullException.ThrowIfNull(filter);
        var thisMonth = new DateTime(today.Year, today.Month, 1);
        var years = filter.Years;
        return years.Count == 0 || years.Max() >= today.Year ? thisMonth : new DateTime(years.Max(), 12, 1);
    }

    private static SqliteCommand Reports(SqliteConnection connection, ActivityDashboardScope scope, ActivityDashboardFilter filter, string columns, string tail)
    {
        var command = connection.CreateCommand();
        var with = scope.With(command);
        var conditions = filter.ScopeConditions(command);
        var years = filter.YearCondition(command);
        command.CommandText = with + $"""
            SELECT {columns} FROM activity_reports r
            WHERE r.user_id IN (SELECT s.broker_id FROM scope s WHERE 1 = 1{conditions}){years}{tail}
            """;
        return command;
    }

    private static void Fill(GraphWire graph, Totals t)
    {
        graph.qtd_respostas = t.Count;
        graph.geral = Funnel(t.ApproachesScheduled, t.ApproachesMade, t.ClosingsScheduled, t.ClosingsHeld, t.Proposals);
        graph.presencial = Funnel(0, t.InPersonApproaches, 0, t.InPersonClosings, t.InPersonProposals);
        graph.digital = Funnel(0, t.ApproachesMade - t.InPersonApproaches, 0, t.ClosingsHeld - t.InPersonClosings, t.Proposals - t.InPersonProposals);
        graph.abordagens_dia = PerReport(t.ApproachesMade, t.Count);
        graph.fechamentos_dia = PerReport(t.ClosingsHeld, t.Count);
        graph.propostas_dia = PerReport(t.Proposals, t.Count);
        // A visit is an approach or a closing meeting in person.
        graph.visitas_dia = PerReport(t.InPersonApproaches + t.InPersonClosings, t.Count);
    }

    private static GraphFunnelWire Funnel(long scheduled, long made, long closingsScheduled, long held, long proposals) => new()
    {
        ab_marcada = Clamp(scheduled),
        ab_realizada = Clamp(made),
        fe_marcado = Clamp(closingsScheduled),
        fe_realizado = Clamp(held),
        propostas = Clamp(proposals),
    };

    private static float PerReport(long total, long count) => count == 0 ? 0 : MathF.Round((float)total / count, 2);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private sealed record Totals(long Count, long ApproachesScheduled, long ApproachesMade, long InPersonApproaches,
        long ClosingsScheduled, long ClosingsHeld, long InPersonClosings, long Proposals, long InPersonProposals)
    {
        /// <summary>Reads <see cref="Sums"/> from <paramref name="at"/>: approaches and closings count the ones with an LU too.</summary>
        public static Totals Read(SqliteDataReader r, int at = 0)
        {
            long V(int i) => r.IsDBNull(at + i) ? 0 : r.GetInt64(at + i);
            return new Totals(V(0), V(1), V(2) + V(3) + V(4) + V(5), V(2) + V(4),
                V(6), V(7) + V(8) + V(9) + V(10), V(7) + V(9), V(11) + V(12), V(11));
        }
    }
}
