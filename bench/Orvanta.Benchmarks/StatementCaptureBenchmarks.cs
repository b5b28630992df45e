using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Rendering;

namespace Orvanta.Benchmarks;

/// <summary>
/// The picture of a statement to share: the whole filled panel drawn off screen and encoded as PNG, at a phone's
/// width (1080 pixels), its drawing alone (the part that runs on the main loop), and at a narrow window's
/// (420), next to one frame of the same screen at the reference size.
/// </summary>
[MemoryDiagnoser]
public class StatementCaptureBenchmarks : SceneBench
{
    private ExtratoView _view = null!;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        Host.App.Scenes.Register("Extrato", s => _view = ExtratoViewFactory.Build(s.Root, ExtratoVariant.Private_2));
        Host.App.Scenes.LoadNow("Extrato");
        Database.Instance(Host.App)!.userData = new UserData { user = new User { id = 8100, role_id = 2 } };
        _view.SetView(new ExtratoData
        {
            id = 4417,
            entries =
            [
                new Extract
                {
                    id = 90211, period = new DateTime(2024, 7, 31), group_zu = "private", name = "Vértice Corretora de Seguros Ltda.",
                    year = 2024, novas_producao = 1_284_350, novas_meta = 1_500_000, faturamento_atual = 8_912_440,
                    faturamento_crescimento = "12,4", comissao_extra_pacote = 2, renovacao_porcentagem = 87.5f,
                    sinistro_porcentagem_sinistro = 41.2f, sinistro_porcentagem_comissao = 18.35f, ranking_geral = 58, max = 480,
                    ranking_vn = 7, ranking_fat = 15, melhor_ranking = "Vendas",
                },
            ],
        });
        Host.Step();
    }

    [Benchmark(Baseline = true)]
    public void ScreenFrame()
    {
        Host.App.Invalidate();
        Draw();
    }

    [Benchmark]
    public int CapturePhoneWidth() => ScreenCapture.Capture(_view.scrollView!.Content!, 1080, Theme.Background)!.Png.Length;

    /// <summary>What of a capture runs on the main loop: the drawing, without the encoding.</summary>
    [Benchmark]
    public int DrawPhoneWidth()
    {
        using var image = ScreenCapture.Draw(_view.scrollView!.Content!, 1080, Theme.Background)!;
        return image.Width;
    }

    [Benchmark]
    public int CaptureNarrowWindow() => ScreenCapture.Capture(_view.scrollView!.Content!, 420, Theme.Background)!.Png.Length;
}
