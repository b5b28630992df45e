namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/aceite" (<c>AceiteResult</c>): the acceptance as stored.</summary>
public sealed class AceiteResultWire
{
    public bool response { get; set; } = true;
    public string error { get; set; } = "";
    public required AceiteWire aceite { get; set; }
}
