/*
 * Carries the dashboard's figures together with the filter options offered beside them.
 */
namespace Orvanta.Data;

/// <summary>The answer to "experts/link_atividades/grafico".</summary>
public sealed class ExLinkAtvGraphResp
{
    public bool response;
    public ExLinkAtvGraph? grafico;
    public LAGFilterData? filters;
}
