using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// A benchmark of one screen in a headless app at the reference size (750 x 1334), drawn into a raster
/// surface as the window would draw it.
/// </summary>
public abstract class SceneBench : IDisposable
{
    public const int Width = 750;
    public const int Height = 1334;

    private SKSurface? _surface;

    protected HeadlessHost Host { get; set; } = null!;

    protected SKSurface Surface => _surface ??= SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));

    protected Database Db => Database.Instance(Host.App)!;

    /// <summary>A fresh headless app with in-memory device services.</summary>
    protected static HeadlessHost NewHost() => new(BenchServices.InMemory(), Width, Height);

    /// <summary>Draws the app's frame as it stands.</summary>
    protected void Draw()
    {
        Host.App.Render(Surface.Canvas, SKColors.White);
        Surface.Flush();
    }

    /// <summary>Run by the benchmark runner after the last measurement.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        _surface?.Dispose();
        Host?.Dispose();
    }
}
