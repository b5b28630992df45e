using System.Net;
using System.Net.Sockets;
using Orvanta.DemoServer;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;

namespace Orvanta.Desktop;

/// <summary>
/// Starts the demo server in the background on a port chosen at once (on another thread, beside the first
/// frame's work), so its base URL is known before the server is there; it comes up once the first frame is on
/// screen (see <see cref="StartupGate"/>).
/// </summary>
internal sealed class EmbeddedServer : IAsyncDisposable
{
    private readonly Log _log;

    private readonly Task<int> _port;

    private EmbeddedServer(Task<int> port, Task<DemoServerHost> started, Log log)
    {
        _port = port;
        Started = started;
        _log = log;
    }

    /// <summary>The server's API address (waits for the port to be chosen).</summary>
    public string BaseUrl => $"http://127.0.0.1:{_port.GetAwaiter().GetResult()}/api/";

    public Task<DemoServerHost> Started { get; }

    /// <summary>The address of the server's push service.</summary>
    public string PushUrl => new Uri(new Uri(BaseUrl), "../push/").AbsoluteUri;

    public static EmbeddedServer Start(string dataDir, bool largePortfolio, int? portfolioSize, DateTime? today, Log log,
        bool newNotificationEveryMinute = false, string? pushAppId = null, string pushSendKey = "")
    {
        var choosing = Task.Run(FreePort);
        var started = Task.Run(async () =>
        {
            await StartupGate.FirstFrame;
            var port = await choosing;
            var host = await DemoServerHost.StartAsync(new DemoServerOptions
            {
                DataDir = dataDir,
                Port = port,
                LargePortfolio = largePortfolio,
                PortfolioSize = portfolioSize,
                Today = today,
                NewNotificationEveryMinute = newNotificationEveryMinute,
                PushAppId = pushAppId ?? DemoServer.Push.PushSettings.DemoAppId,
                PushSendKey = pushSendKey,
                Log = line => log.Debug("[demo-server] " + line),
            });
            log.Info("Servidor de demonstração em " + host.BaseUrl);
            return host;
        });
        return new EmbeddedServer(choosing, started, log);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        StartupTrace.Mark("server port chosen");
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        // Awaiting Started rethrows a failed start, so that failure is logged here as a warning
        // and does not interrupt shutdown.
        try { await (await Started).DisposeAsync(); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { _log.Warning("Servidor de demonstração: " + ex.Message); }
    }
}
