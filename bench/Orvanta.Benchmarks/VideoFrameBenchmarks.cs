/*
 * Setup opens the intro video through ffmpeg, steps a headless app until the player is prepared,
 * seeks to frame 60 and keeps a pixmap over that frame's pixels. Both benchmarks then reuse the
 * same player, pixmap and surface, so decoding and seeking stay outside the measured time. Dispose
 * releases the player before the host it ran on.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Video;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// One decoded 720p frame of the intro video put on show and drawn over a 1280×720 surface of the window's
/// format: as the player does it (the picture wraps the decoded pixels) next to copying the pixels into a
/// new picture first.
/// </summary>
[MemoryDiagnoser]
public class VideoFrameBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;
    private FfmpegVideoPlayer _player = null!;
    private SKSurface _surface = null!;
    private SKPixmap _pixels = null!;
    private VideoView _view = null!;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    [GlobalSetup]
    public void Setup()
    {
        var players = FfmpegVideoPlayers.TryCreate() ?? throw new InvalidOperationException("ffmpeg is not installed");
        // The host's services take the player factory, and the factory is then attached to the
        // host's app, so it must exist first.
        _host = new HeadlessHost(BenchServices.InMemory(video: players), 1280, 720);
        players.Attach(_host.App);
        _player = players.CreatePlayer();
        _player.Url = Intro();
        _player.Prepare();
        if (!_host.RunUntil(() => _player.IsPrepared)) throw new InvalidOperationException("the intro video did not open");
        _player.Seek(60);
        _host.RunUntil(() => _player.Frame == 60);
        // PeekPixels gives a view of the frame's memory, not a copy, so it is taken only after the
        // wait for frame 60.
        _pixels = _player.CurrentFrame!.PeekPixels();
        var holder = new Element("View");
        _view = holder.AddComponent<VideoView>();
        _view.Player = _player;
        _surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    private static string Intro()
    {
        // Climbs from the binaries' folder, testing each parent for assets/videos/intro.mp4;
        // Parent is null at the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "videos", "intro.mp4");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("assets/videos/intro.mp4");
    }

    [Benchmark(Baseline = true)]
    public void CopyPixelsThenDraw()
    {
        using var image = SKImage.FromPixelCopy(_pixels);
        _surface.Canvas.DrawImage(image, new SKRect(0, 0, 1280, 720), Sampling);
        _surface.Flush();
    }

    [Benchmark]
    public void WrapPixelsThenDraw()
    {
        using var image = SKImage.FromPixels(_pixels.Info, _pixels.GetPixels(), _pixels.RowBytes);
        _view.Draw(new DrawContext(_surface.Canvas, new SKRect(0, 0, 1280, 720), 1));
        _surface.Flush();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        // The null checks let this run after a Setup that threw before filling the fields.
        _player?.Dispose();
        _surface?.Dispose();
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
