using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta;

/// <summary>How the account updates read the dates the forms send.</summary>
internal static partial class AccountDates
{
    /// <summary>A date written exactly dd/MM/yyyy, every digit present, naming a real day; else null.</summary>
    public static DateTime? Exact(string? text)
    {
        if (text == null || !FullDate().IsMatch(text))
            return null;
        return DateTime.TryParseExact(text, "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;
    }

    /// <summary>A date read as day/month/year, with or without leading zeros; else null.</summary>
    public static DateTime? DayMonthYear(string? text) =>
        DateTime.TryParseExact(text?.Trim(), ["dd/MM/yyyy", "d/M/yyyy"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    [GeneratedRegex("^[0-9]{2}/[0-9]{2}/[0-9]{4}$")]
    private static partial Regex FullDate();
}
