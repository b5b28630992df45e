namespace Orvanta.Data;

/// <summary>
/// The statement of one specialist brokerage: overview, Top Performer, category evolution, Sprints and
/// Convention. Ratios are fractions (0.15 is 15 %), money is in reais; null means the answer had no value.
/// </summary>
public sealed class ExpertExtrato
{
    public int id;
    public int user_id;
    public DateTime? period;
    public string? grupo_expert;

    public int? top_performer_qtd_semana_consecutivas;
    public int? top_performer_propostas_semana;
    public bool? top_performer_compensar;
    public short? top_performer_semana_congelamento_12_36;
    public short? top_performer_semana_congelamento_36_48;
    public short? top_performer_semana_congelamento_48_96;
    public float? top_performer_ppp;

    /// <summary>When null the brokerage has no Top Performer panel.</summary>
    public float? top_performer_persistencia;

    public int vis_geral_vidas_seguradas;
    public long vis_geral_capital_segurado;
    public int vis_geral_apolices_ativas;
    public int vis_geral_apolices_canceladas;
    public float vis_geral_persistencia;
    public float vis_geral_inadimplencia;

    /// <summary>Months elapsed in the programme period.</summary>
    public int mes_atual;

    public double evolucao_premio_recebido;

    /// <summary>1 or 2 pick the layout of the category markers.</summary>
    public short evolucao_tipo_meta;
    public DateTime? evolucao_inicio;
    public DateTime? evolucao_fim;
    public double evolucao_premio_a_receber;
    public double evolucao_pagamento_a_receber;
    public double evolucao_pagamentos_inadimplentes;
    public double evolucao_premio_a_vender;

    public int? sprint_apolices_pagas_e_ativas_sprint_3;
    public int? sprint_apolices_pagas_e_ativas_sprint_6;
    public int? sprint_apolices_pagas_e_ativas_sprint_8;
    public DateTime? sprint_data_apuracao_sprint_3;
    public DateTime? sprint_data_apuracao_sprint_6;

    /// <summary>When null or past, there is no Sprint panel.</summary>
    public DateTime? sprint_data_apuracao_sprint_8;
    public int? sprint_propostas_em_analise_sprint_3;
    public int? sprint_propostas_em_analise_sprint_6;
    public int? sprint_propostas_em_analise_sprint_8;
    public int? sprint_propostas_emitidas_sem_pagamento_sprint_3;
    public int? sprint_propostas_emitidas_sem_pagamento_sprint_6;
    public int? sprint_propostas_emitidas_sem_pagamento_sprint_8;
    public float? sprint_ppp;
    public float? sprint_persistencia;

    public DateTime? convencao_period;
    public int convencao_pontuacao_expert;

    /// <summary>Position in the Convention ranking, 1 is first.</summary>
    public int convencao_ranking;
    public float convencao_persistencia_periodo;
    public float convencao_ppp_periodo;
    public int convencao_cpfs;
    public int convencao_first_pontuacao;
    public int convencao_second_pontuacao;
    public int convencao_acima_pontuacao;
    public int convencao_30_pontuacao;
}
