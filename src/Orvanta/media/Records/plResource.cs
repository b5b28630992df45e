namespace Orvanta.Data;

/// <summary>The video a playlist item points at.</summary>
public sealed class plResource
{
    public string? kind;

    /// <summary>The video platform's id of the video.</summary>
    public string? videoId;
}
