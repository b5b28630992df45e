namespace Orvanta.Data.ActivityFilter;

/// <summary>A branch of the activity filter and the sales directorate it belongs to.</summary>
public sealed class Diretoria
{
    /// <summary>The directorate; null for a top-level entry.</summary>
    public string? diretoria { get; set; }

    /// <summary>The branch or region name.</summary>
    public string? filial { get; set; }
}
