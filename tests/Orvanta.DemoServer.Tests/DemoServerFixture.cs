using System.Collections.Concurrent;

namespace Orvanta.DemoServer.Tests;

/// <summary>One demo server on a fresh data folder, shared by the tests of the collection.</summary>
public class DemoServerFixture : IAsyncLifetime
{
    private readonly TempFolder folder = new();

    public ConcurrentQueue<string> LogLines { get; } = new();

    public DemoServerHost Host { get; private set; } = null!;

    public ApiClient Api { get; private set; } = null!;

    /// <summary>The data folder, for tests that read the server's file beside it.</summary>
    public string DataDir => folder.Path;

    /// <summary>The day the data folder was seeded on: the modern portfolio's newest year is this one's.</summary>
    public DateTime Today { get; } = DateTime.Today;

    public async Task InitializeAsync()
    {
        Host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Today = Today, Log = LogLines.Enqueue });
        Api = new ApiClient(Host.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        Api.Dispose();
        await Host.DisposeAsync();
        folder.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DemoServerCollection : ICollectionFixture<DemoServerFixture>
{
    public const string Name = "demo server";
}
