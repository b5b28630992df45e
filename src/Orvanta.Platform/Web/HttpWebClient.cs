using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Orvanta.Platform.Web;

/// <summary>
/// The app's one HTTP client. Certificates are always validated, plain HTTP goes only to loopback,
/// bodies are buffered and sent with Content-Length, answers are read up to the request's limit.
/// Transport trouble comes back as a <see cref="WebResponse.TransportError"/>; only cancellation throws.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>The time-out of <see cref="SendAsync"/> when the request sets none.</summary>
    public static readonly TimeSpan DefaultRequestTimeout = TimeSpan.FromSeconds(100);

    private const int MaxRedirects = 8;
    private readonly HttpClient _http;
    private readonly TimeSpan _defaultTimeout;

    /// <param name="defaultTimeout">Limit for <see cref="SendAsync"/> requests that set none; downloads run as long as they need.</param>
    /// <param name="connectTimeout">Limit for opening a connection (name lookup, TCP and TLS).</param>
    public HttpWebClient(TimeSpan? defaultTimeout = null, TimeSpan? connectTimeout = null)
    {
        _defaultTimeout = defaultTimeout ?? DefaultRequestTimeout;
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false, // followed here, so every hop passes the URL policy
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate | DecompressionMethods.Brotli,
            ConnectTimeout = connectTimeout ?? TimeSpan.FromSeconds(30),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        _http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellationToken = default) =>
        ExecuteAsync(request, null, request.Timeout ?? _defaultTimeout, cancellationToken);

    public Task<WebResponse> DownloadAsync(WebRequest request, IProgress<float>? progress, CancellationToken cancellationToken = default) =>
        ExecuteAsync(request, progress, request.Timeout, cancellationToken);

    private async Task<WebResponse> ExecuteAsync(
        WebRequest request, IProgress<float>? progress, TimeSpan? timeout, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        Uri? uri;
        (byte[] Body, string ContentType)? body;
        try
        {
            uri = RequestEncoding.BuildUri(request, out var urlError);
            if (uri == null)
                return Failure(urlError);
            body = RequestEncoding.BuildBody(request);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return Failure("Campo impossível de codificar: " + e.Message);
        }
        if (!UrlPolicy.IsAllowed(uri, out var refusal))
            return Failure(refusal);

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        if (timeout is { } span && span != Timeout.InfiniteTimeSpan)
            limit.CancelAfter(span);
        try
        {
            return await FollowAsync(request, uri, body, progress, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            throw new OperationCanceledException(cancellationToken);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            return Failure($"Tempo esgotado (timeout): sem resposta completa em {timeout!.Value.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException e)
        {
            // the handler's own connect time-out, not ours nor the caller's
            return Failure("Tempo esgotado (timeout) ao conectar: " + (e.InnerException?.Message ?? e.Message));
        }
        catch (ResponseTooLargeException e)
        {
            return Failure(e.Message);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return Failure(Describe(e));
        }
    }

    private async Task<WebResponse> FollowAsync(
        WebRequest request, Uri uri, (byte[] Body, string ContentType)? body, IProgress<float>? progress, CancellationToken token)
    {
        var method = request.Kind == RequestKind.Get ? HttpMethod.Get : HttpMethod.Post;
        for (var hop = 0; hop <= MaxRedirects; hop++)
        {
            using var message = BuildMessage(method, uri, body, request.Headers);
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (!UrlPolicy.IsAllowed(next, out var refusal))
                    return Failure("Redirecionamento recusado: " + refusal);
                if (status == 303 || (status is 301 or 302 && method == HttpMethod.Post))
                {
                    method = HttpMethod.Get;
                    body = null;
                }
                uri = next;
                continue;
            }
            var bytes = await BoundedBodyReader.ReadAsync(response.Content, request.MaxResponseBytes, progress, token).ConfigureAwait(false);
            return new WebResponse { StatusCode = status, Bytes = bytes };
        }
        return Failure($"Redirecionamentos demais (mais de {MaxRedirects})");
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

    private static WebResponse Failure(string error) => new() { TransportError = error };

    /// <summary>The exception's message followed by those of its causes, without repeats.</summary>
    private static string Describe(Exception error)
    {
        var text = new StringBuilder("Falha de conexão: ");
        var seen = new HashSet<string>();
        for (var e = error; e != null; e = e.InnerException)
        {
            if (!seen.Add(e.Message))
                continue;
            if (seen.Count > 1)
                text.Append(" — ");
            text.Append(e.Message);
        }
        return text.ToString();
    }

    public void Dispose() => _http.Dispose();
}
