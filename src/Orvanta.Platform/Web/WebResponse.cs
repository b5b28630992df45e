namespace Orvanta.Platform.Web;

/// <summary>
/// The outcome of one request. Exactly one of: a transport failure (<see cref="TransportError"/> set,
/// no status), an HTTP error status (status &gt;= 400), or a success with a body.
/// </summary>
public sealed class WebResponse
{
    private readonly WebFailure? _failure;

    public int StatusCode { get; init; }

    /// <summary>
    /// Why the request did not complete, for the error log (never a query string or a body); null when it did.
    /// </summary>
    public string? TransportError { get; init; }

    /// <summary>
    /// What kind of failure this is, for the screen's message. When not set: <see cref="WebFailure.Unreachable"/>
    /// for a transport error, <see cref="WebFailure.HttpStatus"/> for a status of 400 or more, else None.
    /// </summary>
    public WebFailure Failure
    {
        get => _failure ?? (TransportError != null ? WebFailure.Unreachable : StatusCode >= 400 ? WebFailure.HttpStatus : WebFailure.None);
        init => _failure = value;
    }

    public byte[] Bytes { get; init; } = [];

    /// <summary>The body decoded as UTF-8, decoded on first use.</summary>
    public string Text => _text ??= System.Text.Encoding.UTF8.GetString(Bytes);
    private string? _text;

    public bool IsTransportError => TransportError != null;
    public bool IsHttpError => TransportError == null && StatusCode >= 400;

    /// <summary>True when the request failed in transport or with an HTTP error status.</summary>
    public bool Failed => IsTransportError || IsHttpError;

    /// <summary>The error text to log: the transport's message or "HTTP 500".</summary>
    public string ErrorText => TransportError ?? (IsHttpError ? $"HTTP {StatusCode}" : "");
}
