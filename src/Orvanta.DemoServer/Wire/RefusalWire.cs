namespace Orvanta.DemoServer.Wire;

/// <summary>A refusal: <c>response</c> false and a message in Portuguese.</summary>
public sealed class RefusalWire
{
    public bool response { get; set; }
    public string error { get; set; } = "";
}
