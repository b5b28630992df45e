using Microsoft.Extensions.Hosting;

namespace Orvanta.DemoServer.Hosting;

/// <summary>
/// Keeps the web host from taking over the process's Ctrl+C and SIGTERM: the server runs inside
/// another program (the desktop app, a test), which decides when to dispose it.
/// </summary>
public sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
