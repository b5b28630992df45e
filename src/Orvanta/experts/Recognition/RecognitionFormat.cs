using System.Globalization;

namespace Orvanta;

/// <summary>The texts of the recognition screen: positions, figures and reference dates, in Brazilian Portuguese.</summary>
public static class RecognitionFormat
{
    /// <summary>Dates and month names.</summary>
    public static readonly CultureInfo Dates = CultureInfo.GetCultureInfo("pt-br");

    /// <summary>Numbers: "." between thousands, "," before decimals.</summary>
    public static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("pt-BR");

    public static string Position(int pos) => pos.ToString("0", Numbers);

    public static string Count(double value) => value.ToString("n0", Numbers);

    public static string Money(double value) => value.ToString("n2", Numbers);

    /// <summary>"Resultado até março de 2024"; empty when the server sent no date.</summary>
    public static string SprintPeriod(DateTime? month) =>
        month is { } m ? string.Format(Dates, "Resultado até {0:MMMM} de {0:yyyy}", m) : "";

    /// <summary>"• Março de 2024"; empty when the server sent no date.</summary>
    public static string MonthPeriod(DateTime? month) =>
        month is { } m ? "• " + Reconhecimento.UppercaseFirst(string.Format(Dates, "{0:MMMM} de {0:yyyy}", m)) : "";

    /// <summary>"Reconhecimento até 05/06/2024"; empty when the server sent no date.</summary>
    public static string PerformerPeriod(DateTime? day) =>
        day is { } d ? "Reconhecimento até " + d.ToString("dd/MM/yyyy", Dates) : "";

    /// <summary>"MARÇO/24": the month of a hall-of-fame award; empty when the server sent no date.</summary>
    public static string AwardMonth(DateTime? month) =>
        month is { } m ? string.Format(Dates, "{0:MMMM}/{0:yy}", m).ToUpper(Dates) : "";

    public static string PaidPolicies(int appg) => "APÓLICES PAGAS: " + appg.ToString("n0", Numbers);

    public static string AnnualPremium(float aprs) => "PRÊMIO ANUALIZADO: R$ " + aprs.ToString("n2", Numbers);

    public static string InsuredCapital(float csrs) => "CAPITAL SEGURADO: R$ " + csrs.ToString("n2", Numbers);

    public static string Agency(string? ag) => "AGÊNCIA " + ag;

    /// <summary>"1 corretora", "12 corretoras": the size of a ranking on its button.</summary>
    public static string Size(int rows) => rows switch
    {
        0 => "Sem posições ainda",
        1 => "1 corretora",
        _ => rows.ToString("n0", Numbers) + " corretoras",
    };
}
