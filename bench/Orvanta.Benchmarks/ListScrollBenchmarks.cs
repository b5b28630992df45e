using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;

namespace Orvanta.Benchmarks;

/// <summary>
/// A frame of the executive's brokerage list while it scrolls (a few units per frame, as a drag moves it),
/// drawn and uploaded: 5,000 rows next to 100 rows. Only the rows in view exist, so the two should cost the same.
/// </summary>
[MemoryDiagnoser]
public class ListScrollBenchmarks : IDisposable
{
    private readonly Navigator _hundred = new(100);
    private readonly Navigator _fiveThousand = new(5000);

    [GlobalSetup]
    public void Setup()
    {
        _hundred.Open();
        _fiveThousand.Open();
    }

    [Benchmark(Baseline = true)]
    public void ScrollHundredRows() => _hundred.ScrollFrame();

    [Benchmark]
    public void ScrollFiveThousandRows() => _fiveThousand.ScrollFrame();

    /// <summary>Run by the benchmark runner after the last measurement.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _hundred.Dispose();
        _fiveThousand.Dispose();
    }

    private sealed class Navigator(int rows) : SceneBench
    {
        private ExtratoManager _nav = null!;
        private float _start;
        private int _frame;

        public void Open()
        {
            Host = NewHost();
            OrvantaScenes.Register(Host.App);
            Db.userData = new UserData { user = new User { id = 1, role_id = 2, name = "Executivo" } };
            Db.accessLevel = Db.extratoStats = "executivo";
            Db.extratos = Enumerable.Range(0, rows).Select(Brokerage).ToList();
            Host.App.Scenes.LoadNow(MenuScene.Name);
            Host.Advance(0.5);
            _nav = Host.App.FindAll<ExtratoManager>().Single();
            _nav.list!.ScrollToIndex(rows / 2);
            Host.Advance(0.5);
            _start = _nav.list.Scroll!.ScrollOffset.Y;
            Present();
        }

        public void ScrollFrame()
        {
            // Back and forth over 40 frames of 7 units, so the rows that enter and leave the view are reused.
            var step = _frame++ % 40;
            var scroll = _nav.list!.Scroll!;
            scroll.ScrollOffset = scroll.ScrollOffset with { Y = _start + 7 * (step < 20 ? step : 40 - step) };
            Host.Step();
            Present();
        }

        private static ExtratoData Brokerage(int i) => new()
        {
            id = i + 1,
            name = "Corretora Horizonte " + i,
            group_zu = (i % 4) switch { 0 => "global", 1 => "exclusive", 2 => "private", _ => "special" },
            entries = [new Extract { id = 100000 + i, period = new DateTime(2024, 9, 30), year = 2024 }],
        };
    }
}
