using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The video library's grid of 30 videos while its thumbnails load: half of them are in the picture loader's
/// memory and drawn, the other half still wait (the web client sends nothing). A whole frame (layout and
/// drawing) of the grid standing still, scrolling, and scrolling while a thumbnail arrives every frame.
/// </summary>
[MemoryDiagnoser]
public class VideotecaBenchmarks : SceneBench
{
    private const int Videos = 30;

    private Videoteca _screen = null!;
    private ScrollRect _scroll = null!;
    private readonly List<string> _cached = [];
    private float _offset;
    private int _arriving;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        Videoteca? built = null;
        Host.App.Scenes.Register("Bench", s => built = VideotecaBuilder.Build(s.Root));
        Host.App.Scenes.LoadNow("Bench");
        _screen = built!;
        var memory = RemotePictures.Of(Host.App).Memory;
        var playlist = new VideotecaPlaylist();
        for (var i = 0; i < Videos; i++)
        {
            var url = $"https://thumbs.invalid/{i}-mq.jpg";
            if (i % 2 == 0)
            {
                memory.Put(url, Thumbnail(i));
                _cached.Add(url);
            }
            playlist.items.Add(new videoPlItem
            {
                snippet = new plSnippet
                {
                    title = "Vídeo " + i + ": como acompanhar as campanhas do ano",
                    channelTitle = "Orvanta Seguros",
                    thumbnails = new snippetThumbs { medium = new snippetThumb { url = url, width = 320, height = 180 } },
                    resourceId = new plResource { videoId = "vid" + i },
                },
            });
        }
        Db.videotecaPlaylist = playlist;
        _screen.root!.SetActive(true);
        _screen.loadData(true);
        _scroll = _screen.scroll2!.Find("Column")!.GetComponent<ScrollRect>()!;
        Host.Step();
    }

    [Benchmark(Baseline = true)]
    public void StillGridFrame()
    {
        Host.Step();
        Host.App.Invalidate();
        Draw();
    }

    [Benchmark]
    public void ScrollingGridFrame()
    {
        Scroll();
        Host.Step();
        Host.App.Invalidate();
        Draw();
    }

    [Benchmark]
    public void ScrollingGridFrameWithAThumbnailArriving()
    {
        Scroll();
        // One item a frame gets its picture, as the loader hands them over.
        var item = _screen.items2[_arriving++ % _screen.items2.Count];
        item.imagem!.Show(_cached[_arriving % _cached.Count]);
        Host.Step();
        Host.App.Invalidate();
        Draw();
    }

    private void Scroll()
    {
        // 40 units a frame, about a wheel notch spread over its glide, wrapping at the end of the grid.
        _offset = (_offset + 40) % (_scroll.MaxOffset.Y + 1);
        _scroll.ScrollOffset = _scroll.ScrollOffset with { Y = _offset };
    }

    private static SKImage Thumbnail(int i)
    {
        using var bitmap = new SKBitmap(320, 180);
        bitmap.Erase(new SKColor((byte)(i * 8), 0x62, 0xA7));
        return SKImage.FromBitmap(bitmap);
    }
}
