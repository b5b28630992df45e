namespace Orvanta.Data;

/// <summary>One brokerage and its statement entries; only entry 0 is ever shown.</summary>
public sealed class ExtratoData
{
    /// <summary>Brokerage id, the same across the three year lists; a search's record takes its first entry's <c>user_id</c>.</summary>
    public int id;
    public string? name;
    public string? email;
    public string? document;
    public string? user_type;
    public string? susep;
    public int role_id;

    /// <summary>"special", "private", "exclusive" or "global".</summary>
    public string? group_zu;
    public string? filial;
    public int is_active;
    public Role pivot = new();

    /// <summary>The statement entries; a brokerage without entries is never listed.</summary>
    public List<Extract> entries = [];
}
