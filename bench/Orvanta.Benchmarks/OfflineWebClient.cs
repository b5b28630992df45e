using Orvanta.Platform.Web;

namespace Orvanta.Benchmarks;

/// <summary>
/// A web client that sends nothing: every request ends at once as a transport failure. The screens measured
/// here post their usage events and access logs as they open; with this client no socket is opened, so the
/// measurement holds only the screen's own work.
/// </summary>
internal sealed class OfflineWebClient : IWebClient
{
    private static readonly Task<WebResponse> Offline = Task.FromResult(new WebResponse { TransportError = "offline (benchmark)" });

    public int Requests { get; private set; }

    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellationToken = default)
    {
        Requests++;
        return Offline;
    }

    public Task<WebResponse> DownloadAsync(WebRequest request, IProgress<float>? progress, CancellationToken cancellationToken = default) =>
        SendAsync(request, cancellationToken);
}
