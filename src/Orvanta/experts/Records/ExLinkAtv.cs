namespace Orvanta.Data;

/// <summary>One daily activity report as the form holds it before sending; never read from JSON.</summary>
public sealed class ExLinkAtv
{
    public int user_id;
    public string? email;
    public DateTime? data_evento;
    public int ligacoes_efetivadas;
    public int abordagens_agendadas;
    public int abordagens_realizadas_presencial;
    public int abordagens_realizadas_virtual;
    public int abordagens_lu_presencial;
    public int abordagens_lu_virtual;
    public int fechamentos_agendados;
    public int fechamentos_realizados_presencial;
    public int fechamentos_realizados_virtual;
    public int fechamentos_realizados_2_presencial;
    public int fechamentos_realizados_2_virtual;
    public int fechamentos_realizados_3_presencial;
    public int fechamentos_realizados_3_virtual;
    public int fechamentos_lu_presencial;
    public int fechamentos_lu_virtual;
    public int propostas_fechadas_presencial;
    public int propostas_fechadas_virtual;
    public int recomendacoes_obtidas;

    /// <summary>The user agreed to send the report.</summary>
    public bool aceite;
}
