namespace Orvanta.Data;

/// <summary>Paging facts of a playlist answer.</summary>
public sealed class pageInfo
{
    public int totalResults;
    public int resultsPerPage;
}
