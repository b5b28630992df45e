namespace Orvanta.DemoServer.Wire;

/// <summary>The brokerage-list answer: the statements of the current year, last year and two years ago.</summary>
public sealed class ExtratoDataExeWire
{
    public bool response { get; set; } = true;
    public List<ExtratoDataWire> entity { get; set; } = [];
    public List<ExtratoDataWire> entityLast { get; set; } = [];
    public List<ExtratoDataWire> entityLast2 { get; set; } = [];
}
