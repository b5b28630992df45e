/*
 * Checks that statements from 2022 on move by whole years until the newest falls in the year the
 * data folder was seeded, while those of 2018 to 2020 stay put. Two tests go over HTTP: they start
 * a server on a temporary folder with a chosen Today, log in as the executive and flatten the
 * v4/corretores answer with Entries. The first compares each entry with its seed record through
 * Others and Moved; the second restarts on the same folder with a later date. The last test calls
 * ProgrammeYearShift directly, without a server.
 */
using System.Globalization;
using System.Text.Json;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Tests;

/// <summary>The modern portfolio ends in the year of the day its data folder was seeded; the old brokerages keep 2018 to 2020.</summary>
public sealed class ProgrammeYearTests
{
    /// <summary>
    /// Others leaves these keys out and the HTTP test reads them in this order, so Moved must
    /// return its values in the same order; a key added here needs a value there.
    /// </summary>
    private static readonly string[] MovedKeys = ["period", "renovacao_periodo", "created_at", "updated_at", "date", "renovacao_date", "year"];

    /// <summary>
    /// The shift is the seeding year less 2024, and the expected years are the three fixed ones
    /// plus the three ending in the seeding year: 2026 gives shift 2 and 2024 to 2026. The rows for
    /// 31 December and 1 January pin the result to the year alone.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01", 2, new[] { 2018, 2019, 2020, 2024, 2025, 2026 })]
    [InlineData("2025-12-31", 1, new[] { 2018, 2019, 2020, 2023, 2024, 2025 })]
    [InlineData("2024-01-01", 0, new[] { 2018, 2019, 2020, 2022, 2023, 2024 })]
    public async Task The_executive_sees_the_seed_moved_to_the_seeding_year(string today, int shift, int[] years)
    {
        using var folder = new TempFolder();
        await using var host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = Day(today), Log = _ => { } });
        using var api = new ApiClient(host.BaseUrl);
        var executive = await api.LoginAsync(NamedAccounts.Executive);
        var seed = SeedFiles.Read(SeedData.Folder).Statements.ToDictionary(e => e.id);

        var listed = Entries(await api.GetAsAsync(executive, "v4/corretores"));

        Assert.Equal(years, listed.Select(e => e.Entry.Int("year")).Distinct().Order());
        Assert.All(listed.Where(e => e.Slot == 0 && e.Entry.Int("year") > 2020),
            e => Assert.Equal(ProgrammeCalendar.CurrentYear + shift, e.Entry.Int("year")));
        foreach (var (_, entry) in listed)
        {
            // The seed record goes through the server's own wire options, so both sides are JSON
            // with the same names and formats and can be read by key.
            var original = Json.Root(JsonSerializer.Serialize(seed[entry.Int("id")], Wire.WireJson.Options));
            // A 2020 entry gets 0 moves whatever the shift; a 2022 entry with shift 2 is expected
            // in 2024.
            var moves = original.Int("year") >= 2022 ? shift : 0;
            Assert.Equal(Others(original), Others(entry));
            Assert.Equal(Moved(original, moves), MovedKeys.Select(k => entry.GetProperty(k).ToString()));
        }
    }

    [Fact]
    public async Task The_large_portfolio_takes_the_years_the_folder_was_seeded_with()
    {
        using var folder = new TempFolder();
        // This run only seeds the folder for 2026 and is disposed at once, before the second
        // server opens the same folder.
        await using (await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = Day("2026-06-01"), Log = _ => { } }))
        {
        }
        await using var large = await DemoServerHost.StartAsync(new DemoServerOptions
        {
            DataDir = folder.Path,
            LargePortfolio = true,
            Today = Day("2031-03-01"),
            Log = _ => { },
        });
        using var api = new ApiClient(large.BaseUrl);
        var executive = await api.LoginAsync(NamedAccounts.Executive);

        var listed = Entries(await api.GetAsAsync(executive, "v4/corretores"));

        Assert.True(listed.Count > 10_000);
        // The second server ran with a Today in 2031, so years ending in 2026 can only come from
        // what the first run left in the folder.
        Assert.Equal([2018, 2019, 2020, 2024, 2025, 2026], listed.Select(e => e.Entry.Int("year")).Distinct().Order());
        Assert.All(listed, e => Assert.Equal(e.Entry.Int("year"), Period(e.Entry.Text("period")).Year));
    }

    /// <summary>
    /// In the leap-day row, 29 February 2024 plus one year becomes 28 February 2025 in both date
    /// formats. The 2020 and 2018 rows get a non-zero shift and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(2024, "2024-02-29T00:00:00", "fevereiro/2024", "29/02/2024", 1, 2025, "2025-02-28T00:00:00", "fevereiro/2025", "28/02/2025")]
    [InlineData(2023, "2023-12-31T00:00:00", "dezembro/2023", "31/12/2023", 3, 2026, "2026-12-31T00:00:00", "dezembro/2026", "31/12/2026")]
    [InlineData(2022, "2022-12-31T00:00:00", "dezembro/2022", "31/12/2022", 0, 2022, "2022-12-31T00:00:00", "dezembro/2022", "31/12/2022")]
    [InlineData(2020, "2020-02-20T00:00:00", "fevereiro/2020", "20/02/2020", 2, 2020, "2020-02-20T00:00:00", "fevereiro/2020", "20/02/2020")]
    [InlineData(2018, "2018-12-31T00:00:00", "dezembro/2018", "31/12/2018", 6, 2018, "2018-12-31T00:00:00", "dezembro/2018", "31/12/2018")]
    public void A_shift_moves_the_dates_of_modern_years_only(
        int year, string period, string date, string renewal, int shift, int movedYear, string movedPeriod, string movedDate, string movedRenewal)
    {
        var entry = new ExtractRecord
        {
            year = year,
            period = period,
            renovacao_periodo = period,
            date = date,
            renovacao_date = renewal,
            created_at = period,
            updated_at = period,
        };

        new ProgrammeYearShift(shift).Apply(entry);

        Assert.Equal((movedYear, movedPeriod, movedPeriod, movedDate, movedRenewal, movedPeriod, movedPeriod),
            (entry.year, entry.period, entry.renovacao_periodo, entry.date, entry.renovacao_date, entry.created_at, entry.updated_at));
    }

    private static DateTime Day(string text) => DateTime.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static DateTime Period(string text) => DateTime.ParseExact(text, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Every entry of a brokerage-list answer with its year slot.</summary>
    private static List<(int Slot, JsonElement Entry)> Entries(string body)
    {
        var root = Json.Root(body);
        // The position in this array becomes the slot: 0 for entity, 1 for entityLast, 2 for
        // entityLast2.
        string[] lists = ["entity", "entityLast", "entityLast2"];
        return [.. lists.SelectMany((list, slot) => root.GetProperty(list).EnumerateArray()
            .SelectMany(b => b.GetProperty("entries").EnumerateArray().Select(e => (slot, e))))];
    }

    /// <summary>The fields that do not move, less the question of the month, which the server adds and is not in the seed.</summary>
    private static List<string> Others(JsonElement entry) =>
        [.. entry.EnumerateObject().Where(p => !MovedKeys.Contains(p.Name) && p.Name != "pergunta_mes").Select(p => p.Name + "=" + p.Value.GetRawText())];

    /// <summary>The moved fields of a seed entry, worked out by hand: whole years on the dates, the year in both texts.</summary>
    private static IEnumerable<string> Moved(JsonElement seed, int years)
    {
        var (from, to) = (seed.Int("year").ToString(CultureInfo.InvariantCulture), (seed.Int("year") + years).ToString(CultureInfo.InvariantCulture));
        string Iso(string key) => Period(seed.Text(key)).AddYears(years).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
        // The order follows MovedKeys. With years at 2, dezembro/2023 becomes dezembro/2025 by
        // text replacement, and 31/12/2023 keeps its first six characters and takes 2025. The year
        // goes out as text because the caller compares the ToString of each JSON value.
        return
        [
            Iso("period"), Iso("renovacao_periodo"), Iso("created_at"), Iso("updated_at"),
            seed.Text("date").Replace(from, to, StringComparison.Ordinal),
            seed.Text("renovacao_date")[..6] + DateTime.ParseExact(seed.Text("renovacao_date"), "dd/MM/yyyy", CultureInfo.InvariantCulture).AddYears(years).Year,
            to,
        ];
    }
}
