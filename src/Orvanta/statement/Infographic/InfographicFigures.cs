using System.Globalization;

namespace Orvanta;

/// <summary>
/// The figures of the brokerage card in pt-BR: a count is shown in millions, thousands or units by the length of
/// its text, with one decimal ("2,5"), a trailing ",0" dropped ("3"). A text that is not a number never fails:
/// a decimal text is shown by its whole part's length, anything else as a dash.
/// </summary>
public static class InfographicFigures
{
    // Before the sample below, which is formatted with it.
    private static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");

    public const string NoFigure = "—";
    public const string InsuredMillions = "MILHÕES DE\nSEGURADOS";
    public const string InsuredThousands = "MIL \nSEGURADOS";
    public const string InsuredUnits = "\nSEGURADOS";
    public const string BillingMillions = "MILHÕES EM\nFATURAMENTO";
    public const string BillingThousands = "MIL EM\nFATURAMENTO";
    public const string BillingUnits = "REAIS EM\nFATURAMENTO";

    /// <summary>What a user other than a brokerage sees.</summary>
    public const string SampleYears = "20";
    public const string SampleInsured = "5";
    public const string SampleSegments = "DENTAL\nVIDA\nPREVIDÊNCIA";
    public static readonly string SampleBilling = Format(1.5m);

    /// <summary>The insured people: 2500000 gives "2,5" millions, 12500 "12,5" thousand, 850 "850".</summary>
    public static CardFigure Insured(string? clientes) =>
        Scaled(clientes, InsuredMillions, InsuredThousands, InsuredUnits);

    /// <summary>The billing; null when there is none (the billing block is then hidden).</summary>
    public static CardFigure? Billing(string? premios) =>
        string.IsNullOrEmpty(premios) ? null : Scaled(premios, BillingMillions, BillingThousands, BillingUnits);

    /// <summary>The segments served, one a line, without the blanks around each ("Saúde, Vida" gives "Saúde\nVida").</summary>
    public static string Segments(string? segmentos) =>
        string.Join('\n', (segmentos ?? "").Split(',').Select(s => s.Trim()));

    /// <summary>"{0:n1}" in pt-BR with only a trailing ",0" taken away ("1.000,0" becomes "1.000", never "100,0").</summary>
    public static string Format(decimal value)
    {
        var text = value.ToString("n1", PtBr);
        return text.EndsWith(",0", StringComparison.Ordinal) ? text[..^2] : text;
    }

    private static CardFigure Scaled(string? text, string millions, string thousands, string units)
    {
        if (!TryRead(text, out var value, out var length)) return new CardFigure(NoFigure, units);
        // The unit follows the length of the text, not the value: "0012345" counts as millions.
        if (length > 6) return new CardFigure(Format(value / 1_000_000m), millions);
        if (length > 3) return new CardFigure(Format(value / 1_000m), thousands);
        return new CardFigure(Format(value), units);
    }

    private static bool TryRead(string? text, out decimal value, out int length)
    {
        value = 0;
        length = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            (value, length) = (whole, text.Length);
            return true;
        }
        // A decimal text ("1500000.75"), as a server sends amounts: its whole part gives the unit.
        if (!decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingWhite
                | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value)) return false;
        var trimmed = text.Trim();
        var point = trimmed.IndexOf('.', StringComparison.Ordinal);
        length = point < 0 ? trimmed.Length : point;
        return true;
    }
}
