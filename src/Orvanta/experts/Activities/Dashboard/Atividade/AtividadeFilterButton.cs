namespace Orvanta.Atividade;

/// <summary>A group header of the configured activity filter: it opens and closes like the dashboard filter's.</summary>
public sealed class AtividadeFilterButton : LAGFilterButton
{
}
