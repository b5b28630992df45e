using Orvanta.Platform.Web;

namespace Orvanta.Desktop;

/// <summary>
/// Holds each request until a start-up task has finished (the embedded demo server coming up), so the
/// window can show the login screen while the server starts. A failed start becomes a transport failure.
/// </summary>
internal sealed class GatedWebClient : IWebClient
{
    private readonly IWebClient _inner;
    private readonly Task _gate;

    public GatedWebClient(IWebClient inner, Task gate)
    {
        _inner = inner;
        _gate = gate;
    }

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellationToken = default)
    {
        var failure = await WaitAsync(cancellationToken);
        return failure ?? await _inner.SendAsync(request, cancellationToken);
    }

    public async Task<WebResponse> DownloadAsync(WebRequest request, IProgress<float>? progress, CancellationToken cancellationToken = default)
    {
        var failure = await WaitAsync(cancellationToken);
        return failure ?? await _inner.DownloadAsync(request, progress, cancellationToken);
    }

    private async Task<WebResponse?> WaitAsync(CancellationToken ct)
    {
        try
        {
            await _gate.WaitAsync(ct);
            return null;
        }
        catch (OperationCanceledException) { throw; }
        catch (Exception ex)
        {
            return new WebResponse { TransportError = "O servidor de demonstração não iniciou: " + ex.Message };
        }
    }
}
