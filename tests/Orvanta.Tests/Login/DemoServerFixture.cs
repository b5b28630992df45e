/*
 * Runs one demo server for a test class: xUnit awaits InitializeAsync before the first test and
 * DisposeAsync after the last, and BaseUrl and Host throw until the start has finished.
 */
using Orvanta.DemoServer;

namespace Orvanta.Tests.Login;

/// <summary>One demo server, on a fresh data folder, shared by the tests of a class.</summary>
public sealed class DemoServerFixture : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-demo-").FullName;
    private DemoServerHost? _host;

    public string BaseUrl => _host?.BaseUrl ?? throw new InvalidOperationException("not started");
    public DemoServerHost Host => _host ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir });

    public async Task DisposeAsync()
    {
        if (_host != null) await _host.DisposeAsync();
        // An IOException here only leaves the temporary folder behind.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
