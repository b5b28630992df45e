namespace Orvanta.DemoServer.Wire;

/// <summary>An occasional ranking (<c>ExRankingGroup</c>); its colour is an array of bytes or their Base64 text.</summary>
public sealed class ExRankingGroupWire
{
    public required string img_title { get; set; }
    public required string img_badge { get; set; }
    public required RawJson color { get; set; }
    public required string name { get; set; }
    public List<ExRankingItemWire> ranking { get; set; } = [];
}
