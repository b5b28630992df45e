namespace Orvanta.Data;

/// <summary>The filter options offered with the dashboard, each group in display order.</summary>
public sealed class LAGFilterData
{
    public List<LAGFilterOpt>? agencia;
    public List<LAGFilterOpt>? lu;
    public List<LAGFilterOpt>? consultor;
    public List<LAGFilterOpt>? treinamento;
    public List<LAGFilterOpt>? ano;
}
