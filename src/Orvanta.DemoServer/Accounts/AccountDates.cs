using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.DemoServer.Accounts;

/// <summary>
/// Dates of the account forms: typed as day/month/year ("05/03/1980", also "5/3/1980"), kept as
/// the ISO text the login answer carries ("1980-03-05T00:00:00").
/// </summary>
public static partial class AccountDates
{
    public const int EarliestYear = 1900;

    public static string Stored(DateTime day) => day.ToString("yyyy-MM-dd'T'00:00:00", CultureInfo.InvariantCulture);

    /// <summary>The day the text names, when it is a real date between 1900 and <paramref name="today"/>.</summary>
    public static DateTime? Read(string text, DateTime today)
    {
        var match = DayMonthYear().Match(text);
        if (!match.Success)
        {
            return null;
        }
        var day = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var month = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        var year = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
        if (year < EarliestYear || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            return null;
        }
        var date = new DateTime(year, month, day);
        return date > today.Date ? null : date;
    }

    /// <summary>A stored date back as a day, or null for none or an unreadable text.</summary>
    public static DateTime? FromStored(string? stored) =>
        DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day.Date : null;

    [GeneratedRegex(@"^(\d{1,2})/(\d{1,2})/(\d{4})$", RegexOptions.CultureInvariant)]
    private static partial Regex DayMonthYear();
}
