/*
 * Setup loads the statement scene once and keeps its view and one statement. OpenStatement then
 * changes that statement in place, fills the view with it, steps the host and draws, so the
 * measured time covers all four. Setup never fills the view, which leaves the first fill to the
 * first call.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// Opening a statement: filling a private package-2 panel (<see cref="ExtratoView.SetView"/>) and drawing
/// its first frame at the reference size. Target: under 8 ms.
/// </summary>
[MemoryDiagnoser]
public class StatementViewBenchmarks : SceneBench
{
    private ExtratoView _view = null!;
    private ExtratoData _statement = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        // The callback assigns _view when the scene is built, so the scene must be loaded before
        // anything uses the view.
        Host.App.Scenes.Register("Extrato", s => _view = ExtratoViewFactory.Build(s.Root, ExtratoVariant.Private_2));
        Host.App.Scenes.LoadNow("Extrato");
        Database.Instance(Host.App)!.userData = new UserData { user = new User { id = 8100, role_id = 2 } };
        _statement = Statement();
        Host.Step();
    }

    [Benchmark]
    public void OpenStatement()
    {
        // Alternate two figures so every fill changes the texts and the gauges, as opening another statement does.
        var e = _statement.entries[0];
        // The low bit of the counter picks the figure, and it keeps alternating even if the
        // counter wraps round.
        e.novas_producao = (_flip++ & 1) == 0 ? 1_284_350 : 912_004;
        // Starts at 58, so the first call shows 140 with 1,284,350 and the second 58 with 912,004.
        e.ranking_geral = e.ranking_geral == 58 ? 140 : 58;
        _view.SetView(_statement);
        Host.Step();
        Draw();
    }

    /// <summary>
    /// Builds a new object per call, so the changes OpenStatement makes do not reach other
    /// benchmarks that use it. It needs at least one entry, because OpenStatement edits the first.
    /// </summary>
    internal static ExtratoData Statement() => new()
    {
        id = 4417,
        entries =
        [
            new Extract
            {
                id = 90211, period = new DateTime(2024, 7, 31), group_zu = "private", name = "Vértice Corretora de Seguros Ltda.",
                year = 2024, novas_producao = 1_284_350, novas_meta = 1_500_000, faturamento_atual = 8_912_440,
                faturamento_crescimento = "12,4", comissao_extra_atual = 48_210, comissao_valor_estimado = 96_500,
                comissao_extra_pacote = 2, renovacao_porcentagem = 87.5f, renovacao_contas = 412, renovacao_valor_contas = 3_204_118,
                renovacao_date = "31/07/2024", sinistro_porcentagem_sinistro = 41.2f, sinistro_porcentagem_comissao = 18.35f,
                ranking_geral = 58, max = 480, extras_verba = 40_000, extras_verba_util = 26_500, extras_verba_saldo = 13_500,
                extras_cartoes = 1, ranking_vn = 7, ranking_fat = 15, dif_fat_prm = 182_300, melhor_ranking = "Vendas",
                qte_pme = 38, vlr_pme = 212_480.9f,
            },
        ],
    };
}
