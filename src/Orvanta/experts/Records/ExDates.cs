namespace Orvanta.Data;

/// <summary>
/// The experts answers' dates as the screens read them. The server writes "no date" as null, leaves the key
/// out, or sends the empty date (0001-01-01, shown by its old reader as 01/01/0001); all three are no date.
/// </summary>
public static class ExDates
{
    /// <summary>The date, or null when the answer had none (absent, null or the empty date).</summary>
    public static DateTime? Given(DateTime? date) => date is { Year: > 1 } ? date : null;

    /// <summary>True when the answer carried a real date.</summary>
    public static bool Has(DateTime? date) => date is { Year: > 1 };
}
