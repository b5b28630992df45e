/*
 * Times the experts statement screen from the call that shows it to the drawn frame. Setup loads a
 * scene whose builder callback hands over the screen, stores a user and a statement in the session
 * database, and steps the host once. Each measured call then edits that one statement in place,
 * shows it, steps and draws, so no new statement is built inside the measured span.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// Opening the experts statement: <see cref="ExpertsStatement.ShowExtrato"/> from the session's statement
/// (both campaigns, both category markers, a middle Convention place) and drawing its first frame at the
/// reference size. Target: under 8 ms.
/// </summary>
[MemoryDiagnoser]
public class ExpertsStatementBenchmarks : SceneBench
{
    private ExpertsStatement _screen = null!;
    private ExpertExtrato _statement = null!;
    /// <summary>
    /// Counts openings; its lowest bit picks one of the two sets of figures, so consecutive
    /// openings always differ.
    /// </summary>
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        // The screen field is filled only when this callback runs, so the scene must be loaded
        // before the benchmark uses it.
        Host.App.Scenes.Register("ExpertsExtrato", s => _screen = ExpertsStatementBuilder.Build(s.Root));
        Host.App.Scenes.LoadNow("ExpertsExtrato");
        var db = Database.Instance(Host.App)!;
        db.exUser = new ExUser { id = 5120, role_id = 1, nome_fantasia = "Horizonte Seguros & Benefícios", data_inicio = new DateTime(2019, 3, 11) };
        _statement = Statement();
        db.expertExtrato = _statement;
        Host.Step();
    }

    [Benchmark]
    public void OpenExpertsStatement()
    {
        // Alternate figures, the category and the place so every opening changes texts, colours, bars and rows.
        var odd = (_flip++ & 1) == 0;
        _statement.evolucao_premio_recebido = odd ? 1_234_567.891 : 402_118.5;
        _statement.grupo_expert = odd ? ExpertCategories.Premium : ExpertCategories.Specialist;
        _statement.convencao_ranking = odd ? 12 : 45;
        _statement.vis_geral_vidas_seguradas = odd ? 18_420 : 9_031;
        _screen.ShowExtrato(true);
        Host.Step();
        Draw();
    }

    /// <summary>
    /// The figures agree with each other: the 1,148 points lie between the 1,190 of the place above
    /// and the 640 of place 30, which fits place 12. The sprint dates in 2099 stay in the future
    /// whenever the benchmark is run.
    /// </summary>
    private static ExpertExtrato Statement() => new()
    {
        id = 77,
        user_id = 5120,
        period = new DateTime(2025, 5, 31),
        grupo_expert = ExpertCategories.Premium,
        top_performer_qtd_semana_consecutivas = 14,
        top_performer_persistencia = 0.91f,
        top_performer_ppp = 0.08f,
        vis_geral_vidas_seguradas = 18_420,
        vis_geral_capital_segurado = 2_750_000,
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
        sprint_data_apuracao_sprint_3 = new DateTime(2099, 3, 31),
        sprint_data_apuracao_sprint_6 = new DateTime(2099, 6, 30),
        sprint_data_apuracao_sprint_8 = new DateTime(2099, 8, 31),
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
}
