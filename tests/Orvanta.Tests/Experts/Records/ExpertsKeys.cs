/*
 * Lists, for each record type of the experts answers, the JSON keys it is expected to carry, as
 * theory data for tests that take a type and a text of keys. The keys stand in one string,
 * separated by single spaces, and the longest list is kept apart in the Extrato constant. Since
 * the names are written out by hand, renaming a key on a record does not change the expectation
 * along with it.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Records;

/// <summary>The keys each experts answer carries, written out from the wire format rather than from the records.</summary>
internal static class ExpertsKeys
{
    /// <summary>
    /// Each row pairs a type with its own keys only: the ExRanking row names fama as one key, and
    /// the keys inside a hall of fame entry stand in the ExRankingFama row. Splitting the LuData
    /// text at the spaces gives four keys: id, nome_completo, razao_social and corretores.
    /// LAGFilters and LAGFilterData have the same five keys but are separate types, so each needs
    /// its row. When a record gains or loses a key, its text here has to change too.
    /// </summary>
    public static TheoryData<Type, string> All => new()
    {
        { typeof(ExUserData), "response user qtd_notificacao_nova" },
        { typeof(ExUser), "id document role_id nome_completo razao_social nome_fantasia data_inicio aniversario telefone email grupo_expert agencia_id is_active auth_token is_admin agencia agencias corretores extrato aceite" },
        { typeof(Agencia), "id name is_active lu" },
        { typeof(LuData), "id nome_completo razao_social corretores" },
        { typeof(ExManagerData), "id nome_completo razao_social agencia" },
        { typeof(Aceite), "id user_id is_active created_at updated_at" },
        { typeof(AceiteResult), "response error pkg_atu pkg_date aceite" },
        { typeof(ExpertExtrato_resp), "response extrato error" },
        { typeof(ExpertExtrato), Extrato },
        { typeof(Notificacao_resp), "response notificacoes qtd_notificacao_nova error" },
        { typeof(ExNotificacao), "id user_id titulo mensagem dados data_visualizado is_active created_at updated_at" },
        { typeof(ExRanking), "response sprint3_period sprint3 sprint6_period sprint6 sprint8_period sprint8 evolucao_pr evolucao_ex period ref_canal_consultor apolice capital premio top_performer convencao_period convencao esporadicas fama error" },
        { typeof(ExRankingItem), "pos corretora agencia qtd" },
        { typeof(ExRankingGroup), "img_title img_badge color name ranking" },
        { typeof(ExRankingFama), "ag period_appg appg appg_co appg_ag period_aprs aprs aprs_co aprs_ag period_csrs csrs csrs_co csrs_ag" },
        { typeof(ExLinkAtv), "user_id email data_evento ligacoes_efetivadas abordagens_agendadas abordagens_realizadas_presencial abordagens_realizadas_virtual abordagens_lu_presencial abordagens_lu_virtual fechamentos_agendados fechamentos_realizados_presencial fechamentos_realizados_virtual fechamentos_realizados_2_presencial fechamentos_realizados_2_virtual fechamentos_realizados_3_presencial fechamentos_realizados_3_virtual fechamentos_lu_presencial fechamentos_lu_virtual propostas_fechadas_presencial propostas_fechadas_virtual recomendacoes_obtidas aceite" },
        { typeof(ExPadrao), "response error message" },
        { typeof(LAGFilters), "agencia lu consultor treinamento ano" },
        { typeof(ExLinkAtvGraphResp), "response grafico filters" },
        { typeof(ExLinkAtvGraph), "qtd_respostas abordagens_dia fechamentos_dia propostas_dia visitas_dia geral presencial digital mensal" },
        { typeof(ExLAGItem), "ab_marcada ab_realizada fe_marcado fe_realizado propostas" },
        { typeof(ExLAGMensal), "mes valor" },
        { typeof(LAGFilterData), "agencia lu consultor treinamento ano" },
        { typeof(LAGFilterOpt), "valor texto" },
        { typeof(AtvDaysResult), "response error dias" },
    };

    /// <summary>
    /// The pieces are joined at compile time into one text, so each piece but the last must end in
    /// a space. Without it two keys would run together: "mes_atual" and "evolucao_premio_recebido"
    /// would become the single, unknown key "mes_atualevolucao_premio_recebido". The sprint keys
    /// come in threes, for 3, 6 and 8, so a new sprint figure usually means three names.
    /// </summary>
    private const string Extrato =
        "id user_id period grupo_expert " +
        "top_performer_qtd_semana_consecutivas top_performer_propostas_semana top_performer_compensar " +
        "top_performer_semana_congelamento_12_36 top_performer_semana_congelamento_36_48 top_performer_semana_congelamento_48_96 " +
        "top_performer_ppp top_performer_persistencia " +
        "vis_geral_vidas_seguradas vis_geral_capital_segurado vis_geral_apolices_ativas vis_geral_apolices_canceladas " +
        "vis_geral_persistencia vis_geral_inadimplencia mes_atual " +
        "evolucao_premio_recebido evolucao_tipo_meta evolucao_inicio evolucao_fim evolucao_premio_a_receber " +
        "evolucao_pagamento_a_receber evolucao_pagamentos_inadimplentes evolucao_premio_a_vender " +
        "sprint_apolices_pagas_e_ativas_sprint_3 sprint_apolices_pagas_e_ativas_sprint_6 sprint_apolices_pagas_e_ativas_sprint_8 " +
        "sprint_data_apuracao_sprint_3 sprint_data_apuracao_sprint_6 sprint_data_apuracao_sprint_8 " +
        "sprint_propostas_em_analise_sprint_3 sprint_propostas_em_analise_sprint_6 sprint_propostas_em_analise_sprint_8 " +
        "sprint_propostas_emitidas_sem_pagamento_sprint_3 sprint_propostas_emitidas_sem_pagamento_sprint_6 sprint_propostas_emitidas_sem_pagamento_sprint_8 " +
        "sprint_ppp sprint_persistencia convencao_period convencao_pontuacao_expert convencao_ranking " +
        "convencao_persistencia_periodo convencao_ppp_periodo convencao_cpfs convencao_first_pontuacao " +
        "convencao_second_pontuacao convencao_acima_pontuacao convencao_30_pontuacao";
}
