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
public class CalendarBenchmarks : SceneBench
{
    private LinkAtividades _screen = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        Host.App.Scenes.Register("Atividades", s => _screen = LinkAtividadesBuilder.Build(s.Root));
        Host.App.Scenes.LoadNow("Atividades");
        var db = Database.Instance(Host.App)!;
        db.exUser = new Data.ExUser { id = 5120, role_id = 1, email = "corretora@exemplo.com.br" };
        _screen.OpenPerguntas();
        for (var i = 0; i < 5; i++) Host.Step();
    }

    [Benchmark(Baseline = true)]
    public void UnchangedFrame()
    {
        Host.Step();
        Draw();
    }

    [Benchmark]
    public void MonthChange()
    {
        var calendar = _screen.calendario!;
        if ((_flip++ & 1) == 0) calendar.Next();
        else calendar.Prev();
        var first = calendar.mes_atual;
        calendar.SetDaysReg([first.AddDays(2), first.AddDays(6), first.AddDays(13), first.AddDays(20)]);
        Host.Step();
        Draw();
    }

}
