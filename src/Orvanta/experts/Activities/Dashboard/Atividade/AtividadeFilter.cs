using Orvanta.Data.ActivityFilter;
using Orvanta.Platform.Core;
using Orvanta.Platform.Json;

namespace Orvanta.Atividade;

/// <summary>
/// The activity filter that fills itself from the JSON text it carries (<see cref="jsonStringData"/>) when it
/// first shows: the directorates and branches, the executives and the periods. It sends nothing; the labels of
/// the options on make the panel's title.
/// </summary>
public sealed class AtividadeFilter : Component
{
    public string jsonStringData = AtividadeSample.Json;

    /// <summary>The item builders: the first for directorates, the second for executives and periods.</summary>
    public required Func<Element, AtividadeFilterItem> template1, template2;
    public required Element diretoriaFilterContainer, executivoFilterContainer, dataFilterContainer;
    public List<LAGFilterButton> botoes = [];
    public AtividadeManager? manager;

    public List<AtividadeFilterItem> filtros = [];
    private bool _built;

    public override void OnEnable()
    {
        if (_built) return;
        _built = true;
        var data = JsonReader.Parse<AtividadeFilterData>(jsonStringData, JsonReader.CreateSettings(ignoreNulls: false), out var error);
        if (data == null)
        {
            // A configured text that does not read leaves the panel without options, never broken.
            Log.Warning("Filtro de atividades sem opções: " + error);
            return;
        }
        foreach (var d in data.diretorias ?? [])
            if (d?.filial is { Length: > 0 } filial) Add(template1(diretoriaFilterContainer), "diretoria", d.diretoria ?? "", filial);
        foreach (var u in data.users ?? [])
            if (u?.name is { Length: > 0 } name) Add(template2(executivoFilterContainer), "Executivo", u.diretoria ?? "", name);
        foreach (var p in data.periods ?? [])
            if (!string.IsNullOrEmpty(p)) Add(template2(dataFilterContainer), "consultor", p, p);
        foreach (var b in botoes) b.Measure();
    }

    /// <summary>The labels of the options on, in order, joined by " : "; empty when none is on.</summary>
    public string GetActiveFiltersName() =>
        string.Join(" : ", filtros.Where(f => f.getToggle().IsOn).Select(f => f.texto));

    /// <summary>The configured panel applies nothing.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Bound to the panel's button like the dashboard filter's.")]
    public void Filtrar()
    {
    }

    public void LimparFiltros()
    {
        foreach (var item in filtros) item.getToggle().IsOn = false;
    }

    private void Add(AtividadeFilterItem item, string group, string value, string label)
    {
        item.Create(group, value, label);
        item.Attach(manager);
        filtros.Add(item);
    }
}
