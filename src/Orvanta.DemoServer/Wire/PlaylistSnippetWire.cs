namespace Orvanta.DemoServer.Wire;

/// <summary>What a playlist item says of its video; a video sent without title or thumbnails leaves them out.</summary>
public sealed class PlaylistSnippetWire
{
    public string publishedAt { get; set; } = "";
    public string channelId { get; set; } = "";
    public string? title { get; set; }
    public string description { get; set; } = "";
    public Dictionary<string, ThumbnailWire>? thumbnails { get; set; }
    public string channelTitle { get; set; } = "";
    public string playlistId { get; set; } = "";
    public int position { get; set; }
    public ResourceIdWire resourceId { get; set; } = new();
    public string videoOwnerChannelTitle { get; set; } = "";
}
