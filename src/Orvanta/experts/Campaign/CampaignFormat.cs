using System.Globalization;

namespace Orvanta;

/// <summary>How the campaign panels write their figures: whole numbers, percentages, dates and week counts.</summary>
public static class CampaignFormat
{
    /// <summary>A whole number with no separators, halves rounded away from zero; "-" when it is not a number.</summary>
    public static string Whole(double value) =>
        double.IsFinite(value)
            ? Math.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture)
            : "-";

    /// <summary>A ratio (0.15) as a whole percent with its sign ("15%").</summary>
    public static string Percent(float ratio) => Whole(ratio * 100.0) + "%";

    /// <summary>
    /// A date as "dd/MM/yyyy"; blank when absent or when the server sent its empty date (01/01/0001), which is
    /// no day anyone assessed anything on.
    /// </summary>
    public static string Date(DateTime? date) =>
        date is { } d && d.Date != DateTime.MinValue.Date ? d.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) : "";

    /// <summary>A count of weeks, never below zero: "0 semanas", "1 semana", "3 semanas".</summary>
    public static string Weeks(int count)
    {
        var n = Math.Max(count, 0);
        return n.ToString(CultureInfo.InvariantCulture) + (n == 1 ? " semana" : " semanas");
    }
}
