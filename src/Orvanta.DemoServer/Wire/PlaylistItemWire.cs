namespace Orvanta.DemoServer.Wire;

/// <summary>One item of a playlist page.</summary>
public sealed class PlaylistItemWire
{
    public string kind { get; set; } = "youtube#playlistItem";
    public string etag { get; set; } = "";
    public string id { get; set; } = "";
    public PlaylistSnippetWire? snippet { get; set; }
}
