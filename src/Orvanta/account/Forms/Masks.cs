using System.Text;

namespace Orvanta.Forms;

/// <summary>
/// The masks of the account forms. Each keeps only the digits of what was typed or pasted (so "(11) 9-1234"
/// and "11 91234" give the same phone), cuts them to the length of the value and puts the separators in as
/// the digits arrive; a separator is never left dangling at the end, so Backspace always removes a digit.
/// </summary>
public static class Masks
{
    public const int PhoneDigits = 11;
    public const int DateDigits = 8;
    public const int PostalCodeDigits = 8;

    /// <summary>Digits only, at most <paramref name="max"/> of them (0: no limit).</summary>
    public static FieldMask Digits(int max = 0) => typed => DigitsOf(typed, max);

    /// <summary>A phone with its area code: "(11) 1234-5678" with ten digits, "(11) 91234-5678" with eleven.</summary>
    public static readonly FieldMask Phone = typed =>
    {
        var d = DigitsOf(typed, PhoneDigits);
        if (d.Length == 0) return "";
        if (d.Length <= 2) return "(" + d;
        var area = d[..2];
        var local = d[2..];
        var split = d.Length == PhoneDigits ? 5 : 4;
        return local.Length <= split
            ? $"({area}) {local}"
            : $"({area}) {local[..split]}-{local[split..]}";
    };

    /// <summary>A date as dd/MM/yyyy.</summary>
    public static readonly FieldMask Date = typed => Group(DigitsOf(typed, DateDigits), '/', 2, 4);

    /// <summary>A postal code as 00000-000.</summary>
    public static readonly FieldMask PostalCode = typed => Group(DigitsOf(typed, PostalCodeDigits), '-', 5);

    /// <summary>A whole count (clients, employees, years): digits only, at most <paramref name="maxDigits"/>.</summary>
    public static FieldMask Count(int maxDigits = 9) => typed => DigitsOf(typed, maxDigits);

    /// <summary>The digits of a text, in order, at most <paramref name="max"/> of them (0: all).</summary>
    public static string DigitsOf(string? text, int max = 0)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c is < '0' or > '9') continue;
            sb.Append(c);
            if (max > 0 && sb.Length == max) break;
        }
        return sb.ToString();
    }

    /// <summary>Puts <paramref name="separator"/> before the digit at each of <paramref name="cuts"/>, when such a digit exists.</summary>
    private static string Group(string digits, char separator, params int[] cuts)
    {
        var sb = new StringBuilder(digits.Length + cuts.Length);
        for (var i = 0; i < digits.Length; i++)
        {
            if (Array.IndexOf(cuts, i) >= 0) sb.Append(separator);
            sb.Append(digits[i]);
        }
        return sb.ToString();
    }
}
