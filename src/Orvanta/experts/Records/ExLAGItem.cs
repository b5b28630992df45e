namespace Orvanta.Data;

/// <summary>The totals of the sales funnel.</summary>
public sealed class ExLAGItem
{
    public int ab_marcada;
    public int ab_realizada;
    public int fe_marcado;
    public int fe_realizado;
    public int propostas;
}
