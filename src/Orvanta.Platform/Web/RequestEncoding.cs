using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Platform.Web;

/// <summary>Turns a <see cref="WebRequest"/>'s fields into a URL and body bytes.</summary>
internal static class RequestEncoding
{
    /// <summary>The request URL with the fields appended as a query for GET and query POST.</summary>
    public static Uri? BuildUri(WebRequest request, out string error)
    {
        var url = request.Url;
        if (request.Kind is RequestKind.Get or RequestKind.QueryPost && request.Fields.Count > 0)
        {
            var query = string.Join("&", request.Fields.Select(f =>
                Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));
            var fragment = url.IndexOf('#');
            if (fragment >= 0)
                url = url[..fragment];
            url += (url.Contains('?') ? (url.EndsWith('?') || url.EndsWith('&') ? "" : "&") : "?") + query;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            error = "URL inválida";
            return null;
        }
        error = "";
        return uri;
    }

    /// <summary>The body and its content type; null for GET and query POST (those send no body).</summary>
    public static (byte[] Body, string ContentType)? BuildBody(WebRequest request) => request.Kind switch
    {
        RequestKind.FormPost => (FormBody(request.Fields), "application/x-www-form-urlencoded"),
        RequestKind.MultipartPost => MultipartBody(request.Fields),
        _ => null,
    };

    /// <summary>"key=value" pairs joined by "&amp;", UTF-8 percent-encoded, spaces as "+".</summary>
    public static byte[] FormBody(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        static string Encode(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);
        var text = string.Join("&", fields.Select(f => Encode(f.Key) + "=" + Encode(f.Value)));
        return Encoding.ASCII.GetBytes(text);
    }

    /// <summary>One text part per field, in order, under a random boundary that no value contains.</summary>
    public static (byte[] Body, string ContentType) MultipartBody(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        string boundary;
        do
        {
            boundary = "----OrvantaBoundary" + Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        }
        while (fields.Any(f => f.Value.Contains(boundary, StringComparison.Ordinal)));

        var text = new StringBuilder();
        foreach (var (key, value) in fields)
        {
            text.Append("--").Append(boundary).Append("\r\n");
            text.Append("Content-Disposition: form-data; name=\"").Append(EscapePartName(key)).Append("\"\r\n");
            text.Append("\r\n");
            text.Append(value).Append("\r\n");
        }
        text.Append("--").Append(boundary).Append("--\r\n");
        return (new UTF8Encoding(false, true).GetBytes(text.ToString()), "multipart/form-data; boundary=" + boundary);
    }

    /// <summary>Quotes and line breaks in a part name are percent-encoded, as browsers do.</summary>
    private static string EscapePartName(string name) =>
        name.Replace("\"", "%22", StringComparison.Ordinal)
            .Replace("\r", "%0D", StringComparison.Ordinal)
            .Replace("\n", "%0A", StringComparison.Ordinal);
}
