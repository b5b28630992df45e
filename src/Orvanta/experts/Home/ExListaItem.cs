using Orvanta.Data;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// One row of the management list or of the search result: the position of its entry in the list it was built
/// from, its two lines, its tint and its kind. A tap goes back to the home that built it, which checks that the
/// entry is still there before it opens anything.
/// </summary>
public sealed class ExListaItem
{
    public int id;
    public string corretora = "";
    public string grupo = "";
    public SKColor? tint;
    public ExpertsManager? manager;
    public bool isCorretora;
    public bool isAgencia;
    public LuData? LU;
    public Agencia? Ag;

    /// <summary>"special", "private" or "exclusive" + id for a brokerage of a category; empty otherwise.</summary>
    public string name = "";

    /// <summary>A brokerage row from <c>corretores[id]</c>.</summary>
    public static ExListaItem Create(ExpertsManager manager, ExUser brokerage, int id) => new()
    {
        id = id,
        manager = manager,
        isCorretora = true,
        corretora = brokerage.nome_fantasia ?? "",
        grupo = brokerage.grupo_expert ?? "",
        tint = ExpertsLook.RowTint(brokerage.grupo_expert),
        name = brokerage.grupo_expert switch
        {
            ExpertsGroups.Excellence => "special" + id,
            ExpertsGroups.Premium => "private" + id,
            ExpertsGroups.Specialist => "exclusive" + id,
            _ => "",
        },
    };

    /// <summary>An agency row from <c>agencias[id]</c>.</summary>
    public static ExListaItem CreateAg(ExpertsManager manager, Agencia agency, int id) => new()
    {
        id = id,
        manager = manager,
        isAgencia = true,
        Ag = agency,
        corretora = agency.name ?? "",
        tint = ExpertsLook.AgencyTint,
    };

    /// <summary>An LU row from an agency's <c>lu[id]</c>; its second line is the agency's name.</summary>
    public static ExListaItem CreateLU(ExpertsManager manager, LuData lu, Agencia agency, int id) => new()
    {
        id = id,
        manager = manager,
        LU = lu,
        corretora = lu.razao_social ?? "",
        grupo = agency.name ?? "",
        tint = ExpertsLook.LuTint,
    };

    /// <summary>The row's tap: a brokerage opens its statement, an agency its LUs, an LU its brokerages.</summary>
    public void OpenExtrato()
    {
        if (manager == null) return;
        if (isCorretora) manager.OpenBrokerage(id);
        else if (isAgencia) manager.GeraListaLU(id);
        else manager.GeraListaCorretor(id);
    }
}
