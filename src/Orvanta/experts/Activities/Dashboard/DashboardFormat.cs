using System.Globalization;

namespace Orvanta;

/// <summary>The dashboard's numbers and month names, always in pt-BR.</summary>
public static class DashboardFormat
{
    public static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>A whole count with thousands separators ("1.000.000").</summary>
    public static string Count(int value) => value.ToString("n0", PtBr);

    /// <summary>A month's value with one decimal ("12,5").</summary>
    public static string OneDecimal(float value) => value.ToString("n1", PtBr);

    /// <summary>A daily average, one decimal without separators ("2,5").</summary>
    public static string Average(float value) => float.IsFinite(value) ? value.ToString("0.0", PtBr) : "-";

    /// <summary>"+12 respostas": the number of reports counted.</summary>
    public static string Reports(float count) =>
        "+" + (float.IsFinite(count) ? count.ToString(PtBr) : "0") + " respostas";

    /// <summary>
    /// The conversion from one funnel step to the next, in hundredths of a percent ("77,78%"). A step with
    /// nothing before it (or a negative count on either side) has no rate and shows "-".
    /// </summary>
    public static string Rate(int part, int whole)
    {
        if (whole <= 0 || part < 0) return "-";
        var fraction = (float)part / whole;
        var hundredths = MathF.Round(fraction * 10_000f, MidpointRounding.ToEven) / 100f;
        return hundredths.ToString(PtBr) + "%";
    }

    /// <summary>"em Março de 2020" for the month 2020-03.</summary>
    public static string MonthOf(DateTime month) =>
        "em " + FirstCharToUpper(string.Format(PtBr, "{0:MMMM} de {0:yyyy}", new DateTime(month.Year, month.Month, 10)));

    /// <summary>The first character upper-cased; an empty text is a programming error.</summary>
    public static string FirstCharToUpper(string? input)
    {
        if (string.IsNullOrEmpty(input)) throw new ArgumentException("ARGH!", nameof(input));
        return char.ToUpper(input[0], PtBr) + input[1..];
    }
}
