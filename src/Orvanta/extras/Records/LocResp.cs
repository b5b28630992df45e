namespace Orvanta.Data;

/// <summary>The answer of the position upload: the latest time stamp the server now holds for the user.</summary>
public sealed class LocResp
{
    public bool response;
    public long lastTime;
    public string? error;
}
