using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// Redrawing the activity dashboard after a filter: <see cref="ActivityDashboard.Render"/> with new figures,
/// twelve months and a rebuilt filter list, then one frame laid out and drawn at the reference size; beside
/// it, one frame of the bars growing. Target: every frame under 8 ms.
/// </summary>
[MemoryDiagnoser]
public class ActivityDashboardBenchmarks : SceneBench
{
    private ActivityDashboard _dashboard = null!;
    private ExLinkAtvGraph[] _graphs = null!;
    private LAGFilterData[] _filters = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        Host.App.Scenes.Register("Atividades", s =>
        {
            var panel = s.Root.AddChild("TelaGrafico");
            panel.Rect.Stretch();
            _dashboard = ActivityDashboardBuilder.Build(panel, new IdleHost());
        });
        Host.App.Scenes.LoadNow("Atividades");
        Database.Instance(Host.App)!.exUser = new ExUser { id = 3301, role_id = 9 };
        _graphs = [Graph(1), Graph(3)];
        _filters = [Filters(4), Filters(6)];
        Host.Step();
    }

    [Benchmark(Baseline = true)]
    public void GrowingFrame()
    {
        // Restart the growth every so often so that each measured frame moves the bars.
        if ((_flip++ & 15) == 0) _dashboard.Render(_graphs[_flip & 1], null);
        Host.Step();
        Draw();
    }

    [Benchmark]
    public void RenderAfterFilter()
    {
        var odd = _flip++ & 1;
        _dashboard.Render(_graphs[odd], _filters[odd]);
        Host.Step();
        Draw();
    }

    private static ExLinkAtvGraph Graph(int k) => new()
    {
        qtd_respostas = 140 * k,
        abordagens_dia = 6.25f * k,
        fechamentos_dia = 2.4f,
        propostas_dia = 1.1f * k,
        visitas_dia = 3.75f,
        geral = new ExLAGItem { ab_marcada = 1240 * k, ab_realizada = 925, fe_marcado = 410 * k, fe_realizado = 333, propostas = 162 * k },
        presencial = new ExLAGItem { ab_realizada = 512 * k, fe_realizado = 201, propostas = 97 },
        digital = new ExLAGItem { ab_realizada = 413, fe_realizado = 132 * k, propostas = 65 },
        mensal = Enumerable.Range(0, 12).Select(i => new ExLAGMensal
        {
            mes = new DateTime(2026, 12, 1).AddMonths(-i).ToString("yyyy-MM", System.Globalization.CultureInfo.InvariantCulture),
            valor = (i * 7 + k) % 11 + 0.5f,
        }).ToList(),
    };

    private static LAGFilterData Filters(int n) => new()
    {
        agencia = Options("a", "Agência ", n),
        lu = Options("l", "LU de demonstração ", n + 2),
        consultor = Options("c", "Consultor ", n),
        treinamento = Options("t", "Trilha ", 3),
        ano = Options("", "202", 3),
    };

    private static List<LAGFilterOpt> Options(string prefix, string label, int n) =>
        Enumerable.Range(1, n).Select(i => new LAGFilterOpt { valor = prefix + i, texto = label + i }).ToList();

    private sealed class IdleHost : IActivityHost
    {
        public void Load(bool on) { }

        public void GraphReady(bool success) { }
    }
}
