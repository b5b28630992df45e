namespace Orvanta.Data;

/// <summary>The link of a brokerage to its executive (the "pivot" object of a brokerage).</summary>
public sealed class Role
{
    public int executive_id;
    public int broker_id;
}
