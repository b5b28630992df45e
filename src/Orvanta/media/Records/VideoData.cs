namespace Orvanta.Data;

/// <summary>One playable stream of a video, from the web API.</summary>
public sealed class VideoData
{
    /// <summary>The stream address.</summary>
    public string? url;
    public int itag;
    public string? quality;
    public string? type;
}
