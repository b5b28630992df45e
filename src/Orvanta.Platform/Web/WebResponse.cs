namespace Orvanta.Platform.Web;

/// <summary>
/// The outcome of one request. Exactly one of: a transport failure (<see cref="TransportError"/> set,
/// no status), an HTTP error status (status &gt;= 400), or a success with a body.
/// </summary>
public sealed class WebResponse
{
    public int StatusCode { get; init; }

    /// <summary>Why the request did not complete (refused, timed out, TLS, too large...); null when it did.</summary>
    public string? TransportError { get; init; }

    public byte[] Bytes { get; init; } = [];

    /// <summary>The body decoded as UTF-8.</summary>
    public string Text => _text ??= System.Text.Encoding.UTF8.GetString(Bytes);
    private string? _text;

    public bool IsTransportError => TransportError != null;
    public bool IsHttpError => TransportError == null && StatusCode >= 400;

    /// <summary>True when the request failed in transport or with an HTTP error status.</summary>
    public bool Failed => IsTransportError || IsHttpError;

    /// <summary>The error text to log: the transport's message or "HTTP/1.1 500 Internal Server Error".</summary>
    public string ErrorText => TransportError ?? (IsHttpError ? $"HTTP {StatusCode}" : "");
}
