using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The video library's grid in the desktop window's first size (420×720, where a 320×180 thumbnail is shown at
/// about 180×100 pixels), scrolling, with a thumbnail never drawn before arriving in every frame: drawn from the
/// decoded picture itself (scaled, and mip levels built, in the frame) next to drawn from the copy the picture
/// loader made at the shown size on the thread pool. Also the grid scrolling with every thumbnail in, both ways.
/// </summary>
[MemoryDiagnoser]
public class VideotecaThumbnailBenchmarks : IDisposable
{
    private const int Videos = 30;
    private const int PerIteration = 32;
    private const int Width = 420;
    private const int Height = 720;

    private HeadlessHost _host = null!;
    private SKSurface _surface = null!;
    private Videoteca _screen = null!;
    private ScrollRect _scroll = null!;
    private RemotePictures _loader = null!;
    private readonly Queue<string> _fresh = new();
    private bool _scaled;
    private float _offset;
    private int _arriving;
    private int _made;

    [GlobalSetup(Targets = [nameof(ThumbnailArrivesDrawnFromThePicture), nameof(ScrollingDrawnFromThePictures)])]
    public void SetupPictures() => Setup(false);

    [GlobalSetup(Targets = [nameof(ThumbnailArrivesDrawnFromACopyAtItsSize), nameof(ScrollingDrawnFromCopiesAtTheirSize)])]
    public void SetupCopies() => Setup(true);

    private void Setup(bool scaled)
    {
        _scaled = scaled;
        _host = new HeadlessHost(BenchServices.InMemory(), Width, Height);
        _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Videoteca? built = null;
        _host.App.Scenes.Register("Bench", s => built = VideotecaBuilder.Build(s.Root));
        _host.App.Scenes.LoadNow("Bench");
        _screen = built!;
        _loader = RemotePictures.Of(_host.App);
        var playlist = new VideotecaPlaylist();
        for (var i = 0; i < Videos; i++)
            playlist.items.Add(new videoPlItem
            {
                snippet = new plSnippet
                {
                    title = "Vídeo " + i + ": como acompanhar as campanhas do ano",
                    channelTitle = "Orvanta Seguros",
                    resourceId = new plResource { videoId = "vid" + i },
                },
            });
        Database.Instance(_host.App)!.videotecaPlaylist = playlist;
        _screen.root!.SetActive(true);
        _screen.loadData(true);
        foreach (var item in _screen.items2) item.imagem!.ScaleToShownSize = scaled;
        _scroll = _screen.scroll2!.Find("Column")!.GetComponent<ScrollRect>()!;
        _host.Step();
        // Every item shows a thumbnail of its own before the measured frames.
        foreach (var item in _screen.items2) item.imagem!.Show(Arrive());
        _host.Step();
    }

    /// <summary>Fresh thumbnails, as the loader leaves them in memory when they arrive (scaled copies included), outside the measured frames.</summary>
    [IterationSetup(Targets = [nameof(ThumbnailArrivesDrawnFromThePicture), nameof(ThumbnailArrivesDrawnFromACopyAtItsSize)])]
    public void Downloads()
    {
        _fresh.Clear();
        for (var i = 0; i < PerIteration; i++) _fresh.Enqueue(Arrive());
    }

    [Benchmark(Baseline = true)]
    [InvocationCount(PerIteration)]
    public void ThumbnailArrivesDrawnFromThePicture() => FrameWithArrival();

    [Benchmark]
    [InvocationCount(PerIteration)]
    public void ThumbnailArrivesDrawnFromACopyAtItsSize() => FrameWithArrival();

    [Benchmark]
    public void ScrollingDrawnFromThePictures() => Frame();

    [Benchmark]
    public void ScrollingDrawnFromCopiesAtTheirSize() => Frame();

    private void FrameWithArrival()
    {
        // The next visible item in turn gets its picture, as the loader hands it over.
        var item = _screen.items2[_arriving++ % 8];
        item.imagem!.Show(_fresh.Dequeue());
        Frame();
    }

    private void Frame()
    {
        // 12 units a frame: a slow glide that keeps the first rows in view, wrapping at the end of the grid.
        _offset = (_offset + 12) % Math.Min(_scroll.MaxOffset.Y + 1, 300);
        _scroll.ScrollOffset = _scroll.ScrollOffset with { Y = _offset };
        _host.Step();
        _host.App.Invalidate();
        _host.App.Render(_surface.Canvas, SKColors.White);
        _surface.Flush();
    }

    /// <summary>A thumbnail decoded from JPEG bytes under a new address; with copies, the copy at the grid's size is made too.</summary>
    private string Arrive()
    {
        var n = _made++;
        var url = $"https://thumbs.invalid/{n}-mq.jpg";
        using var bitmap = new SKBitmap(320, 180);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor((byte)(n * 8), 0x62, 0xA7));
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawCircle(160, 90, 40 + n % 30, paint);
        }
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80);
        var picture = PictureDecoder.Decode(jpeg.ToArray(), long.MaxValue).Image!;
        _loader.Memory.Put(url, picture);
        if (_scaled)
        {
            var item = _screen.items2[0].imagem!;
            var r = item.Element.Rect.WorldMatrix.MapRect(item.Element.Rect.ScreenRect);
            var shown = new SKSize(r.Width * _host.App.PixelsPerUnit, r.Height * _host.App.PixelsPerUnit);
            if (PictureScaling.TargetSize(320, 180, shown, item.Element.GetComponent<Image>()!.PreserveAspect) is { } size)
                _loader.ScaleAsync(url, picture, size).GetAwaiter().GetResult();
        }
        return url;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _surface?.Dispose();
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
