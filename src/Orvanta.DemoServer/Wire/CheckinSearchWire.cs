namespace Orvanta.DemoServer.Wire;

/// <summary>The answer of both place searches.</summary>
public sealed class CheckinSearchWire
{
    public bool response { get; set; } = true;
    public List<CheckinCompanyWire> places { get; set; } = [];
}
