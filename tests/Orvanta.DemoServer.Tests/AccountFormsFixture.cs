using System.Collections.Concurrent;

namespace Orvanta.DemoServer.Tests;

/// <summary>
/// A demo server of its own for the tests that change accounts (passwords, first accesses,
/// registration data), so that the shared server's accounts stay as seeded.
/// </summary>
public sealed class AccountFormsFixture : IAsyncLifetime
{
    private readonly TempFolder folder = new();

    public ConcurrentQueue<string> LogLines { get; } = new();

    public DemoServerHost Host { get; private set; } = null!;

    public ApiClient Api { get; private set; } = null!;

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
public sealed class AccountFormsCollection : ICollectionFixture<AccountFormsFixture>
{
    public const string Name = "account forms";
}
