namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/link_atividades/dias/{yyyy}/{MM}" (<c>AtvDaysResult</c>): the reported days at 00:00.</summary>
public sealed class AtvDaysResultWire
{
    public bool response { get; set; } = true;
    public string error { get; set; } = "";
    public List<string> dias { get; set; } = [];
}
