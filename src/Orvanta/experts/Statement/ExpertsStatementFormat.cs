using System.Globalization;

namespace Orvanta;

/// <summary>
/// The texts of the experts statement. Whole numbers are written without separators, rounded half away
/// from zero; money uses the pt-BR two-decimal form of the main statement; dates always read "dd/MM/yyyy"
/// or "MM/yyyy" whatever the machine's culture. A date that is absent or the wire's empty date
/// (1 January of year 1) is written as nothing, never as "01/01/0001".
/// </summary>
public static class ExpertsStatementFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A whole number, halves away from zero: 87.5 gives "88", −0.4 gives "0".</summary>
    public static string Whole(double value) =>
        double.IsFinite(value) ? (Math.Round(value, MidpointRounding.AwayFromZero) + 0.0).ToString("0", Invariant) : StatementFormat.Missing;

    /// <summary>A ratio as a whole percentage, halves away from zero: 0.876 gives "88%".</summary>
    public static string Percent(float ratio) => Whole(Decimal(ratio) * 100) + "%";

    /// <summary>
    /// A float as the decimal number it prints as (0.876f is 0.876, not 0.87599998), so a half written on
    /// the wire stays a half once multiplied.
    /// </summary>
    private static double Decimal(float value) =>
        float.IsFinite(value) && Math.Abs(value) < 1e20f ? (double)(decimal)value : value;

    /// <summary>A ratio as a whole percentage, halves to the even neighbour: 0.125 gives "12%", 0.375 "38%".</summary>
    public static string PercentToEven(float ratio)
    {
        var p = ratio * 100;
        return float.IsFinite(p) ? Math.Round(p, MidpointRounding.ToEven).ToString("0", Invariant) + "%" : StatementFormat.Missing;
    }

    /// <summary>"R$" and two decimals, no space between (the highlighted premium).</summary>
    public static string MoneyTight(double value) => "R$" + StatementFormat.TwoDecimals(value);

    /// <summary>"R$ " and two decimals.</summary>
    public static string Money(double value) => "R$ " + StatementFormat.TwoDecimals(value);

    /// <summary>
    /// The insured capital in short: above a million the whole millions and "MM", above a thousand the whole
    /// thousands and "M", else the number itself. 2,750,000 gives "2MM", 1,000,000 "1000M", 800 "800".
    /// </summary>
    public static string Capital(long c) =>
        c > 1_000_000 ? (c / 1_000_000).ToString("0", Invariant) + "MM"
        : c > 1_000 ? (c / 1_000).ToString("0", Invariant) + "M"
        : c.ToString("0", Invariant);

    /// <summary>"dd/MM/yyyy", or "" for an absent or empty date.</summary>
    public static string Day(DateTime? date) => Shown(date) is { } d ? d.ToString("dd'/'MM'/'yyyy", Invariant) : "";

    /// <summary>"MM/yyyy", or "" for an absent or empty date.</summary>
    public static string Month(DateTime? date) => Shown(date) is { } d ? d.ToString("MM'/'yyyy", Invariant) : "";

    /// <summary>A date worth showing: null for an absent one and for the wire's empty date.</summary>
    public static DateTime? Shown(DateTime? date) => date is { } d && d.Date != DateTime.MinValue.Date ? d : null;

    /// <summary>The assessment period line: "Apuração entre", a line break, then "01/2024 e 12/2024".</summary>
    public static string Assessment(string first, string last) => "Apuração entre\r\n" + first + " e " + last;

    /// <summary>"Inicio da parceria: " and the start month (nothing after the label without a start).</summary>
    public static string PartnershipStart(DateTime? start) => "Inicio da parceria: " + Month(start);

    /// <summary>A position in the ranking: 31 gives "31º".</summary>
    public static string Position(int rank) => rank.ToString(Invariant) + "º";
}
