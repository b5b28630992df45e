namespace Orvanta.Data;

/// <summary>One page of the video platform's playlist items answer.</summary>
public sealed class VideotecaPlaylist
{
    public string? kind;
    public string? etag;
    public pageInfo? pageInfo;
    public List<videoPlItem> items = [];
}
