using System.Text.RegularExpressions;

namespace Orvanta.Platform.Logging;

/// <summary>Removes token and password values from text that is about to be logged.</summary>
public static partial class LogRedactor
{
    [GeneratedRegex(@"(?<=[?&](token|password|password_confirmation|auth_token)=)[^&\s""]*", RegexOptions.IgnoreCase)]
    private static partial Regex QueryValue();

    [GeneratedRegex(@"(?<=""(auth_token|token|password)""\s*:\s*"")[^""]*", RegexOptions.IgnoreCase)]
    private static partial Regex JsonValue();

    public static string Scrub(string text)
    {
        if (text.IndexOf("token", StringComparison.OrdinalIgnoreCase) < 0 &&
            text.IndexOf("password", StringComparison.OrdinalIgnoreCase) < 0)
            return text;
        text = QueryValue().Replace(text, "***");
        return JsonValue().Replace(text, "***");
    }
}
