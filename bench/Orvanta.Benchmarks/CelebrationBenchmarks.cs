using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The experts pop-up layer at the reference size 750 x 1334: one animated frame of a celebration (the frame's
/// update and its drawing, the state looping between 0.5 and 3.5 seconds, where the confetti and snow are
/// thickest), and a frame of the same screen once the animation has ended, which should lay out nothing and
/// draw nothing.
/// </summary>
[MemoryDiagnoser]
public class CelebrationBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;
    private Comemoracoes _layer = null!;
    private SKSurface _surface = null!;

    [Params(CelebrationKinds.Partnership, CelebrationKinds.BrokersDay, CelebrationKinds.Christmas, CelebrationKinds.Birthday)]
    public int Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BenchServices.InMemory(), 750, 1334);
        _host.App.Scenes.Register("experts", _ => { });
        _host.App.Scenes.LoadNow("experts");
        _layer = Comemoracoes.Build(_host.App.Scenes.Current!.Root, new Random(7));
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
        Show();
    }

    private void Show()
    {
        if (Kind == CelebrationKinds.Partnership) _layer.ShowAnosOrvanta(8);
        else _layer.ShowAnimation(Kind);
        _host.Advance(0.5);
    }

    [Benchmark]
    public void AnimatedFrame()
    {
        if (_layer.Animator.StateTime > 3.5f) Show();
        if (_host.Step()) _host.App.Render(_surface.Canvas, SKColors.White);
        _surface.Flush();
    }

    [IterationSetup(Target = nameof(FrameAfterTheAnimation))]
    public void EndAnimation()
    {
        _host.Advance(CelebrationTimeline.End + 0.1);
        _host.App.Render(_surface.Canvas, SKColors.White);
    }

    [Benchmark]
    public bool FrameAfterTheAnimation()
    {
        var redraw = _host.Step();
        if (redraw) _host.App.Render(_surface.Canvas, SKColors.White);
        return redraw;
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
