/*
 * Exercises the notification routes of a demo server over HTTP, and the ticker that adds messages
 * directly on its database. The fixture starts one server on a temporary folder, and the tests of
 * the class share it, so seen reports and ticks stay in place for whatever runs next. The feed
 * tests log in and then go through PageAsync and CountAsync, which send the session's user and
 * token as form fields. The ticker test bypasses HTTP and opens the SQLite file in the same
 * folder.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Tests.Notifications;

/// <summary>A demo server of its own, whose data folder the tests may open: the seen reports change its state.</summary>
public sealed class NotificationServerFixture : IAsyncLifetime
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before the first test of the class;
    /// the client comes second because it needs the host's address.
    /// </summary>
    public DemoServerHost Host { get; private set; } = null!;
    public ApiClient Api { get; private set; } = null!;
    /// <summary>
    /// A fixed day, given to the server at start and again to each tick, so that both work from the
    /// same date and not from the machine's clock.
    /// </summary>
    public DateTime Today { get; } = new(2026, 3, 10);
    public string DataDir => folder.Path;

    public async Task InitializeAsync()
    {
        Host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = Today, Log = _ => { } });
        Api = new ApiClient(Host.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        Api.Dispose();
        await Host.DisposeAsync();
        // Pooled SQLite connections keep the database file open after their owners are disposed.
        // They must be closed before the folder is deleted, or the deletion can fail on Windows.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }
}

/// <summary>The notification routes over real HTTP: pages, the seen report, and the unread count the login answers.</summary>
public sealed class NotificationFeedTests(NotificationServerFixture server) : IClassFixture<NotificationServerFixture>
{
    private const string Showcase = "51827364000180";
    private const string Get = "experts/notificacao/get";

    [Fact]
    public async Task The_showcase_feed_pages_back_in_tens_newest_first_to_its_35_messages()
    {
        var session = await server.Api.LoginAsync(Showcase);
        var newest = await PageAsync(session);
        Assert.Equal(10, newest.Count);
        var all = new List<JsonElement>(newest);
        var sizes = new List<int> { newest.Count };
        // A full page means there may be more, so the loop asks for what lies before the oldest id
        // so far and stops at the first short page. With 35 messages the sizes run 10, 10, 10, 5;
        // a total of 30 would take one extra, empty page.
        while (sizes[^1] == 10)
        {
            var older = await PageAsync(session, ("antes", all[^1].Int("id").ToString(System.Globalization.CultureInfo.InvariantCulture)));
            sizes.Add(older.Count);
            all.AddRange(older);
        }
        Assert.Equal([10, 10, 10, 5], sizes);
        var ids = all.Select(m => m.Int("id")).ToList();
        // Compares the ids with their own descending sort, which checks the order across page
        // borders too. The distinct count then shows that the "antes" id is itself left out of the
        // next page.
        Assert.Equal(ids.OrderDescending(), ids);
        Assert.Equal(35, ids.Distinct().Count());
        Assert.All(all, m => Assert.Equal(session.Id, m.Int("user_id")));
        // An unread message has no "data_visualizado" property at all, so the tests look for its
        // absence and not for a null.
        Assert.Equal(5, all.Count(m => !m.TryGetProperty("data_visualizado", out _)));
        Assert.Contains(all, m => m.Text("mensagem").Split("\r\n").Length > 5);

        // "depois" gives the messages just above the id, still newest first.
        var after = await PageAsync(session, ("depois", ids[5].ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // ids[5] is the sixth newest message, so exactly the five above it, ids[0] to ids[4], must
        // come back.
        Assert.Equal(ids.Take(5), after.Select(m => m.Int("id")));
    }

    [Fact]
    public async Task A_seen_report_lowers_the_count_once_and_only_for_the_owner()
    {
        var session = await server.Api.LoginAsync(Showcase);
        // Takes the newest unread message of the first page; First throws if that page has none,
        // so the test depends on the seed leaving one there.
        var unread = (await PageAsync(session)).First(m => !m.TryGetProperty("data_visualizado", out _)).Int("id");
        var before = await CountAsync(session);

        var first = Json.Root(await server.Api.PostFormAsync($"experts/notificacao/view/{unread}", ("user", session.IdText), ("token", session.Token)));
        Assert.True(first.GetProperty("response").GetBoolean());
        Assert.Equal(before - 1, first.Int("qtd_notificacao_nova"));
        // Reporting the same message again must answer the same count: before - 1, not before - 2.
        var again = Json.Root(await server.Api.PostFormAsync($"experts/notificacao/view/{unread}", ("user", session.IdText), ("token", session.Token)));
        Assert.Equal(before - 1, again.Int("qtd_notificacao_nova"));
        Assert.Equal(before - 1, await CountAsync(session));
        // Being seen does not remove a message from the feed; it only gains its date.
        Assert.Contains(await PageAsync(session), m => m.Int("id") == unread && m.TryGetProperty("data_visualizado", out _));

        // Another experts user can neither mark it nor read it.
        var other = await server.Api.LoginAsync("22360679000162");
        Json.AssertRefused(await server.Api.PostFormAsync($"experts/notificacao/view/{unread}", ("user", other.IdText), ("token", other.Token)));
        Assert.DoesNotContain(await PageAsync(other), m => m.Int("user_id") != other.Id);
        // A cursor that is not a number is refused, not ignored. If it were ignored, the caller
        // would get the first page again and could loop on it.
        Json.AssertRefused(await server.Api.PostFormAsync(Get, ("user", other.IdText), ("token", other.Token), ("antes", "dez")));
        Json.AssertRefused(await server.Api.PostFormAsync(Get, ("user", other.IdText), ("token", "not-his")));
    }

    [Theory]
    [InlineData("22360679000162")]
    [InlineData("72910465000190")]
    [InlineData("16782347024")]
    [InlineData("61234567091")]
    public async Task Every_experts_badge_matches_its_unread_messages(string document)
    {
        var session = await server.Api.LoginAsync(document);
        var page = await PageAsync(session);
        Assert.NotEmpty(page);
        // The unread count is read from three places: the feed's own counter, the messages counted
        // on the first page, and the user data route. They can agree only while every unread
        // message fits on that first page.
        var feedCount = Json.Root(await server.Api.PostFormAsync(Get, ("user", session.IdText), ("token", session.Token))).Int("qtd_notificacao_nova");
        Assert.Equal(feedCount, page.Count(m => !m.TryGetProperty("data_visualizado", out _)));
        Assert.Equal(feedCount, await CountAsync(session));
    }

    [Fact]
    public async Task The_stream_adds_one_unread_message_a_minute_once_started()
    {
        // Opens the running server's own database file. The ticker takes the connection and the
        // time as arguments, so the test can pass whole minutes without waiting for them.
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(DataDir, DemoDatabase.FileName) }.ToString());
        await connection.OpenAsync();
        const int user = 3001;
        var start = new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        var before = await NotificationQueries.UnreadAsync(connection, null, user, default);
        // The first tick only sets the starting point. At 57 seconds no minute is complete, so
        // nothing is added; at 150 seconds two are, so two messages arrive at once; at 170 seconds
        // there are still only two, so the count must not move.
        await NotificationTicker.TickAsync(connection, user, server.Today, start, default);
        await NotificationTicker.TickAsync(connection, user, server.Today, start.AddSeconds(57), default);
        Assert.Equal(before, await NotificationQueries.UnreadAsync(connection, null, user, default));
        await NotificationTicker.TickAsync(connection, user, server.Today, start.AddSeconds(150), default);
        Assert.Equal(before + 2, await NotificationQueries.UnreadAsync(connection, null, user, default));
        await NotificationTicker.TickAsync(connection, user, server.Today, start.AddSeconds(170), default);
        Assert.Equal(before + 2, await NotificationQueries.UnreadAsync(connection, null, user, default));
    }

    private string DataDir => server.DataDir;

    private async Task<List<JsonElement>> PageAsync(Session session, params (string Key, string Value)[] fields)
    {
        // The caller's fields follow the credentials in one form. A refused answer fails here, so
        // tests that expect a refusal post directly and do not use this helper.
        var root = Json.Root(await server.Api.PostFormAsync(Get, [("user", session.IdText), ("token", session.Token), .. fields]));
        Assert.True(root.GetProperty("response").GetBoolean());
        return [.. root.GetProperty("notificacoes").EnumerateArray()];
    }

    /// <summary>
    /// Reads the count from the user data route, not from the feed, so a comparison with the feed
    /// checks two separate answers.
    /// </summary>
    private async Task<int> CountAsync(Session session) =>
        Json.Root(await server.Api.PostFormAsync("experts/userData", ("user", session.IdText), ("token", session.Token))).Int("qtd_notificacao_nova");
}
