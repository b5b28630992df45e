namespace Orvanta.DemoServer.Wire;

/// <summary>The video a playlist item points at.</summary>
public sealed class ResourceIdWire
{
    public string kind { get; set; } = "youtube#video";
    public string videoId { get; set; } = "";
}
