using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The recognition screen's costs: a whole frame (input, layout, drawing) of the 500-row ranking while it
/// scrolls, next to a frame of the same ranking standing still; and a picture taken from the loader's memory
/// cache next to decoding the same bytes.
/// </summary>
[MemoryDiagnoser]
public class RecognitionBenchmarks : SceneBench
{
    private const int Rows = 500;
    private const string CachedUrl = "https://pictures.invalid/titulo.png";

    private ScrollRect _scroll = null!;
    private RemotePictures _pictures = null!;
    private byte[] _png = [];
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        Reconhecimento? screen = null;
        Host.App.Scenes.Register("Bench", s => screen = ReconhecimentoBuilder.Build(s.Root));
        Host.App.Scenes.LoadNow("Bench");
        var db = Database.Instance(Host.App)!;
        db.ranking = new ExRanking
        {
            response = true,
            ref_canal_consultor = new DateTime(2024, 3, 1),
            apolice = [.. Enumerable.Range(1, Rows).Select(i => new ExRankingItem
            {
                pos = i, corretora = "Horizonte " + i + " Corretora de Seguros", agencia = "Agência Centro " + i % 40, qtd = 5000 - i * 7.5,
            })],
        };
        screen!.ShowData(true);
        var section = screen.Section(RankingKind.Apolices);
        section.Screen.SetActive(true);
        _scroll = section.Rows.container!.Scroll!;
        Host.Step();

        using var bitmap = new SKBitmap(1200, 400);
        bitmap.Erase(new SKColor(0xFF, 0x9F, 0x1C));
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 90)) _png = data.ToArray();
        _pictures = new RemotePictures(new OfflineWebClient(), new PictureSettings(), new Log(), TimeProvider.System);
        _pictures.Memory.Put(CachedUrl, PictureDecoder.Decode(_png, long.MaxValue).Image!);
    }

    [Benchmark(Baseline = true)]
    public void StillFrameOf500Rows()
    {
        Host.Step();
        Host.App.Invalidate();
        Draw();
    }

    [Benchmark]
    public void ScrollingFrameOf500Rows()
    {
        // 40 units a frame, about a wheel notch spread over its glide, wrapping at the end of the list.
        _offset = (_offset + 40) % (_scroll.MaxOffset.Y + 1);
        _scroll.ScrollOffset = _scroll.ScrollOffset with { Y = _offset };
        Host.Step();
        Host.App.Invalidate();
        Draw();
    }

    [Benchmark]
    public SKImage? PictureFromMemoryCache() => _pictures.LoadAsync(CachedUrl).Result.Image;

    [Benchmark]
    public int DecodePicture()
    {
        var result = PictureDecoder.Decode(_png, long.MaxValue);
        var width = result.Image!.Width;
        result.Image.Dispose();
        return width;
    }

}
