namespace Orvanta.Data;

/// <summary>One person of the insurer's sales hierarchy.</summary>
public sealed class ManagerData
{
    /// <summary>The person's user id as decimal digits; rows convert it where they pass it on.</summary>
    public string? id;
    public string name = "";
    public string diretoria = "";
    public string regional = "";
}
