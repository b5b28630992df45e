using Orvanta.DemoServer;

namespace Orvanta.Tests.Experts.Activities;

/// <summary>A demo server on a fresh data folder whose day is fixed, so its seeded reports and its "future" are known.</summary>
public sealed class ActivityServerFixture : IAsyncLifetime
{
    public static readonly DateTime Today = new(2025, 6, 20);

    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-activity-").FullName;
    private DemoServerHost? _host;

    public string BaseUrl => _host?.BaseUrl ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() =>
        _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir, Today = Today, Log = _ => { } });

    public async Task DisposeAsync()
    {
        if (_host != null) await _host.DisposeAsync();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
