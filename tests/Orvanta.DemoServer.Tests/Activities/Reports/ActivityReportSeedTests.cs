/*
 * Asks the shared server for the report days of two experts brokerages, month by month, and checks
 * how the seeded reports spread over time. The months asked for reach past both ends of the seeded
 * window, so its limits are tested as well as its content.
 */
using System.Globalization;

namespace Orvanta.DemoServer.Tests.Activities.Reports;

/// <summary>The seeded reports of a fresh data folder: the last 14 months up to the server's day, some months empty.</summary>
[Collection(DemoServerCollection.Name)]
public sealed class ActivityReportSeedTests(DemoServerFixture server)
{
    [Theory]
    [InlineData(DemoAccounts.ExpertsPremium)]
    [InlineData(DemoAccounts.ExpertsExcellence)]
    public async Task A_specialist_brokerage_has_reports_in_most_of_the_last_14_months_and_none_after_today(string document)
    {
        var session = await server.Api.LoginAsync(document);
        var first = new DateTime(server.Today.Year, server.Today.Month, 1);
        var perMonth = new List<int>();
        // Gives 17 counts: two before the window, the 14 of the window (-13 to 0), and next month.
        for (var m = -15; m <= 1; m++)
        {
            var month = first.AddMonths(m);
            var body = await server.Api.PostFormAsync($"experts/link_atividades/dias/{month:yyyy}/{month:MM}", ("user", session.IdText), ("token", session.Token));
            var days = Json.Root(body).GetProperty("dias").EnumerateArray()
                .Select(d => DateTime.Parse(d.GetString()!, CultureInfo.InvariantCulture)).ToList();
            // Each day must lie in the month asked for and carry no time of day.
            Assert.All(days, d => Assert.Equal((month.Year, month.Month, TimeSpan.Zero), (d.Year, d.Month, d.TimeOfDay)));
            Assert.All(days, d => Assert.True(d <= server.Today, d + " is after the server's day"));
            perMonth.Add(days.Count);
        }

        // Months -15 and -14 lie before the seeded window, month +1 after today.
        Assert.Equal([0, 0], perMonth.Take(2));
        Assert.Equal(0, perMonth[^1]);
        var window = perMonth.Skip(2).Take(14).ToList();
        Assert.True(window.Count(n => n > 0) >= 9, string.Join(",", window));
        Assert.Contains(0, window);
        // The gaps may not fall in the current month or the one before it.
        Assert.True(window[^1] > 0 && window[^2] > 0);
    }
}
