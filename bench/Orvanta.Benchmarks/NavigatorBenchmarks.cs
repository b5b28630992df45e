/*
 * Setup fills the store of a headless app with generated brokerages, opens the menu scene, and
 * keeps its ExtratoManager, a drawing surface and the searchable strings in fields the benchmarks
 * share. The search benchmarks put the same two letters through the plain loop, the manager's
 * index and its SearchLocal. The drawing benchmarks move or refill the list, step the host once
 * and render to the surface. They all work on one open scene, so list state carries over from call
 * to call.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The navigator at portfolio scale: the local search over 20,000 searchable brokerages next to a plain
/// lower-case-and-compare loop over the same strings, listing 5,000 brokerages (rows made and the first
/// frame laid out and drawn), and drawing a frame of the list scrolled deep into it.
/// </summary>
[MemoryDiagnoser]
public class NavigatorBenchmarks : IDisposable
{
    private const int Brokerages = 5000;
    private const int Searchable = 20000;
    private const string Typed = "sa";

    private static readonly string[] Groups = ["global", "exclusive", "private", "special"];
    private static readonly string[] Words = ["Santos", "Corretora", "Seguros", "Atlântica", "Horizonte", "Brasil", "Vida", "Capital"];

    private HeadlessHost _host = null!;
    private ExtratoManager _nav = null!;
    private SKSurface _surface = null!;
    private string[] _names = [];
    private string[] _documents = [];
    private readonly List<int> _hits = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BenchServices.InMemory(), 750, 1334);
        OrvantaScenes.Register(_host.App);
        var db = Database.Instance(_host.App)!;
        // User, access level and data go into the store before the menu scene loads, so the scene
        // opens on them without a login.
        db.userData = new UserData { user = new User { id = 1, role_id = 2, name = "Executivo" } };
        db.accessLevel = db.extratoStats = "executivo";
        db.extratos = Enumerable.Range(0, Brokerages).Select(Brokerage).ToList();
        db.searchData = new SearchData { entity = Enumerable.Range(0, Searchable).Select(Searchable_).ToList() };
        // Taken from the stored entities, so the baseline scans the same text in the same order.
        _names = db.searchData.entity.Select(e => e.name!).ToArray();
        _documents = db.searchData.entity.Select(e => e.document!).ToArray();
        _host.App.Scenes.LoadNow(MenuScene.Name);
        _host.Advance(0.5);
        _nav = _host.App.FindAll<ExtratoManager>().Single();
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    [Benchmark(Baseline = true)]
    public int PlainLowerCaseLoop()
    {
        // Documents are digits only, so "sa" can match only in a name, and there only through
        // "Santos" in either word slot: 15 of every 64 names, 4,691 of the 20,000.
        var count = 0;
        for (var i = 0; i < _names.Length; i++)
            if (_documents[i].Contains(Typed, StringComparison.Ordinal) || _names[i].ToLowerInvariant().Contains(Typed, StringComparison.Ordinal))
                count++;
        return count;
    }

    [Benchmark]
    public int LocalSearchFilter()
    {
        _nav.searchIndex.Filter(Typed, 0, _hits);
        return _hits.Count;
    }

    [Benchmark]
    public void SearchLocalKeystroke() => _nav.SearchLocal(Typed);

    [Benchmark]
    public void ListFiveThousandBrokeragesAndDrawFirstFrame()
    {
        // Each call starts from the top with the rows cleared, so it measures a full listing, not
        // an already filled list.
        _nav.list!.Scroll!.ScrollToTop();
        _nav.ClearExtratos(true);
        _nav.NavigateExtrato("executivo");
        _host.Step();
        _host.App.Invalidate();
        _host.App.Render(_surface.Canvas, SKColors.White);
    }

    [Benchmark]
    public void DrawScrolledFrame()
    {
        // Row 2500 is the middle of the 5,000; later calls ask for the same position again.
        _nav.list!.ScrollToIndex(2500);
        _host.Step();
        _host.App.Invalidate();
        _host.App.Render(_surface.Canvas, SKColors.White);
    }

    /// <summary>Run by the benchmark runner after the last measurement.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _surface.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The first word changes with each i and the second every eight, so pairs repeat after 64 and
    /// the trailing number keeps names unique: i = 10 gives "Seguros Corretora Corretora 10".
    /// </summary>
    private static ExtratoData Brokerage(int i) => new()
    {
        id = i + 1,
        name = Words[i % Words.Length] + " " + Words[i / 8 % Words.Length] + " Corretora " + i,
        group_zu = Groups[i % Groups.Length],
        entries = [new Extract { id = 100000 + i, group_zu = Groups[i % Groups.Length], period = new DateTime(2024, 9, 30), year = 2024 }],
    };

    /// <summary>
    /// The long factor makes the sum 64-bit; documents stay distinct and 14 digits long.
    /// </summary>
    private static SearchItens Searchable_(int i) => new()
    {
        id = i + 1,
        name = Words[i % Words.Length] + " " + Words[i / 8 % Words.Length] + " Ltda " + i,
        document = (10000000000000L + i * 7919L).ToString(System.Globalization.CultureInfo.InvariantCulture),
        anos = i % 3,
    };
}
