using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta;

/// <summary>The addresses the links build, and the form in which one may be written to the log.</summary>
public static partial class LinkAddress
{
    /// <summary>
    /// "{site}?id={id}&amp;token={token}": the receiving site reads the query parameters id and token. Both are
    /// URL-escaped, so a token holding "&amp;", "#", "+" or a space still arrives whole as the one parameter.
    /// </summary>
    public static string WithUserData(string site, int id, string? token) =>
        string.Format(CultureInfo.InvariantCulture, "{0}?id={1}&token={2}", site,
            Uri.EscapeDataString(id.ToString(CultureInfo.InvariantCulture)), Uri.EscapeDataString(token ?? ""));

    /// <summary>"mailto:" followed by the address.</summary>
    public static string MailTo(string address) => "mailto:" + address;

    /// <summary>The address with the values of its id and token parameters (a user's credentials) masked.</summary>
    public static string ForLog(string address) => Credentials().Replace(address, "$1***");

    [GeneratedRegex("([?&](?:id|token)=)[^&#]*", RegexOptions.IgnoreCase)]
    private static partial Regex Credentials();
}
