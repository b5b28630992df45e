using System.Net;
using System.Net.Http.Headers;

namespace Orvanta.Platform.Web;

/// <summary>
/// The app's one HTTP client. Certificates are always validated, plain HTTP goes only to loopback,
/// bodies are buffered and sent with Content-Length, answers are read up to the request's limit.
/// Every exchange has a connect time-out and an idle time-out (no byte for that long) but no total
/// deadline, so a slow but live server finishes. Failures come back in the <see cref="WebResponse"/>
/// with their <see cref="WebFailure"/>; only cancellation throws.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>The idle time-out of requests that set none.</summary>
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The connect time-out of requests that set none.</summary>
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(15);

    private const int MaxRedirects = 8;
    private readonly HttpClient _http;

    /// <param name="idleTimeout">Give up when no byte has arrived for this long; null: <see cref="DefaultIdleTimeout"/>.</param>
    /// <param name="connectTimeout">Limit for opening a connection (name lookup and TCP); null: <see cref="DefaultConnectTimeout"/>.</param>
    public HttpWebClient(TimeSpan? idleTimeout = null, TimeSpan? connectTimeout = null)
    {
        IdleTimeout = idleTimeout ?? DefaultIdleTimeout;
        ConnectTimeout = connectTimeout ?? DefaultConnectTimeout;
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false, // followed here, so every hop is checked
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate | DecompressionMethods.Brotli,
            ConnectCallback = (context, token) => Connector.ConnectAsync(context, ConnectTimeout, token),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        _http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Idle time-out of requests whose <see cref="WebRequest.IdleTimeout"/> is null.</summary>
    public TimeSpan IdleTimeout { get; set; }

    /// <summary>Connect time-out of requests whose <see cref="WebRequest.ConnectTimeout"/> is null.</summary>
    public TimeSpan ConnectTimeout { get; set; }

    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellationToken = default) =>
        ExecuteAsync(request, null, cancellationToken);

    public Task<WebResponse> DownloadAsync(WebRequest request, IProgress<float>? progress, CancellationToken cancellationToken = default) =>
        ExecuteAsync(request, progress, cancellationToken);

    private async Task<WebResponse> ExecuteAsync(WebRequest request, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            request.Arriving?.Abort();
            cancellationToken.ThrowIfCancellationRequested();
        }
        Uri? uri;
        (byte[] Body, string ContentType)? body;
        try
        {
            uri = RequestEncoding.BuildUri(request, out var urlError);
            if (uri == null)
                return Refused(request, urlError);
            body = RequestEncoding.BuildBody(request);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return Refused(request, "Campo impossível de codificar: " + e.GetType().Name);
        }
        if (!UrlPolicy.IsAllowed(uri, out var refusal))
            return Refused(request, refusal);

        var idle = request.IdleTimeout ?? IdleTimeout;
        using var watch = new IdleWatch(idle, request.ConnectTimeout ?? ConnectTimeout, cancellationToken);
        try
        {
            return await FollowAsync(request, uri, body, progress, watch).ConfigureAwait(false);
        }
        catch (Exception) when (cancellationToken.IsCancellationRequested)
        {
            throw new OperationCanceledException(cancellationToken);
        }
        catch (Exception) when (watch.Expired)
        {
            return Failure(WebFailure.TimedOut, $"Tempo esgotado (timeout): nenhum byte recebido em {idle.TotalSeconds:0.###} s");
        }
        catch (ResponseTooLargeException e)
        {
            return Failure(WebFailure.TooLarge, e.Message);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or InvalidDataException or OperationCanceledException)
        {
            var kind = FailureClassifier.Kind(e);
            return Failure(kind, FailureClassifier.Describe(kind, e));
        }
        finally
        {
            request.Arriving?.Abort(); // no-op once the body is complete
        }
    }

    private async Task<WebResponse> FollowAsync(
        WebRequest request, Uri uri, (byte[] Body, string ContentType)? body, IProgress<float>? progress, IdleWatch watch)
    {
        var method = request.Kind == RequestKind.Get ? HttpMethod.Get : HttpMethod.Post;
        for (var hop = 0; hop <= MaxRedirects; hop++)
        {
            using var message = BuildMessage(method, uri, body, request.Headers);
            message.Options.Set(IdleWatch.OptionKey, watch);
            watch.Touch();
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, watch.Token).ConfigureAwait(false);
            watch.Touch();
            var status = (int)response.StatusCode;
            if (status is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (RedirectRule.Refusal(uri, next) is { } refused)
                    return Failure(WebFailure.RedirectRefused, refused);
                if (status == 303 || (status is 301 or 302 && method == HttpMethod.Post))
                {
                    // the form is not sent again: the next hop is read with GET
                    method = HttpMethod.Get;
                    body = null;
                }
                uri = next;
                continue;
            }
            var bytes = await BoundedBodyReader.ReadAsync(response.Content, request.MaxResponseBytes, progress, watch, request.Arriving).ConfigureAwait(false);
            return new WebResponse
            {
                StatusCode = status,
                Bytes = bytes,
                Failure = status >= 400 ? WebFailure.HttpStatus : WebFailure.None,
            };
        }
        return Failure(WebFailure.RedirectRefused, $"Redirecionamentos demais (mais de {MaxRedirects})");
    }

    private static HttpRequestMessage BuildMessage(
        HttpMethod method, Uri uri, (byte[] Body, string ContentType)? body, IEnumerable<KeyValuePair<string, string>> headers)
    {
        var message = new HttpRequestMessage(method, uri) { Version = HttpVersion.Version11 };
        message.Headers.TransferEncodingChunked = false;
        if (body is { } b)
        {
            message.Content = new ByteArrayContent(b.Body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(b.ContentType);
        }
        else if (method == HttpMethod.Post)
        {
            message.Content = new ByteArrayContent([]); // "Content-Length: 0", never chunked
        }
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            if (message.Content != null)
            {
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    private static WebResponse Refused(WebRequest request, string error)
    {
        request.Arriving?.Abort();
        return Failure(WebFailure.InsecureRefused, error);
    }

    private static WebResponse Failure(WebFailure kind, string error) => new() { TransportError = error, Failure = kind };

    public void Dispose() => _http.Dispose();
}
