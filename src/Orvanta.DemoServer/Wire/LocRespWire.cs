namespace Orvanta.DemoServer.Wire;

/// <summary>The answer of the position upload: the latest time stamp held for the caller (0 when none).</summary>
public sealed class LocRespWire
{
    public bool response { get; set; } = true;
    public long lastTime { get; set; }
}
