using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Atividade;

/// <summary>
/// The configured activity panel: its title names the options chosen in its filter, and it shows the goal
/// attainment of 45% when it first shows. Its other figures are left as they are configured.
/// </summary>
public sealed class AtividadeManager : Component
{
    public const string NoFilter = "Filtro de informações";

    public required AtividadeFilter filter;
    public required Text nameFilter, atingimentoPercentTxt;
    public required Image atingimentoFill;
    public required Text visitaValue, cotacaoValue, vendasValue, ativacoesValue, metaValue, producaoValue, dateUpdate;
    private bool _shown;

    public override void OnEnable()
    {
        if (_shown) return;
        _shown = true;
        atingimentoPercentTxt.Content = 45 + "%";
        atingimentoFill.FillAmount = 0.45f;
        SetFilterDisplayText();
    }

    public void SetFilterDisplayText()
    {
        var names = filter.GetActiveFiltersName();
        nameFilter.Content = string.IsNullOrEmpty(names) ? NoFilter : names;
    }
}
