namespace Orvanta.Data;

/// <summary>The answer to "experts/link_atividades/dias/" + year + "/" + month.</summary>
public sealed class AtvDaysResult
{
    public bool response;
    public string? error;

    /// <summary>The days of the month that already hold a report (time of day 00:00).</summary>
    public List<DateTime>? dias;
}
