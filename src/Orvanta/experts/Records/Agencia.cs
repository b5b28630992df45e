namespace Orvanta.Data;

/// <summary>An agency of the experts hierarchy.</summary>
public sealed class Agencia
{
    public int id;
    public string? name;
    public int is_active;

    /// <summary>The agency's LUs, in display order.</summary>
    public List<LuData>? lu;
}
