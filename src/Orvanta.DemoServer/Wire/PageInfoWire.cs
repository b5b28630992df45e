namespace Orvanta.DemoServer.Wire;

/// <summary>The paging facts of a playlist page.</summary>
public sealed class PageInfoWire
{
    public int totalResults { get; set; }
    public int resultsPerPage { get; set; }
}
