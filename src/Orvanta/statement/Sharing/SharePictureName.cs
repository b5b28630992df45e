using System.Globalization;
using System.Text;

namespace Orvanta;

/// <summary>
/// Names a shared picture after the brokerage and the day: "extrato-corretora-sao-jose-2026-12-24.png".
/// The brokerage's name comes from the server, so only a-z, 0-9 and "-" of it reach the file name.
/// </summary>
public static class SharePictureName
{
    public const int MaxNameLength = 40;
    private const string Fallback = "corretora";

    /// <summary>The name without accents, in lower case, every other run of characters one "-".</summary>
    public static string Slug(string? brokerage)
    {
        var text = (brokerage ?? "").Normalize(NormalizationForm.FormD);
        var slug = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
            var lower = char.ToLowerInvariant(c);
            if (lower is >= 'a' and <= 'z' or >= '0' and <= '9') slug.Append(lower);
            else if (slug.Length > 0 && slug[^1] != '-') slug.Append('-');
            if (slug.Length > MaxNameLength) break;
        }
        var result = slug.ToString();
        if (result.Length > MaxNameLength)
        {
            // A long name is cut at the last whole word that fits.
            var cut = result.LastIndexOf('-', MaxNameLength);
            result = result[..(cut > 0 ? cut : MaxNameLength)];
        }
        result = result.Trim('-');
        return result.Length == 0 ? Fallback : result;
    }

    /// <summary>The file name of the <paramref name="copy"/>-th picture of that brokerage on that day (1 is the first, bare).</summary>
    public static string For(string? brokerage, DateOnly day, string extension, int copy = 1) =>
        "extrato-" + Slug(brokerage) + "-" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
        + (copy > 1 ? "-" + copy.ToString(CultureInfo.InvariantCulture) : "") + "." + extension;
}
