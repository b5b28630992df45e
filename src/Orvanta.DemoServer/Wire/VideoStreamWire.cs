namespace Orvanta.DemoServer.Wire;

/// <summary>One playable stream of a video, as the app's stream request lists them.</summary>
public sealed class VideoStreamWire
{
    public string url { get; set; } = "";
    public int itag { get; set; }
    public string quality { get; set; } = "";
    public string type { get; set; } = "";
}
