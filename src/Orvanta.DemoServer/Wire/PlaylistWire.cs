namespace Orvanta.DemoServer.Wire;

/// <summary>One page of the video platform's "playlistItems" list answer.</summary>
public sealed class PlaylistWire
{
    public string kind { get; set; } = "youtube#playlistItemListResponse";
    public string etag { get; set; } = "";
    public string? nextPageToken { get; set; }
    public string? prevPageToken { get; set; }
    public List<PlaylistItemWire> items { get; set; } = [];
    public PageInfoWire pageInfo { get; set; } = new();
}
