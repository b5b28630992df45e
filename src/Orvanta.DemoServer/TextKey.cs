using System.Globalization;
using System.Text;

namespace Orvanta.DemoServer;

/// <summary>Folds a text for case- and accent-insensitive matching: "São JOSÉ" gives "sao jose".</summary>
public static class TextKey
{
    public static string Fold(string text)
    {
        var decomposed = text.Normalize(NormalizationForm.FormD);
        var builder = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
            {
                builder.Append(char.ToLowerInvariant(c));
            }
        }
        return builder.ToString().Normalize(NormalizationForm.FormC);
    }
}
