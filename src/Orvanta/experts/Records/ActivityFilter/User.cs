namespace Orvanta.Data.ActivityFilter;

/// <summary>An executive of the activity filter; not the login record of the same name.</summary>
public sealed class User
{
    public string? name { get; set; }
    public int id { get; set; }

    /// <summary>Branches, several joined by "|".</summary>
    public string? filial { get; set; }

    /// <summary>Directorates, several joined by "|".</summary>
    public string? diretoria { get; set; }
}
