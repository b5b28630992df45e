using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The dashboard filter: the agencies, LUs, consultants, trainings and years the server offers, grouped
/// under collapsible headers. "Filtrar" opens the panel, or closes it and reloads the dashboard with the
/// options that are on. The options chosen stay on when the answer rebuilds the lists and still offers them.
/// </summary>
public sealed class LAGFilter : Component
{
    public static readonly string[] Groups = ["agencia", "lu", "consultor", "treinamento", "ano"];

    /// <summary>Shown while the panel is open.</summary>
    public List<Element> toShow = [];
    public required IActivityHost lAtv;

    /// <summary>The item builders: the first for agencies and years, the second for LUs, consultants and trainings.</summary>
    public required Func<Element, LAGFilterItem> template1, template2;

    public required Element agenciaFilterContainer, luFilterContainer, consultorFilterContainer, treinamentoFilterContainer, anoFilterContainer;

    /// <summary>The "no option" note of each group, in the order of <see cref="Groups"/>.</summary>
    public required Element[] vazios;

    public List<LAGFilterButton> botoes = [];
    public List<LAGFilterItem> filtros = [];
    public bool on;

    /// <summary>The options on when the filter was last applied, as group and value.</summary>
    private readonly HashSet<(string Group, string Value)> _chosen = [];

    public void Render(LAGFilterData? filter)
    {
        if (filter == null) return;
        foreach (var item in filtros) item.Element.Destroy();
        filtros = [];
        List<LAGFilterOpt>?[] lists = [filter.agencia, filter.lu, filter.consultor, filter.treinamento, filter.ano];
        for (var g = 0; g < Groups.Length; g++)
        {
            var built = 0;
            foreach (var opt in Options(lists[g]))
            {
                var template = g is 0 or 4 ? template1 : template2;
                var item = template(Container(g));
                item.Create(Groups[g], opt.valor!, opt.texto!);
                item.getToggle().SetIsOnWithoutNotify(_chosen.Contains((Groups[g], opt.valor!)));
                filtros.Add(item);
                built++;
            }
            vazios[g].SetActive(built == 0);
        }
        foreach (var b in botoes) b.Measure();
        MarkDirty();
    }

    public void Filtrar()
    {
        on = !on;
        foreach (var e in toShow) e.SetActive(on);
        if (on) return;
        var filters = Chosen();
        _chosen.Clear();
        foreach (var item in filtros.Where(i => i.getToggle().IsOn)) _chosen.Add((item.tipo, item.valor));
        lAtv.Load(true);
        var db = Database.Instance(App) ?? throw new InvalidOperationException("no session store");
        db.GetLinkAtvGraph(lAtv.GraphReady, filters);
    }

    public void LimparFiltros()
    {
        foreach (var item in filtros) item.getToggle().IsOn = false;
    }

    /// <summary>The options that are on, each in its group's list, in the order they are shown.</summary>
    public LAGFilters Chosen()
    {
        var filters = new LAGFilters();
        foreach (var item in filtros.Where(i => i.getToggle().IsOn))
        {
            var list = item.tipo switch
            {
                "agencia" => filters.agencia,
                "lu" => filters.lu,
                "consultor" => filters.consultor,
                "treinamento" => filters.treinamento,
                _ => filters.ano,
            };
            list.Add(item.valor);
        }
        return filters;
    }

    /// <summary>The options of a group worth showing: those with a value and a label, each value once.</summary>
    private static IEnumerable<LAGFilterOpt> Options(List<LAGFilterOpt>? options)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var opt in options ?? [])
        {
            if (opt == null || string.IsNullOrWhiteSpace(opt.valor) || string.IsNullOrWhiteSpace(opt.texto)) continue;
            if (seen.Add(opt.valor)) yield return opt;
        }
    }

    private Element Container(int group) => group switch
    {
        0 => agenciaFilterContainer,
        1 => luFilterContainer,
        2 => consultorFilterContainer,
        3 => treinamentoFilterContainer,
        _ => anoFilterContainer,
    };
}
