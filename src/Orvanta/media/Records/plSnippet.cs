namespace Orvanta.Data;

/// <summary>What the playlist says about one of its videos.</summary>
public sealed class plSnippet
{
    public DateTime? publishedAt;
    public string? channelId;
    public string? title;
    public string? description;
    public snippetThumbs? thumbnails;
    public string? channelTitle;
    public string? playlistId;
    public int position;
    public plResource? resourceId;
}
