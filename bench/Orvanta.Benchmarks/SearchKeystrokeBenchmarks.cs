using System.Globalization;
using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// One keystroke in the navigator's search over 20,000 searchable brokerages, and the frame that shows its
/// results (layout and drawing), next to a scan of the same names and documents already lower-cased in arrays.
/// Each call types the next of two texts ("sa", "se") whose hits share no brokerage, so every keystroke changes
/// every row on screen (the worst case of a keystroke).
/// </summary>
[MemoryDiagnoser]
public class SearchKeystrokeBenchmarks : IDisposable
{
    private const int Searchable = 20000;
    private static readonly string[] Typed = ["sa", "se"];
    private static readonly string[] Words = ["Santos", "Corretora", "Seguros", "Atlântica", "Horizonte", "Brasil", "Vida", "Capital"];

    private HeadlessHost _host = null!;
    private ExtratoManager _nav = null!;
    private SKSurface _surface = null!;
    private string[] _lowered = [];
    private string[] _documents = [];
    private int _keystroke;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BenchServices.InMemory(), 750, 1334);
        OrvantaScenes.Register(_host.App);
        var db = Database.Instance(_host.App)!;
        db.userData = new UserData { user = new User { id = 1, role_id = 2, name = "Executivo" } };
        db.accessLevel = db.extratoStats = "executivo";
        db.extratos = [];
        db.searchData = new SearchData { entity = Enumerable.Range(0, Searchable).Select(Entry).ToList() };
        _lowered = db.searchData.entity.Select(e => e.name!.ToLowerInvariant()).ToArray();
        _documents = db.searchData.entity.Select(e => e.document!).ToArray();
        _host.App.Scenes.LoadNow(MenuScene.Name);
        _host.Advance(0.5);
        _nav = _host.App.FindAll<ExtratoManager>().Single();
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
        _nav.SearchLocal(Typed[1]);
        _host.Step();
        _host.App.Render(_surface.Canvas, SKColors.White);
        _host.Present();
    }

    private string NextText() => Typed[_keystroke++ & 1];

    [Benchmark(Baseline = true)]
    public int PreLoweredArrayScan()
    {
        var typed = NextText();
        var count = 0;
        for (var i = 0; i < _lowered.Length; i++)
            if (_documents[i].Contains(typed, StringComparison.Ordinal) || _lowered[i].Contains(typed, StringComparison.Ordinal))
                count++;
        return count;
    }

    /// <summary>The field's change event as typing raises it, then one frame: input, updates, layout and drawing.</summary>
    [Benchmark]
    public int KeystrokeAndFrame()
    {
        _nav.SearchLocal(NextText());
        _host.Step();
        // As the window draws: only what the keystroke changed.
        _host.Present();
        return _nav.SearchHits.Count;
    }

    /// <summary>The same keystroke with the whole screen drawn again, for comparison.</summary>
    [Benchmark]
    public int KeystrokeAndWholeRepaint()
    {
        _nav.SearchLocal(NextText());
        _host.Step();
        _host.App.Render(_surface.Canvas, SKColors.White);
        return _nav.SearchHits.Count;
    }

    /// <summary>The same keystroke and frame without the drawing, to tell the search's share from the renderer's.</summary>
    [Benchmark]
    public int KeystrokeAndLayout()
    {
        _nav.SearchLocal(NextText());
        _host.Step();
        return _nav.SearchHits.Count;
    }

    /// <summary>Run by the benchmark runner after the last measurement.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _surface.Dispose();
        _host.Dispose();
    }

    private static SearchItens Entry(int i) => new()
    {
        id = i + 1,
        name = Words[i % Words.Length] + " " + Words[i / 8 % Words.Length] + " Ltda " + i,
        document = (10000000000000L + i * 7919L).ToString(CultureInfo.InvariantCulture),
        anos = i % 3,
    };
}
