using System.Text;

namespace Orvanta.Testing;

/// <summary>One request exactly as the scripted peer received it.</summary>
public sealed class RecordedRequest
{
    public RecordedRequest(
        int connectionId,
        string method,
        string rawTarget,
        string basePath,
        IReadOnlyList<KeyValuePair<string, string>> headers,
        byte[] bodyBytes,
        bool isChunked)
    {
        ConnectionId = connectionId;
        Method = method;
        RawTarget = rawTarget;
        Headers = headers;
        BodyBytes = bodyBytes;
        IsChunked = isChunked;

        var queryStart = rawTarget.IndexOf('?');
        FullPath = Uri.UnescapeDataString(queryStart < 0 ? rawTarget : rawTarget[..queryStart]);
        RawQuery = queryStart < 0 ? "" : rawTarget[(queryStart + 1)..];
        Path = FullPath.StartsWith(basePath, StringComparison.Ordinal)
            ? FullPath[basePath.Length..]
            : FullPath.TrimStart('/');
        Query = UrlEncodedPairs.Decode(RawQuery);

        var contentType = Header("Content-Type") ?? "";
        FormFields = contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase)
            ? UrlEncodedPairs.Decode(BodyText)
            : [];
        MultipartParts = [];
        if (contentType.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                MultipartParts = MultipartBody.Parse(contentType, bodyBytes);
            }
            catch (FormatException e)
            {
                MultipartError = e.Message;
            }
        }
        MultipartFields = MultipartParts.Select(p => new KeyValuePair<string, string>(p.Name, p.Value)).ToList();
    }

    /// <summary>Counts the connections the peer accepted; equal ids mean a kept-alive connection.</summary>
    public int ConnectionId { get; }

    public string Method { get; }

    /// <summary>The request target as sent, for example "/api/v4/corretores?user=57&amp;token=x".</summary>
    public string RawTarget { get; }

    /// <summary>The decoded path with its leading slash, for example "/api/user/check".</summary>
    public string FullPath { get; }

    /// <summary>The decoded path below the peer's base path, for example "user/check".</summary>
    public string Path { get; }

    /// <summary>The query as sent, without "?".</summary>
    public string RawQuery { get; }

    public IReadOnlyList<KeyValuePair<string, string>> Query { get; }

    /// <summary>Header lines in the order they were received.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; }

    /// <summary>The body after removal of any chunked framing.</summary>
    public byte[] BodyBytes { get; }

    public string BodyText => Encoding.UTF8.GetString(BodyBytes);

    public bool IsChunked { get; }

    /// <summary>Decoded pairs of an application/x-www-form-urlencoded body, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> FormFields { get; }

    /// <summary>Name and text of each part of a multipart/form-data body, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> MultipartFields { get; }

    /// <summary>Every part of a multipart/form-data body, with its own header lines.</summary>
    public IReadOnlyList<MultipartPart> MultipartParts { get; }

    /// <summary>Why a multipart body could not be split into parts; null when it could (or is not multipart).</summary>
    public string? MultipartError { get; }

    /// <summary>The first header of that name (case-insensitive), or null.</summary>
    public string? Header(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>The first query value of that key, or null.</summary>
    public string? QueryValue(string key) => First(Query, key);

    /// <summary>The first value of that key in a form or multipart body, or null.</summary>
    public string? Field(string key) => First(FormFields, key) ?? First(MultipartFields, key);

    public override string ToString() => $"{Method} {RawTarget}";

    private static string? First(IReadOnlyList<KeyValuePair<string, string>> pairs, string key) =>
        pairs.FirstOrDefault(p => p.Key == key).Value;
}
