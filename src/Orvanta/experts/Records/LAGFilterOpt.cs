namespace Orvanta.Data;

/// <summary>One filter option: the value sent back and the label shown.</summary>
public sealed class LAGFilterOpt
{
    public string? valor;
    public string? texto;
}
