/*
 * Joins a brokerage's master data, its link to the portfolio owner and its statements.
 */
namespace Orvanta.DemoServer.Wire;

/// <summary>One brokerage with its statement entries of one year (<c>ExtratoData</c>).</summary>
public sealed class ExtratoDataWire
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public string? email { get; set; }
    public string document { get; set; } = "";
    public string? user_type { get; set; }
    public string? susep { get; set; }
    public int role_id { get; set; }
    public string? group_zu { get; set; }
    public string filial { get; set; } = "";
    public int is_active { get; set; }
    public PivotWire pivot { get; set; } = new();
    /// <summary>
    /// RawJsonConverter writes each entry verbatim and skips validation, so each must already be
    /// one complete JSON value.
    /// </summary>
    public List<RawJson> entries { get; set; } = [];
}
