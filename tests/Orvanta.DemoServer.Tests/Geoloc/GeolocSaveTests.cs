/*
 * Tests saving positions both by the answer and by what ends up in the database.
 * GeolocServerFixture starts a server over a temporary folder, and its KeptAsync reads that
 * server's database file directly. The tests in the class share this one server, so each test
 * method logs in with a different document to keep its stored positions apart from the others'.
 * Positions builds the JSON batches and Save posts them with the session's identity.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Tests.Geoloc;

/// <summary>A demo server of its own, whose data folder the tests open to see what was kept.</summary>
public sealed class GeolocServerFixture : IAsyncLifetime
{
    private readonly TempFolder folder = new();

    public DemoServerHost Host { get; private set; } = null!;
    public ApiClient Api { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // Host has to be set before the client is made, because the client takes its address from
        // it.
        Host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = new DateTime(2026, 12, 24), Log = _ => { } });
        Api = new ApiClient(Host.BaseUrl);
    }

    public async Task<List<GeolocPosition>> KeptAsync(int user)
    {
        // Opens its own connection to the file in the server's data folder, so the assertions see
        // stored rows and do not rely on what the API reports.
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.Path, DemoDatabase.FileName) }.ToString());
        await connection.OpenAsync();
        return await GeolocQueries.ForUserAsync(connection, user, CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        Api.Dispose();
        await Host.DisposeAsync();
        // Runs after the host has stopped and before the folder is deleted: pooled SQLite
        // connections keep the file open even when disposed, and an open file can block the
        // deletion on Windows.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }
}

/// <summary>"geoloc/save" over real HTTP: what it keeps, what it answers, and what it refuses.</summary>
public sealed class GeolocSaveTests(GeolocServerFixture server) : IClassFixture<GeolocServerFixture>
{
    /// <summary>
    /// Times count up by one from firstTime and the last coordinate digit cycles through 0 to 9.
    /// With firstTime 1,000, the entry at i = 5 has time 1,005, latitude -23.55 and longitude
    /// -46.65.
    /// </summary>
    private static string Positions(int count, long firstTime) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"{{\"time\":{firstTime + i},\"latitude\":-23.5{i % 10},\"longitude\":-46.6{i % 10}}}"))) + "]";

    [Fact]
    public async Task Positions_are_kept_and_the_answer_is_the_latest_time_stamp_held_for_the_caller()
    {
        var session = await server.Api.LoginAsync("11222333000181");

        // A batch of exactly 200 is the largest accepted; its times run from 1,000 to 1,199, hence
        // the expected lastTime.
        var first = Json.Root(await Save(session, Positions(200, 1_000)));
        Assert.True(first.GetProperty("response").GetBoolean());
        Assert.Equal(1_199, first.GetProperty("lastTime").GetInt64());

        // an older batch, and the first one again: the latest stays, nothing is kept twice
        Assert.Equal(1_199, Json.Root(await Save(session, Positions(3, 10))).GetProperty("lastTime").GetInt64());
        Assert.Equal(1_199, Json.Root(await Save(session, Positions(200, 1_000))).GetProperty("lastTime").GetInt64());
        // An empty array is accepted too, and the answer still has the stored maximum, so it
        // cannot come from the batch alone.
        Assert.Equal(1_199, Json.Root(await Save(session, "[]")).GetProperty("lastTime").GetInt64());

        var kept = await server.KeptAsync(session.Id);
        // 200 from the first batch plus the three older ones at times 10 to 12; the repeated batch
        // adds nothing.
        Assert.Equal(203, kept.Count);
        Assert.Equal(new GeolocPosition(1_005, -23.55, -46.65), kept.Single(p => p.Time == 1_005));
    }

    [Theory]
    [InlineData("{\"time\":1,\"latitude\":-23.5,\"longitude\":-46.6}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("[{\"time\":1,\"latitude\":-93.5,\"longitude\":-46.6}]")]
    [InlineData("[{\"time\":1,\"latitude\":-23.5,\"longitude\":181}]")]
    [InlineData("[{\"time\":\"1\",\"latitude\":-23.5,\"longitude\":-46.6}]")]
    [InlineData("[{\"latitude\":-23.5,\"longitude\":-46.6}]")]
    [InlineData("[{\"time\":1.5,\"latitude\":-23.5,\"longitude\":-46.6}]")]
    [InlineData("")]
    [InlineData(null)] // too many positions
    public async Task A_body_that_is_not_an_array_of_at_most_200_positions_is_refused_and_nothing_is_kept(string? json)
    {
        var session = await server.Api.LoginAsync("48151623000191");

        // Attribute arguments must be constants, so null stands in the case list for a generated
        // batch of 201 positions, one over the limit.
        var body = await Save(session, json ?? Positions(201, 5_000));

        Json.AssertRefused(body);
        // Just the oversized batch has to name the limit in its message; the other cases need some
        // message but no particular one.
        if (json == null)
            Assert.Contains("200", Json.Root(body).Text("error"), StringComparison.Ordinal);
        // The cases share one account and one database, so a row kept by an earlier case would
        // also show up here.
        Assert.Empty(await server.KeptAsync(session.Id));
    }

    [Fact]
    public async Task A_wrong_token_is_refused()
    {
        var session = await server.Api.LoginAsync("27182818000129");
        // The user id and the position are valid and the token alone is altered, so nothing else
        // can explain the refusal.
        Json.AssertRefused(await server.Api.PostFormAsync("geoloc/save", ("user", session.IdText), ("token", "x" + session.Token), ("json", Positions(1, 1))));
        Assert.Empty(await server.KeptAsync(session.Id));
    }

    private Task<string> Save(Session session, string json) =>
        server.Api.PostFormAsync("geoloc/save", ("user", session.IdText), ("token", session.Token), ("json", json));
}
