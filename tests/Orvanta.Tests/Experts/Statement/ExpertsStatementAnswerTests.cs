/*
 * Takes one complete JSON answer through the parser and onto the statement screen, joining what
 * the record tests and the card tests check apart. The single test parses the text, shows the
 * result with a fixture owner and compares the texts, flags and colours of several cards. The
 * answer combines nulls, 0001-01-01 dates, date-only values and full timestamps, so the expected
 * values also show how each of these ends up on screen.
 */
using System.Text;
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>A statement answer as the server writes it, through the store's parse path, onto the screen.</summary>
public sealed class ExpertsStatementAnswerTests
{
    /// <summary>
    /// Several values sit on limits that the asserts rely on: a capital just over a million, rank
    /// 31, a persistence of 0.125 and the empty dates. Changing one means changing its expected
    /// text.
    /// </summary>
    private const string Answer = """
        {"response":true,"error":"","extrato":{"id":301,"user_id":5120,"period":"2025-05-31T00:00:00","grupo_expert":"Specialist",
        "top_performer_qtd_semana_consecutivas":null,"top_performer_propostas_semana":null,"top_performer_compensar":null,
        "top_performer_persistencia":null,"top_performer_ppp":0.11,
        "vis_geral_vidas_seguradas":932,"vis_geral_capital_segurado":1000001,"vis_geral_apolices_ativas":88,
        "vis_geral_apolices_canceladas":0,"vis_geral_persistencia":0.876,"vis_geral_inadimplencia":0.0,"mes_atual":12,
        "evolucao_premio_recebido":215400.5,"evolucao_tipo_meta":1,"evolucao_inicio":"2024-01-01","evolucao_fim":"2024-12-31T23:59:59",
        "evolucao_premio_a_receber":1200,"evolucao_pagamento_a_receber":10,"evolucao_pagamentos_inadimplentes":0,
        "evolucao_premio_a_vender":84599.5,
        "sprint_apolices_pagas_e_ativas_sprint_8":4,"sprint_data_apuracao_sprint_3":null,"sprint_data_apuracao_sprint_6":"0001-01-01T00:00:00",
        "sprint_data_apuracao_sprint_8":"2025-08-31","sprint_ppp":null,
        "convencao_period":"0001-01-01T00:00:00","convencao_pontuacao_expert":77,"convencao_ranking":31,
        "convencao_persistencia_periodo":0.125,"convencao_ppp_periodo":0.2,"convencao_cpfs":80,
        "convencao_first_pontuacao":2400,"convencao_second_pontuacao":2200,"convencao_acima_pontuacao":80,"convencao_30_pontuacao":81}}
        """;

    [Fact]
    public void Parsed_answer_fills_the_statement()
    {
        var parsed = AnswerParser.Parse<ExpertExtrato_resp>(Encoding.UTF8.GetBytes(Answer), ignoreNulls: true);
        // The pattern also fails when Value is null, and then reports the parser's problem; the
        // null-forgiving access further down depends on this check.
        Assert.True(parsed.Value is { response: true }, parsed.Problem);
        using var h = new ExpertsStatementHarness();
        var owner = ExpertsStatementFixtures.Owner();
        // The partnership start comes from the owner, not from the statement, so clearing it here
        // is what leaves the Parceria text empty.
        owner.data_inicio = null;

        var s = h.Show(parsed.Value!.extrato!, owner);

        Assert.Equal(("1MM", "88%", "0%", "31/05/2025", ""), (s.gestao.Capital_Segurado!.Content, s.gestao.Persistencia!.Content,
            s.gestao.Inadimplencia!.Content, s.gestao.Data!.Content, s.gestao.Parceria!.Content));
        // The sprint 8 date is given, so the Sprint entry shows. Sprint 3 is null and sprint 6 is
        // the empty date, and both flags are false. The null top_performer_persistencia hides the
        // Performer entry although its loss figure was sent.
        Assert.Equal((true, false, false, false), (s.sprintHolder!.ActiveSelf, s.sprint3, s.sprint6, s.performerHolder!.ActiveSelf));
        Assert.Equal("Apuração entre\r\n01/2024 e 12/2024", s.evolucao!.Apuracao!.Content);
        Assert.Equal(("12%", "20%", "", "31º"), (s.convencao!.Persistencia!.Content, s.convencao.Perda_Protocolada_Porcentagem!.Content,
            s.convencao.Data!.Content, s.convencao.User_Ranking!.GetComponent<ConventionRanking>()!.Rank!.Content));
        Assert.Equal(Theme.GoodInk, s.convencao.Perda_Protocolada_Porcentagem.Color);
        // The fixture owner is Premium and the statement Specialist, so this also proves that the
        // colour follows the statement.
        Assert.Equal(ExpertCategoryTheme.Specialist.Color, s.evolucao.groupColor);
    }
}
