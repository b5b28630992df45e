namespace Orvanta.DemoServer.Wire;

/// <summary>One brokerage of the search index: its user id, names, document and how many earlier years it has.</summary>
public sealed class SearchItemWire
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public string? short_name { get; set; }
    public string document { get; set; } = "";
    public int anos { get; set; }
}
