using Microsoft.Data.Sqlite;
using Orvanta.DemoServer;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Storage;

namespace Orvanta.Tests.Notifications.Feed;

/// <summary>A demo server of the feed's tests, seeded on the test clock's day, whose database a test may add a message to.</summary>
public sealed class FeedServerFixture : IAsyncLifetime
{
    /// <summary>The experts "Premium" brokerage with 35 messages, five of them unread.</summary>
    public const string Showcase = "51827364000180";

    public static readonly DateTime Today = new(2025, 6, 16);

    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-feed-").FullName;
    private DemoServerHost? _host;

    public string BaseUrl => _host?.BaseUrl ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() =>
        _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir, Today = Today, Log = _ => { } });

    /// <summary>Adds an unread message for the showcase brokerage, as the server would send one, and returns its id.</summary>
    public async Task<int> AddAsync(string titulo, DateTime created)
    {
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_dir, DemoDatabase.FileName) }.ToString());
        await connection.OpenAsync();
        var id = await NotificationQueries.AddAsync(connection, null, NotificationSeeder.ShowcaseUser, titulo, "Chegou agora.", created, null, default);
        await NotificationQueries.RecountAsync(connection, null, NotificationSeeder.ShowcaseUser, default);
        return id;
    }

    public async Task DisposeAsync()
    {
        if (_host != null) await _host.DisposeAsync();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
