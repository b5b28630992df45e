namespace Orvanta.DemoServer.Wire;

/// <summary>One thumbnail size of a video.</summary>
public sealed class ThumbnailWire
{
    public string url { get; set; } = "";
    public int width { get; set; }
    public int height { get; set; }
}
