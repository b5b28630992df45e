/*
 * Splits the text at ampersands and each piece at its first equals sign, keeping the order and
 * repeated keys.
 */
namespace Orvanta.Testing;

/// <summary>Decodes "a=1&amp;b=x+y" the way a web server reads a query or a form body.</summary>
public static class UrlEncodedPairs
{
    public static IReadOnlyList<KeyValuePair<string, string>> Decode(string text)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        if (text.Length == 0)
            return pairs;
        foreach (var piece in text.Split('&'))
        {
            if (piece.Length == 0)
                continue;
            var eq = piece.IndexOf('=');
            var key = eq < 0 ? piece : piece[..eq];
            var value = eq < 0 ? "" : piece[(eq + 1)..];
            pairs.Add(new(Unescape(key), Unescape(value)));
        }
        return pairs;
    }

    /// <summary>
    /// Plus signs turn into spaces before unescaping, so an escaped %2B still comes out as a plus.
    /// </summary>
    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
