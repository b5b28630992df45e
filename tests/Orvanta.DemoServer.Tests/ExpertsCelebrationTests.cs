/*
 * Starts a separate server for each given day and checks that the dates it hands out follow that
 * day and not the real clock. Each account is logged in and its experts data fetched, then the
 * birthday, the partnership start and the statement's end are compared with the day.
 */
using System.Globalization;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Tests;

/// <summary>A server whose day is set: the celebrating accounts fall on it, the statement deadlines follow it.</summary>
public sealed class ExpertsCelebrationTests
{
    /// <summary>
    /// 29 February exists only in leap years, so matching month and day also forces the server to
    /// choose a leap year for the birth and the partnership start.
    /// </summary>
    [Theory]
    [InlineData("2026-12-25")]
    [InlineData("2028-02-29")]
    public async Task Celebrations_fall_on_the_servers_day(string day)
    {
        var today = DateTime.Parse(day, CultureInfo.InvariantCulture);
        // Disposal runs in reverse order: the client, then the server, then the folder, so the
        // server has stopped before its data folder goes.
        using var folder = new TempFolder();
        await using var host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = today, Log = _ => { } });
        using var api = new ApiClient(host.BaseUrl);

        var birthday = await UserAsync(api, ExpertsShowcaseBuilder.Birthday);
        var partnership = await UserAsync(api, ExpertsShowcaseBuilder.Partnership);
        var plain = await UserAsync(api, DemoAccounts.ExpertsPremium);

        var born = Date(birthday.Text("aniversario"));
        Assert.Equal((today.Month, today.Day), (born.Month, born.Day));
        Assert.True(born.Year < today.Year);
        var start = Date(partnership.Text("data_inicio"));
        Assert.Equal((today.Month, today.Day), (start.Month, start.Day));
        // For 29 February 2028 this range leaves only 2016, 2020 and 2024.
        Assert.True(start.Year is >= 2016 and < 2028);
        Assert.NotEqual((today.Month, today.Day), (Date(plain.Text("aniversario")).Month, Date(plain.Text("aniversario")).Day));
        var ends = Date(plain.GetProperty("extrato").Text("evolucao_fim"));
        // Part of a day counts as a whole one: an end 8 days and 23 hours ahead gives 9.
        Assert.Equal(9, (int)Math.Ceiling((ends - today).TotalDays));
    }

    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    private static async Task<System.Text.Json.JsonElement> UserAsync(ApiClient api, string document)
    {
        var session = await api.LoginAsync(document);
        return Json.Root(await api.PostFormAsync("experts/userData", ("user", session.IdText), ("token", session.Token))).GetProperty("user").Clone();
    }
}
