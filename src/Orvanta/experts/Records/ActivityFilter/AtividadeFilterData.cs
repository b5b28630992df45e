using Newtonsoft.Json.Linq;

namespace Orvanta.Data.ActivityFilter;

/// <summary>The choices of the activity filter panel, read from the text the screen carries (not from the server).</summary>
public sealed class AtividadeFilterData
{
    public List<Diretoria>? diretorias { get; set; }
    public List<User>? users { get; set; }

    /// <summary>The period selected, "yyyy-MM-dd" (first day of a month).</summary>
    public string? periodo_sel { get; set; }

    /// <summary>The periods offered, "yyyy-MM-dd".</summary>
    public List<string>? periods { get; set; }

    /// <summary>Date of the last update, "dd/MM/yyyy".</summary>
    public string? ult_atu { get; set; }

    /// <summary>The directorate selected, any JSON value; null in the sample.</summary>
    public JToken? diretoria_sel { get; set; }
}
