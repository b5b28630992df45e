namespace Orvanta.Platform.Web;

/// <summary>
/// Sends requests over HTTP. Never throws for transport or HTTP failures: they come back in the
/// <see cref="WebResponse"/>. Cancellation through the token throws <see cref="OperationCanceledException"/>.
/// </summary>
public interface IWebClient
{
    Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellationToken = default);

    /// <summary>Downloads with progress in [0, 1] reported as the bytes arrive.</summary>
    Task<WebResponse> DownloadAsync(WebRequest request, IProgress<float>? progress, CancellationToken cancellationToken = default);
}
