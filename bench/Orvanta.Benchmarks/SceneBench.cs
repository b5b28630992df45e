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
    private byte[]? _texture;
    private SKBitmap? _window;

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

    /// <summary>
    /// Copies a rectangle of the surface's pixels into a buffer of the same size, row by row, as the window
    /// uploads the changed part of its picture to the texture.
    /// </summary>
    protected void Upload(SKRectI area)
    {
        var pixels = Surface.PeekPixels();
        Upload(pixels.GetPixels(), pixels.RowBytes, area);
    }

    /// <summary>
    /// Draws what changed onto the kept window picture, as the desktop window does, and uploads the rows that
    /// changed; returns the number of rectangles drawn.
    /// </summary>
    protected int Present()
    {
        _window ??= new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var changed = Host.App.RenderChanges(_window, SKColors.White);
        foreach (var r in changed) Upload(_window.GetPixels(), _window.RowBytes, new SKRectI(0, r.Top, Width, r.Bottom));
        return changed.Count;
    }

    private unsafe void Upload(IntPtr pixels, int stride, SKRectI area)
    {
        _texture ??= new byte[Width * Height * 4];
        var src = (byte*)pixels;
        fixed (byte* dst = _texture)
        {
            for (var y = area.Top; y < area.Bottom; y++)
                Buffer.MemoryCopy(src + y * stride + area.Left * 4, dst + y * Width * 4 + area.Left * 4, area.Width * 4, area.Width * 4);
        }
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
        _window?.Dispose();
        Host?.Dispose();
    }
}
