using Orvanta.Platform.Json;

namespace Orvanta.Platform.Web;

/// <summary>One HTTP request as the app's layers describe it; the web client turns it into bytes.</summary>
public sealed class WebRequest
{
    public WebRequest(RequestKind kind, string url)
    {
        Kind = kind;
        Url = url;
    }

    public RequestKind Kind { get; }

    /// <summary>Absolute URL without the query; query fields are added from <see cref="Fields"/> for GET.</summary>
    public string Url { get; }

    /// <summary>Fields in the order they are sent. Duplicated keys are allowed.</summary>
    public List<KeyValuePair<string, string>> Fields { get; } = [];

    /// <summary>Extra request headers (for example Accept).</summary>
    public List<KeyValuePair<string, string>> Headers { get; } = [];

    /// <summary>
    /// Gives up when no byte has arrived for this long (waiting for the answer or between pieces of the body);
    /// there is no limit on the whole exchange. Null: the client's <see cref="HttpWebClient.IdleTimeout"/>.
    /// </summary>
    public TimeSpan? IdleTimeout { get; set; }

    /// <summary>Limit for opening the connection (name lookup and TCP). Null: the client's <see cref="HttpWebClient.ConnectTimeout"/>.</summary>
    public TimeSpan? ConnectTimeout { get; set; }


    /// <summary>Largest body accepted; a longer answer is a transport failure.</summary>
    public long MaxResponseBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>
    /// When set, the answer's body is also written here piece by piece as it arrives, so it can be read before
    /// its end; it is completed after the last byte (with every check of the body passed) or aborted.
    /// </summary>
    public ArrivingBody? Arriving { get; set; }

    public WebRequest Add(string key, string value)
    {
        Fields.Add(new(key, value));
        return this;
    }

    public WebRequest Add(string key, int value) => Add(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
