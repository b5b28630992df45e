using System.Text.RegularExpressions;

namespace Orvanta.Platform.Logging;

/// <summary>
/// Removes secret values from text that is about to be logged: any key whose name holds "token",
/// "password" or "senha", in a query string or form body ("token=abc&amp;"), a JSON object (also JSON
/// escaped inside another JSON text), or a multipart part; and "Bearer" credentials.
/// </summary>
public static partial class LogRedactor
{
    private const string Mask = "***";

    // Key names as the server and the forms spell them: token, auth_token, password, password_confirmation...
    private const string SecretKey = @"[\w\-\[\]]*(?:token|password|senha)[\w\-\[\]]*";

    [GeneratedRegex(@"(?<=(?:^|[?&\s;,(""'])" + SecretKey + @"=)[^&\s""']*", RegexOptions.IgnoreCase)]
    private static partial Regex PairValue();

    [GeneratedRegex(@"(?<=\\?""" + SecretKey + @"\\?""\s*:\s*\\?"")[^""\\]*", RegexOptions.IgnoreCase)]
    private static partial Regex JsonValue();

    [GeneratedRegex(@"(?<=""" + SecretKey + @"""\s*:\s*)(?:-?\d[\d.eE+\-]*)", RegexOptions.IgnoreCase)]
    private static partial Regex JsonNumber();

    // name="password" then the part's other header lines, a blank line, and the value up to the line end.
    [GeneratedRegex(@"(name=\\?""" + SecretKey + @"\\?""[^\r\n\\]*(?:\r?\n|\\r\\n|\\n)(?:[^\r\n\\]+(?:\r?\n|\\r\\n|\\n))*(?:\r?\n|\\r\\n|\\n))[^\r\n\\]*", RegexOptions.IgnoreCase)]
    private static partial Regex MultipartValue();

    [GeneratedRegex(@"(?<=\bBearer\s+)[A-Za-z0-9\-._~+/]+=*", RegexOptions.IgnoreCase)]
    private static partial Regex BearerValue();

    public static string Scrub(string text)
    {
        if (text.IndexOf("token", StringComparison.OrdinalIgnoreCase) < 0 &&
            text.IndexOf("password", StringComparison.OrdinalIgnoreCase) < 0 &&
            text.IndexOf("senha", StringComparison.OrdinalIgnoreCase) < 0 &&
            text.IndexOf("bearer", StringComparison.OrdinalIgnoreCase) < 0)
            return text;
        text = MultipartValue().Replace(text, "$1" + Mask);
        text = PairValue().Replace(text, Mask);
        text = JsonValue().Replace(text, Mask);
        text = JsonNumber().Replace(text, Mask);
        return BearerValue().Replace(text, Mask);
    }
}
