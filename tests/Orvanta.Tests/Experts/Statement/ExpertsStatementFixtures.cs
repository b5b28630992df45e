/*
 * Builds the statements and the owner that the experts statement tests show on screen. Full is the
 * base, and the other variants are made by passing a new Full to With and changing some of its
 * fields. Each call creates new objects, so a test may alter what it gets without touching another
 * test. Many expected texts elsewhere are worked out from the values in Full, so a change there
 * reaches all of those tests.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>Statements and owners of the experts statement tests. The test clock reads 16/06/2025 10:00.</summary>
internal static class ExpertsStatementFixtures
{
    /// <summary>
    /// Used for both the owner's id and the statement's user_id, so the two always belong together.
    /// </summary>
    public const int OwnerId = 5120;

    public static ExUser Owner() => new()
    {
        id = OwnerId,
        role_id = 1,
        nome_fantasia = "Horizonte Seguros & Benefícios",
        grupo_expert = ExpertCategories.Premium,
        data_inicio = new DateTime(2019, 3, 11),
    };

    /// <summary>A Premium statement with both campaigns, goal type 2 and the 12th Convention place.</summary>
    public static ExpertExtrato Full() => new()
    {
        id = 77,
        user_id = OwnerId,
        period = new DateTime(2025, 5, 31),
        grupo_expert = ExpertCategories.Premium,
        top_performer_qtd_semana_consecutivas = 14,
        top_performer_propostas_semana = 2,
        top_performer_compensar = false,
        top_performer_ppp = 0.08f,
        top_performer_persistencia = 0.91f,
        vis_geral_vidas_seguradas = 18_420,
        vis_geral_capital_segurado = 2_750_000_000,
        vis_geral_apolices_ativas = 1_306,
        vis_geral_apolices_canceladas = 41,
        vis_geral_persistencia = 0.876f,
        vis_geral_inadimplencia = 0.034f,
        mes_atual = 5,
        evolucao_premio_recebido = 1_234_567.891,
        evolucao_tipo_meta = 2,
        evolucao_inicio = new DateTime(2025, 1, 1),
        evolucao_fim = new DateTime(2025, 12, 31),
        evolucao_premio_a_receber = 98_210.4,
        evolucao_pagamentos_inadimplentes = 4_380.15,
        evolucao_premio_a_vender = 312_000,
        sprint_apolices_pagas_e_ativas_sprint_3 = 12,
        sprint_apolices_pagas_e_ativas_sprint_8 = 31,
        sprint_data_apuracao_sprint_3 = new DateTime(2025, 3, 31),
        sprint_data_apuracao_sprint_6 = new DateTime(2025, 6, 30),
        sprint_data_apuracao_sprint_8 = new DateTime(2025, 8, 31),
        convencao_period = new DateTime(2025, 5, 31),
        convencao_pontuacao_expert = 1_148,
        convencao_ranking = 12,
        convencao_persistencia_periodo = 0.375f,
        convencao_ppp_periodo = 0.14f,
        convencao_cpfs = 62,
        convencao_first_pontuacao = 2_310,
        convencao_second_pontuacao = 2_104,
        convencao_acima_pontuacao = 1_190,
        convencao_30_pontuacao = 640,
    };

    /// <summary>An Excellence statement with no campaign, goal type 1, the first place and no Convention date.</summary>
    public static ExpertExtrato Bare() => With(Full(), e =>
    {
        // The change runs after Full has set its values, so everything not named here keeps the
        // Full figure, including the sprint 3 and 6 dates.
        e.grupo_expert = ExpertCategories.Excellence;
        // A null persistence is what takes the Performer entry off the statement; zero would be a
        // real value.
        e.top_performer_persistencia = null;
        e.sprint_data_apuracao_sprint_8 = null;
        e.evolucao_tipo_meta = 1;
        e.evolucao_premio_recebido = 2_045_300;
        e.convencao_period = null;
        e.convencao_ranking = 1;
        // Together with the count of 49 below, this puts the card in its bad state: 0.5 gives the
        // bad colour for the loss, and 49 is one short of the 50 at which the warning ends.
        e.convencao_ppp_periodo = 0.5f;
        e.convencao_cpfs = 49;
    });

    /// <summary>A Specialist statement beyond the 30th place, with the Sprint only.</summary>
    public static ExpertExtrato Specialist() => With(Full(), e =>
    {
        e.grupo_expert = ExpertCategories.Specialist;
        e.top_performer_persistencia = null;
        e.evolucao_premio_recebido = 402_118.5;
        // Any place past the 30th brings up the row of the 30th place. The score of 312 set next
        // fits that, being below the 640 that Full gives the 30th.
        e.convencao_ranking = 45;
        e.convencao_pontuacao_expert = 312;
    });

    /// <summary>
    /// Changes the statement it is given and returns that same object, not a copy. Pass a new one,
    /// as the callers do with Full(), or the change will show wherever else the statement is used.
    /// </summary>
    public static ExpertExtrato With(ExpertExtrato e, Action<ExpertExtrato> change)
    {
        change(e);
        return e;
    }
}
