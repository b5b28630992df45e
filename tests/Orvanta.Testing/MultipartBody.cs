/*
 * Cuts a multipart body held in memory into parts by searching its raw bytes for the boundary
 * named in the content type. Parse walks from boundary to boundary, decoding only the header block
 * of each part as text and copying the content bytes unchanged. MakePart then takes the field and
 * file names from Content-Disposition. RecordedRequest catches the FormatException thrown for a
 * malformed body and keeps its message.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Orvanta.Testing;

/// <summary>Splits a multipart/form-data body into its parts.</summary>
public static partial class MultipartBody
{
    [GeneratedRegex(@"boundary=(?:""(?<b>[^""]+)""|(?<b>[^;\s]+))", RegexOptions.IgnoreCase)]
    private static partial Regex BoundaryParameter();

    /// <summary>
    /// The start-or-semicolon prefix keeps name= from matching inside filename=.
    /// </summary>
    [GeneratedRegex(@"(?:^|;)\s*name=(?:""(?<v>[^""]*)""|(?<v>[^;\s""]+))", RegexOptions.IgnoreCase)]
    private static partial Regex NameParameter();

    [GeneratedRegex(@";\s*filename=(?:""(?<v>[^""]*)""|(?<v>[^;\s""]+))", RegexOptions.IgnoreCase)]
    private static partial Regex FileNameParameter();

    /// <summary>The parts in order; a body that does not follow the format throws <see cref="FormatException"/>.</summary>
    public static IReadOnlyList<MultipartPart> Parse(string contentType, byte[] body)
    {
        var match = BoundaryParameter().Match(contentType);
        if (!match.Success)
            throw new FormatException("multipart content type without boundary: " + contentType);
        var delimiter = Encoding.ASCII.GetBytes("--" + match.Groups["b"].Value);
        var parts = new List<MultipartPart>();

        var at = IndexOf(body, delimiter, 0);
        if (at < 0)
            throw new FormatException("multipart body without its first boundary");
        while (true)
        {
            // Here at is the index of a boundary's first dash. With boundary "b", the body
            // "--b\r\nA: 1\r\n\r\nhi\r\n--b--" takes at from 0 to 3, then 5; headerEnd is 9,
            // contentStart 13 and next 15, so at becomes 17, where the closing boundary starts.
            at += delimiter.Length;
            if (StartsWith(body, at, "--"u8))
                return parts;
            if (!StartsWith(body, at, "\r\n"u8))
                throw new FormatException("boundary line not ended by CRLF");
            at += 2;
            var headerEnd = IndexOf(body, "\r\n\r\n"u8.ToArray(), at);
            if (headerEnd < 0)
                throw new FormatException("part without the blank line after its headers");
            var headers = ParseHeaders(Encoding.UTF8.GetString(body, at, headerEnd - at));
            var contentStart = headerEnd + 4;
            // The CRLF before a boundary belongs to the boundary, so it is searched for together
            // with the delimiter and left out of the content.
            var next = IndexOf(body, [.. "\r\n"u8, .. delimiter], contentStart);
            if (next < 0)
                throw new FormatException("part not closed by a boundary");
            parts.Add(MakePart(headers, body[contentStart..next]));
            at = next + 2;
        }
    }

    private static MultipartPart MakePart(List<KeyValuePair<string, string>> headers, byte[] bytes)
    {
        var disposition = headers.FirstOrDefault(h =>
            string.Equals(h.Key, "Content-Disposition", StringComparison.OrdinalIgnoreCase)).Value ?? "";
        var name = NameParameter().Match(disposition);
        var file = FileNameParameter().Match(disposition);
        // A missing name becomes "", while a missing filename stays null, which keeps it distinct
        // from filename="".
        return new MultipartPart(
            name.Success ? name.Groups["v"].Value : "",
            file.Success ? file.Groups["v"].Value : null,
            headers,
            bytes);
    }

    private static List<KeyValuePair<string, string>> ParseHeaders(string block)
    {
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var line in block.Split("\r\n"))
        {
            var colon = line.IndexOf(':');
            // Lines without a name before the colon are skipped, not rejected.
            if (colon > 0)
                headers.Add(new(line[..colon].Trim(), line[(colon + 1)..].Trim()));
        }
        return headers;
    }

    private static bool StartsWith(byte[] data, int at, ReadOnlySpan<byte> prefix) =>
        at + prefix.Length <= data.Length && data.AsSpan(at, prefix.Length).SequenceEqual(prefix);

    private static int IndexOf(byte[] data, byte[] pattern, int from)
    {
        if (from > data.Length)
            return -1;
        var found = data.AsSpan(from).IndexOf(pattern);
        return found < 0 ? -1 : from + found;
    }
}
