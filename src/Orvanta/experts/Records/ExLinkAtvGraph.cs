namespace Orvanta.Data;

/// <summary>The activity dashboard's figures for the current filter.</summary>
public sealed class ExLinkAtvGraph
{
    public float qtd_respostas;
    public float abordagens_dia;
    public float fechamentos_dia;
    public float propostas_dia;
    public float visitas_dia;
    public ExLAGItem? geral;
    public ExLAGItem? presencial;
    public ExLAGItem? digital;

    /// <summary>One value per month, in the server's order; the first is selected when the chart opens.</summary>
    public List<ExLAGMensal>? mensal;
}
