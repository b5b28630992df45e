namespace Orvanta.Data;

/// <summary>One searchable brokerage.</summary>
public sealed class SearchItens
{
    /// <summary>The brokerage's user id, matched against <see cref="Extract.user_id"/>.</summary>
    public int id;
    public string? name;
    public string? short_name;
    public string? document;

    /// <summary>Earlier years of statements: 1 opens last year, 2 also two years back.</summary>
    public int anos;
}
