using System.Globalization;

namespace Orvanta;

/// <summary>
/// The number and date texts of a statement. Money and counts are always pt-BR ("n0", "n2"); the plain
/// numbers and the "P1" percentage use <see cref="DefaultCulture"/>, which this app fixes to pt-BR as well
/// so that a statement reads the same whatever the machine's culture. A value that is not a finite number
/// is written "-", so "NaN" or "Infinity" never reach the screen.
/// </summary>
public static class StatementFormat
{
    public const string Missing = "-";

    public static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>The culture of plain numbers and of the progress percentage.</summary>
    public static readonly CultureInfo DefaultCulture = PtBr;

    /// <summary>A grouped whole number: 1234567.4 gives "1.234.567".</summary>
    public static string Grouped(double value) => double.IsFinite(value) ? value.ToString("n0", PtBr) : Missing;

    /// <summary>A two-decimal number: 1234.5 gives "1.234,50".</summary>
    public static string TwoDecimals(double value) => double.IsFinite(value) ? value.ToString("n2", PtBr) : Missing;

    /// <summary>"R$ " and a grouped whole number.</summary>
    public static string Money(double value) => "R$ " + Grouped(value);

    /// <summary>The value's own short text in the default culture: 89.4 gives "89,4".</summary>
    public static string Plain(float value) => float.IsFinite(value) ? value.ToString(DefaultCulture) : Missing;

    public static string Plain(double value) => double.IsFinite(value) ? value.ToString(DefaultCulture) : Missing;

    /// <summary>A ratio as a percentage with one decimal: 0.953 gives "95,3%".</summary>
    public static string Percent(float ratio) => float.IsFinite(ratio) ? ratio.ToString("P1", DefaultCulture) : Missing;

    /// <summary>The combined claims-and-commission rate: the sum rounded to one decimal, halves to even.</summary>
    public static string RoundedRate(float sum) =>
        float.IsFinite(sum) ? Math.Round((double)sum, 1, MidpointRounding.ToEven).ToString(DefaultCulture) + "%" : Missing;

    /// <summary>"Acumulado até dezembro/2019".</summary>
    public static string Period(DateTime? period) => period is { } p ? "Acumulado até " + string.Format(PtBr, "{0:MMMM/yyyy}", p) : "";

    /// <summary>"Acumulado 2019:".</summary>
    public static string Accumulated(DateTime? period) => period is { } p ? "Acumulado " + string.Format(PtBr, "{0:yyyy}", p) + ":" : "";

    /// <summary>The remainder to the goal: the difference truncated to whole reais, or "Objetivo atingido".</summary>
    public static string Remainder(float production, float goal)
    {
        if (goal == 0 || !float.IsFinite(goal - production)) return Missing;
        var d = (int)(goal - production);
        return d <= 0 ? "Objetivo atingido" : "Faltam: R$ " + Grouped(d);
    }

    /// <summary>The growth text as shown: the server's text followed by "%", or "-" when it holds no number.</summary>
    public static string Growth(string? text) => GrowthValue(text) is null ? Missing : text + "%";

    /// <summary>
    /// The number in a growth text once every "&gt;" is a blank; null when there is none. Digit grouping is
    /// allowed so that a text written with a point as decimal mark still gives the right sign.
    /// </summary>
    public static double? GrowthValue(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var cleaned = text.Replace(">", " ").Trim();
        return double.TryParse(cleaned, NumberStyles.Float | NumberStyles.AllowThousands, DefaultCulture, out var v) && double.IsFinite(v)
            ? v
            : null;
    }

    /// <summary>The budget card state.</summary>
    public static string CardState(int cards) => cards switch
    {
        0 => "AINDA NÃO UTILIZADO",
        1 => "UTILIZADO",
        _ => Missing,
    };

    /// <summary>The package model label of a statement year, or null when the label keeps its text.</summary>
    public static string? ModelLabel(int year, float package)
    {
        if (year == 2018) return null;
        if (year == 2019)
            return package == 1f ? "Agressivo\r\n<size=18>(Faturamento)</size>"
                : package == 2f ? "Arrojado\r\n<size=18>(Vendas)</size>"
                : package == 3f ? "Moderado\r\n<size=18>(multi)</size>"
                : null;
        return package == 1f ? "Faturamento" : package == 2f ? "Vendas" : package == 3f ? "Mix" : null;
    }

    /// <summary>"VERBA ZU FLEX" from 2021 on, "verba marketing" before.</summary>
    public static string BudgetTitle(int year) => year >= 2021 ? "VERBA ZU FLEX" : "verba marketing";

    /// <summary>Fills a kept template; the arguments are texts already formatted.</summary>
    public static string Fill(string template, params string?[] args) => string.Format(DefaultCulture, template, args);
}
