/*
 * Fills the recognition tables in a single pass: reference days first, then the fixed rankings,
 * the occasional groups with their rows, and last one hall of fame row per channel. EnsureAsync
 * drives it, and RowsAsync and FameAsync write the rows with the small name and date helpers. One
 * SeedRandom passes through all of them, so the order of the draws is part of the data: an extra
 * or moved draw changes what is drawn after it. Everything is written in one transaction that ends
 * with a marker in meta, and a folder with that marker is left alone. The tables must already
 * exist, because Schema.Create is not run here.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// Fills, once per data folder, the recognition rankings every experts user sees: the fixed rankings with
/// their reference months (the months before the seeding day), a hall of fame of several channels and the
/// occasional rankings with their pictures. Names come from a fixed seed, so every folder holds the same.
/// </summary>
public static class RecognitionSeeder
{
    private const string SeededKey = "recognition_seeded";
    /// <summary>
    /// Another seed changes the names and figures of newly seeded folders only; a folder already
    /// marked keeps its rows.
    /// </summary>
    private const int Seed = 44_2024;

    /// <summary>
    /// The index in this array becomes the position, and so the primary key, of the channel's row
    /// in recognition_fame. The hall of fame is drawn last, so a channel added at the end leaves
    /// the earlier rows of a new folder as they were, while one inserted in the middle changes
    /// those after it.
    /// </summary>
    private static readonly string[] Channels =
        ["Canal Bancário", "Agência Paulista", "Agência Campinas", "Agência Sul", "Canal Digital", "Agência Nordeste"];

    public static async Task EnsureAsync(DemoDatabase database, DateTime today, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        // Only the presence of the key counts, not its value. A second pass would break on the
        // primary key of recognition_periods, where each list has one row.
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
        {
            return;
        }
        var random = new SeedRandom(Seed);
        // The first day of the month before the seeding day: 2024-03-15 gives 2024-02-01, and a
        // day in January gives 1 December of the year before.
        var month = new DateTime(today.Year, today.Month, 1).AddMonths(-1);
        // If a step fails or is cancelled before the commit, disposing the transaction rolls back
        // the rows and the marker together, so the next start begins again from empty recognition
        // tables.
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        (string List, DateTime Day)[] periods =
        [
            ("sprint3", month), ("sprint6", month.AddMonths(-1)), ("sprint8", month.AddMonths(-2)),
            ("period", today.AddDays(-(int)today.DayOfWeek)), ("ref_canal_consultor", month), ("convencao", month),
        ];
        // Seeded on Friday 2024-03-15, sprint3 gets 2024-02-01, sprint6 2024-01-01 and sprint8
        // 2023-12-01. The "period" list gets the latest Sunday, 2024-03-10, because DayOfWeek
        // counts from Sunday as 0; on a Sunday it is the seeding day itself.
        foreach (var (list, day) in periods)
        {
            await connection.Command("INSERT INTO recognition_periods (list, day) VALUES ($l, $d)", transaction)
                .With("$l", list).With("$d", Day(day)).ExecuteAsync(ct);
        }
        foreach (var (key, size, min, max, cents) in RecognitionLists.Fixed)
        {
            await RowsAsync(connection, transaction, random, key, size, min, max, cents, ct);
        }
        // The index g ties a group together: it is the position in recognition_groups and, through
        // RecognitionLists.Group(g), the list key of the group's rows. Reordering Groups therefore
        // moves both at once.
        for (var g = 0; g < RecognitionLists.Groups.Count; g++)
        {
            var (name, title, badge, color, rows) = RecognitionLists.Groups[g];
            await connection.Command("INSERT INTO recognition_groups (position, name, img_title, img_badge, color) VALUES ($p, $n, $t, $b, $c)", transaction)
                .With("$p", g).With("$n", name).With("$t", title).With("$b", badge).With("$c", color).ExecuteAsync(ct);
            await RowsAsync(connection, transaction, random, RecognitionLists.Group(g), rows, 2, 240, false, ct);
        }
        for (var c = 0; c < Channels.Length; c++)
        {
            await FameAsync(connection, transaction, random, c, month, ct);
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", Day(today)).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }

    private static async Task RowsAsync(SqliteConnection connection, SqliteTransaction transaction, SeedRandom random,
        string list, int size, double min, double max, bool cents, CancellationToken ct)
    {
        // Figures fall with the position, as a ranking's do.
        var figures = Enumerable.Range(0, size).Select(_ => random.Between(min, max)).OrderDescending()
            .Select(v => cents ? Math.Round(v, 2) : Math.Round(v)).ToList();
        // All figures are drawn and sorted before the first name is drawn. Positions start at 1
        // while the list starts at 0, so position 1 takes figures[0], the highest. Rounding comes
        // after sorting and keeps the order, though neighbours may become equal.
        for (var i = 0; i < size; i++)
        {
            await connection.Command("INSERT INTO recognition_rows (list, pos, corretora, agencia, qtd) VALUES ($l, $p, $c, $a, $q)", transaction)
                .With("$l", list).With("$p", i + 1).With("$c", Brokerage(random)).With("$a", Agency(random))
                .With("$q", figures[i]).ExecuteAsync(ct);
        }
    }

    private static async Task FameAsync(SqliteConnection connection, SqliteTransaction transaction, SeedRandom random, int position,
        DateTime month, CancellationToken ct)
    {
        // The With calls run from top to bottom and draw as they go, so moving one changes the
        // generated data even though the SQL stays the same. The three blocks step back a month
        // each: for a month of 2024-02-01 they carry 2024-02-01, 2024-01-01 and 2023-12-01.
        await connection.Command("""
            INSERT INTO recognition_fame (position, ag, period_appg, appg, appg_co, appg_ag, period_aprs, aprs, aprs_co, aprs_ag,
                period_csrs, csrs, csrs_co, csrs_ag)
            VALUES ($p, $ag, $m1, $appg, $co1, $ag1, $m2, $aprs, $co2, $ag2, $m3, $csrs, $co3, $ag3)
            """, transaction)
            .With("$p", position).With("$ag", Channels[position])
            .With("$m1", Day(month)).With("$appg", random.Between(40, 900)).With("$co1", Brokerage(random)).With("$ag1", FameAgency(random))
            .With("$m2", Day(month.AddMonths(-1))).With("$aprs", Math.Round(random.Between(80_000.0, 2_600_000.0), 2))
            .With("$co2", Brokerage(random)).With("$ag2", FameAgency(random))
            .With("$m3", Day(month.AddMonths(-2))).With("$csrs", Math.Round(random.Between(1_000_000.0, 90_000_000.0), 2))
            .With("$co3", Brokerage(random)).With("$ag3", FameAgency(random))
            .ExecuteAsync(ct);
    }

    /// <summary>
    /// Nothing keeps the names distinct, so a brokerage may appear more than once in a ranking.
    /// </summary>
    private static string Brokerage(SeedRandom random) =>
        random.Pick(NameBank.TradeWords) + " " + random.Pick(["Corretora de Seguros", "Seguros", "Corretagem", "Seguros e Benefícios"]);

    private static string Agency(SeedRandom random) => random.Pick(NameBank.Cities) + " " + random.Pick(["Centro", "Norte", "Sul", "Leste", "Oeste"]);

    /// <summary>The hall of fame writes agencies in capitals, as the programme's awards do.</summary>
    private static string FameAgency(SeedRandom random) => Agency(random).ToUpper(CultureInfo.GetCultureInfo("pt-BR"));

    /// <summary>
    /// The invariant culture keeps the Gregorian year whatever the machine's culture, and the
    /// year-first form makes the stored text sort by date.
    /// </summary>
    private static string Day(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
