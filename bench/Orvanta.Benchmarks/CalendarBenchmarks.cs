using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// Paging the activity calendar on the report's first page: one month forward or back, the month's reported
/// days arriving, and the frame drawn at the reference size; beside it, a frame with nothing changed. Target:
/// a month change under 8 ms.
/// </summary>
[MemoryDiagnoser]
public class CalendarBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;
    private SKSurface _surface = null!;
    private LinkAtividades _screen = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BenchServices.InMemory(), 750, 1334);
        _host.App.Scenes.Register("Atividades", s => _screen = LinkAtividadesBuilder.Build(s.Root));
        _host.App.Scenes.LoadNow("Atividades");
        var db = Database.Instance(_host.App)!;
        db.exUser = new Data.ExUser { id = 5120, role_id = 1, email = "corretora@exemplo.com.br" };
        _screen.OpenPerguntas();
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var i = 0; i < 5; i++) _host.Step();
    }

    [Benchmark(Baseline = true)]
    public void UnchangedFrame()
    {
        _host.Step();
        _host.App.Render(_surface.Canvas, SKColors.White);
        _surface.Flush();
    }

    [Benchmark]
    public void MonthChange()
    {
        var calendar = _screen.calendario!;
        if ((_flip++ & 1) == 0) calendar.Next();
        else calendar.Prev();
        var first = calendar.mes_atual;
        calendar.SetDaysReg([first.AddDays(2), first.AddDays(6), first.AddDays(13), first.AddDays(20)]);
        _host.Step();
        _host.App.Render(_surface.Canvas, SKColors.White);
        _surface.Flush();
    }

    /// <summary>Run by the benchmark runner after the last measurement.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _surface.Dispose();
        _host.Dispose();
    }
}
