using System.Globalization;

namespace Orvanta.Data;

/// <summary>One month of the dashboard's bar chart.</summary>
public sealed class ExLAGMensal
{
    /// <summary>The month as "yyyy-MM".</summary>
    public string? mes;
    public float valor;

    /// <summary>The first day of the month <see cref="mes"/> names; null when it names none.</summary>
    public DateTime? Month() =>
        DateTime.TryParseExact(mes?.Trim(), "yyyy-MM", CultureInfo.InvariantCulture, DateTimeStyles.None, out var month)
            ? month
            : null;
}
