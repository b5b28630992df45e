/*
 * Runs a complete web API inside the calling process and hands back an object that owns it.
 * StartAsync is the way in: it checks the options, opens the database, runs the seeders, then
 * builds and starts Kestrel and returns a host whose BaseUrl holds the port really bound. Request
 * handlers reach the same database through the ServerContext singleton, while the host reads the
 * recorded events and accesses directly for its caller. DisposeAsync ends the server and then lets
 * go of the database, so the host must be disposed by whoever started it.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Endpoints;
using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Push;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer;

/// <summary>
/// The demo server of the programme's web API, run in-process: Kestrel on 127.0.0.1 only, state
/// in a SQLite file in the data folder, seeded from the seed files on the first start and kept
/// across restarts.
/// </summary>
public sealed class DemoServerHost : IAsyncDisposable
{
    /// <summary>
    /// 1,048,576 bytes (1 MiB), handed to Kestrel as its request body limit.
    /// </summary>
    private const long MaxRequestBodyBytes = 1024 * 1024;

    private readonly WebApplication app;
    private readonly DemoDatabase database;
    /// <summary>
    /// Set before the first await in DisposeAsync, so a repeated call returns at once, even while
    /// the first is still stopping the server.
    /// </summary>
    private bool disposed;

    /// <summary>
    /// Private because an instance stands for a server already listening: StartAsync calls this
    /// last, once the port is known.
    /// </summary>
    private DemoServerHost(WebApplication app, DemoDatabase database, string baseUrl)
    {
        this.app = app;
        this.database = database;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:PORT/api/": the web API base URL, ending in "api/".</summary>
    public string BaseUrl { get; }

    public static async Task<DemoServerHost> StartAsync(DemoServerOptions options, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrWhiteSpace(options.DataDir))
        {
            throw new ArgumentException("DataDir is required.", nameof(options));
        }
        if (string.IsNullOrEmpty(options.DemoPassword))
        {
            throw new ArgumentException("DemoPassword must not be empty.", nameof(options));
        }
        var log = options.Log ?? Console.WriteLine;
        var database = new DemoDatabase(options.DataDir, PortfolioScale.FlagFor(options));
        // Seeding is awaited before Kestrel listens, so no request can meet half-filled tables.
        // The base import comes first, and the portfolio enlargement further down comes last.
        await SeedImporter.EnsureAsync(database, options.SeedDir ?? SeedFiles.DefaultFolder, options.DemoPassword,
            options.Today ?? DateTime.Today, log, ct);
        await ActivityFilterSeeder.EnsureAsync(database, ct);
        await ActivityReportSeeder.EnsureAsync(database, options.Today ?? DateTime.Today, ct);
        await RecognitionSeeder.EnsureAsync(database, options.Today ?? DateTime.Today, ct);
        await NotificationSeeder.EnsureAsync(database, options.Today ?? DateTime.Today, ct);
        await CheckinSeeder.EnsureAsync(database, options.Today ?? DateTime.Today, ct);
        await StatementQuestionSeeder.EnsureAsync(database, ct);
        await PushStore.EnsureAsync(database, ct);
        if (options.PortfolioSize is { } size)
        {
            await SizedPortfolioSeeder.EnsureAsync(database, size, log, ct);
        }
        else if (options.LargePortfolio)
        {
            await LargePortfolioSeeder.EnsureAsync(database, log, ct);
        }

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(DemoServerHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
            Args = [],
        });
        // The host program's appsettings and environment must not reconfigure the demo server.
        builder.Configuration.Sources.Clear();
        // Without providers the framework's own log output goes nowhere; what the server reports
        // goes through the log delegate.
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // Port 0 lets the system choose a free port, which is why the address is read back
            // after the start.
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
            kestrel.AddServerHeader = false;
        });
        // The container resolves the last registration of a service, so this one replaces the
        // builder's default lifetime, which listens for Ctrl+C.
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, EmbeddedLifetime>();
        // A fixed day stays the same for the whole run; otherwise the date is read at each call,
        // so a server left running past midnight moves to the new day.
        Func<DateTime> today = options.Today is { } fixedDay ? () => fixedDay : () => DateTime.Today;
        // Must be registered before Build, after which the service collection is read-only.
        builder.Services.AddSingleton(new ServerContext(database, log, today));
        var app = builder.Build();
        app.Use(RequestLog.Middleware(log));
        // Routes mapped on this group get the "/api" prefix; the classes given app instead set
        // their paths from the root.
        var api = app.MapGroup("/api");
        LoginEndpoints.Map(api);
        HierarchyEndpoints.Map(api);
        StatementEndpoints.Map(api);
        SearchEndpoints.Map(api);
        ActivityEndpoints.Map(api);
        AccountEndpoints.Map(api);
        PasswordEndpoints.Map(api);
        ProfileUpdateEndpoints.Map(api);
        ExpertsEndpoints.Map(api);
        ActivityDashboardEndpoints.Map(api);
        ActivityReportEndpoints.Map(api);
        RecognitionEndpoints.Map(api);
        PictureEndpoints.Map(api);
        BrokeragePictureEndpoints.Map(api);
        NotificationEndpoints.Map(api, options.NewNotificationEveryMinute);
        GeolocEndpoints.Map(api);
        CheckinEndpoints.Map(api);
        StatementQuestionEndpoints.Map(api);
        StatementPictureEndpoints.Map(app);
        VideoUrlEndpoints.Map(api);
        PlaylistEndpoints.Map(app);
        VideoFileEndpoints.Map(app);
        PushEndpoints.Map(app, new PushSettings(options.PushAppId, options.PushSendKey));

        await app.StartAsync(ct);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var baseUrl = $"http://127.0.0.1:{new Uri(address).Port}/api/";
        return new DemoServerHost(app, database, baseUrl);
    }

    /// <summary>"http://127.0.0.1:PORT/push/": the address of the demo push service.</summary>
    public string PushUrl => new Uri(new Uri(BaseUrl), "../push/").AbsoluteUri;

    /// <summary>The usage events recorded so far, oldest first.</summary>
    public async Task<IReadOnlyList<(string action, int user, string? description)>> AnalyticsEventsAsync()
    {
        // Opens its own connection for this call, apart from those of the request handlers, and
        // closes it on return.
        await using var connection = await database.OpenAsync();
        return await ActivityLog.EventsAsync(connection, CancellationToken.None);
    }

    /// <summary>The statement accesses recorded so far (user, the brokerage id the app sent), oldest first.</summary>
    public async Task<IReadOnlyList<(int user, int entryId)>> EntryLogAsync()
    {
        await using var connection = await database.OpenAsync();
        return await ActivityLog.EntriesAsync(connection, CancellationToken.None);
    }

    public async ValueTask DisposeAsync()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        // Stopping comes first so that running requests can finish while the database is still
        // held; it is released only after the app is gone.
        await app.StopAsync();
        await app.DisposeAsync();
        database.Release();
    }
}
