using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>Drawing the login screen at the reference size, next to only clearing the same surface.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;
    private SKSurface _surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BenchServices.InMemory(), 750, 1334);
        OrvantaScenes.Register(_host.App);
        _host.App.Scenes.LoadNow(SceneNames.Login);
        _host.Advance(0.5);
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    [Benchmark(Baseline = true)]
    public void ClearOnly()
    {
        _surface.Canvas.Clear(SKColors.White);
        _surface.Flush();
    }

    [Benchmark]
    public void DrawLoginScreen()
    {
        _host.App.Invalidate();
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
