namespace Orvanta.Data;

/// <summary>The search index of every brokerage a hierarchy user may see.</summary>
public sealed class SearchData
{
    public List<SearchItens> entity = [];
}
