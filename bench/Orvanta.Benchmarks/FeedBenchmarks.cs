using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The notification feed at the reference size with 36 messages (three full pages, a rest and one long text):
/// a frame while the list scrolls (rows reused and filled, laid out and drawn), next to a frame of the same
/// screen standing still; and the frame that shows a first page as it arrives.
/// </summary>
[MemoryDiagnoser]
public class FeedBenchmarks : SceneBench
{
    private Notifications _feed = null!;
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        Build();
        var db = Database.Instance(Host.App)!;
        for (var page = 0; page < 4; page++)
        {
            db.notificacoes = Page(36 - page * 10, page < 3 ? 10 : 6);
            if (page == 0) _feed.ShowMsgs(true);
            else _feed.ShowMsgsOld(true);
        }
        Host.Advance(0.5);
    }

    [IterationSetup(Target = nameof(FirstPageFrame))]
    public void FreshFeed()
    {
        Host.Dispose();
        Build();
        Database.Instance(Host.App)!.notificacoes = Page(10, 10);
    }

    [Benchmark(Baseline = true)]
    public void StillFrame()
    {
        Host.Step();
        Host.App.Invalidate();
        Draw();
    }

    [Benchmark]
    public void ScrollFrame()
    {
        var scroll = _feed.list!.Scroll!;
        _offset = (_offset + 97) % Math.Max(1, scroll.MaxOffset.Y);
        scroll.ScrollOffset = scroll.ScrollOffset with { Y = _offset };
        Host.Step();
        Draw();
    }

    [Benchmark]
    public void FirstPageFrame()
    {
        _feed.ShowMsgs(true);
        Host.Step();
        Draw();
    }

    private void Build()
    {
        Host = NewHost();
        Host.App.Scenes.Register("experts", scene =>
        {
            UiKit.Panel(scene.Root, "Background", Theme.Background).Rect.Stretch();
            _feed = NotificationsBuilder.Build(scene.Root, null);
            _feed.popupManager = Comemoracoes.Build(scene.Root);
        });
        Host.App.Scenes.LoadNow("experts");
        Database.Instance(Host.App)!.userData = new UserData { user = new User { id = 1, auth_token = "t" } };
        _feed.Toca_Animacao();
        Host.Advance(0.5);
    }

    private static List<ExNotificacao> Page(int newest, int count) =>
        [.. Enumerable.Range(0, count).Select(i => newest - i).Select(id => new ExNotificacao
        {
            id = id,
            titulo = "Resultado do Sprint disponível nº " + id,
            mensagem = id == 30
                ? string.Join("\r\n", Enumerable.Repeat("Um parágrafo longo do regulamento da campanha, com regras e prazos.", 40))
                : "O resultado da última apuração do Sprint já está no seu extrato. Confira e boas vendas!",
            created_at = new DateTime(2025, 6, 16, 9, 0, 0).AddHours(-id * 7),
            data_visualizado = id % 3 == 0 ? new DateTime(2025, 6, 16) : null,
        })];
}
