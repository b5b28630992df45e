namespace Orvanta.Data;

/// <summary>Answer of the remote brokerage search: the statement entries found.</summary>
public sealed class ExtratoDireto
{
    public List<Extract> entity = [];
}
