namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/link_atividades" (<c>ExPadrao</c>): the flag, an error text and a message.</summary>
public sealed class ExPadraoWire
{
    public bool response { get; set; }
    public string error { get; set; } = "";
    public string message { get; set; } = "";
}
