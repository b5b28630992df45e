/*
 * Assembles one recognition answer from four tables. AnswerAsync first loads all periods and all
 * ranking rows into dictionaries keyed by list name, then picks each list out by its key. The
 * local function Rows is also handed to GroupsAsync, so the group rankings come from the same
 * loaded rows without a query per group. The fame entries are read last and stand alone. The reads
 * follow one another on the caller's connection, with no transaction opened here.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>Reads the recognition answer from the database; picture names become addresses under <paramref name="pictures"/>.</summary>
public static class RecognitionQueries
{
    public static async Task<ExRankingWire> AnswerAsync(SqliteConnection connection, string pictures, CancellationToken ct)
    {
        var periods = await PeriodsAsync(connection, ct);
        var rows = await RowsAsync(connection, ct);
        // A list without rows becomes an empty list, whereas a missing period stays null in the
        // answer. The keys used below must match the list column exactly, since a misspelt one
        // gives an empty result and no error.
        List<ExRankingItemWire> Rows(string list) => rows.GetValueOrDefault(list) ?? [];
        return new ExRankingWire
        {
            sprint3_period = periods.GetValueOrDefault("sprint3"),
            sprint3 = Rows("sprint3"),
            sprint6_period = periods.GetValueOrDefault("sprint6"),
            sprint6 = Rows("sprint6"),
            sprint8_period = periods.GetValueOrDefault("sprint8"),
            sprint8 = Rows("sprint8"),
            evolucao_pr = Rows("evolucao_pr"),
            evolucao_ex = Rows("evolucao_ex"),
            period = periods.GetValueOrDefault("period"),
            ref_canal_consultor = periods.GetValueOrDefault("ref_canal_consultor"),
            apolice = Rows("apolice"),
            capital = Rows("capital"),
            premio = Rows("premio"),
            top_performer = Rows("top_performer"),
            convencao_period = periods.GetValueOrDefault("convencao"),
            convencao = Rows("convencao"),
            esporadicas = await GroupsAsync(connection, pictures, Rows, ct),
            fama = await FameAsync(connection, ct),
        };
    }

    /// <summary>
    /// Maps each list name to its day text. Should a list occur twice, the row read last wins.
    /// </summary>
    private static async Task<Dictionary<string, string>> PeriodsAsync(SqliteConnection connection, CancellationToken ct)
    {
        var periods = new Dictionary<string, string>();
        await using var reader = await connection.Command("SELECT list, day FROM recognition_periods").ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            periods[reader.GetString(0)] = reader.GetString(1);
        }
        return periods;
    }

    /// <summary>
    /// Loads every ranking in one query and splits it by list name. Rows ("capital", 1),
    /// ("capital", 2) and ("premio", 1) give two entries, with two items and one item.
    /// </summary>
    private static async Task<Dictionary<string, List<ExRankingItemWire>>> RowsAsync(SqliteConnection connection, CancellationToken ct)
    {
        var lists = new Dictionary<string, List<ExRankingItemWire>>();
        await using var reader = await connection.Command("SELECT list, pos, corretora, agencia, qtd FROM recognition_rows ORDER BY list, pos")
            .ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            var list = reader.GetString(0);
            // The list is created on its first row and shared with the dictionary, so the Add
            // below also fills the stored entry. Items keep the pos order of the query.
            if (!lists.TryGetValue(list, out var rows))
            {
                lists[list] = rows = [];
            }
            rows.Add(new ExRankingItemWire { pos = reader.GetInt32(1), corretora = reader.GetString(2), agencia = reader.TextOrNull(3), qtd = reader.GetDouble(4) });
        }
        return lists;
    }

    /// <summary>
    /// The pictures prefix is joined to the stored names as it stands, so it must already end with
    /// any separator the address needs. A NULL in a selected column makes the whole answer fail.
    /// </summary>
    private static async Task<List<ExRankingGroupWire>> GroupsAsync(SqliteConnection connection, string pictures,
        Func<string, List<ExRankingItemWire>> rows, CancellationToken ct)
    {
        var groups = new List<ExRankingGroupWire>();
        // The position sets the order of the groups and also, through RecognitionLists.Group, the
        // key of each group's ranking. Renumbering a group therefore means renaming its list in
        // recognition_rows too, or its ranking comes out empty.
        await using var reader = await connection.Command("SELECT position, name, img_title, img_badge, color FROM recognition_groups ORDER BY position")
            .ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            groups.Add(new ExRankingGroupWire
            {
                name = reader.GetString(1),
                img_title = pictures + reader.GetString(2),
                img_badge = pictures + reader.GetString(3),
                color = new RawJson(reader.GetString(4)),
                ranking = rows(RecognitionLists.Group(reader.GetInt32(0))),
            });
        }
        return groups;
    }

    private static async Task<List<ExRankingFamaWire>> FameAsync(SqliteConnection connection, CancellationToken ct)
    {
        var fame = new List<ExRankingFamaWire>();
        // The position only sorts here and is not part of the answer. Ordinals 0 to 12 follow this
        // column order, and none of the columns may be NULL because the plain getters throw on it.
        await using var reader = await connection.Command("""
            SELECT ag, period_appg, appg, appg_co, appg_ag, period_aprs, aprs, aprs_co, aprs_ag, period_csrs, csrs, csrs_co, csrs_ag
            FROM recognition_fame ORDER BY position
            """).ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            fame.Add(new ExRankingFamaWire
            {
                ag = reader.GetString(0),
                period_appg = reader.GetString(1),
                appg = reader.GetInt32(2),
                appg_co = reader.GetString(3),
                appg_ag = reader.GetString(4),
                period_aprs = reader.GetString(5),
                aprs = reader.GetDouble(6),
                aprs_co = reader.GetString(7),
                aprs_ag = reader.GetString(8),
                period_csrs = reader.GetString(9),
                csrs = reader.GetDouble(10),
                csrs_co = reader.GetString(11),
                csrs_ag = reader.GetString(12),
            });
        }
        return fame;
    }
}
