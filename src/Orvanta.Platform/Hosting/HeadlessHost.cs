using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using SkiaSharp;

namespace Orvanta.Platform.Hosting;

/// <summary>
/// Runs the app without a window, for tests: frames are stepped by exact amounts of frame time, input is
/// injected by element path or label, and the picture can be taken at any point. Waiting for real network
/// answers uses <see cref="RunUntil"/>, which steps frames while the answers arrive.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;
    private readonly List<InputEvent> _events = [];
    private SKBitmap? _window;

    public HeadlessHost(DeviceServices services, int width = 750, int height = 1334)
    {
        App = new App(services, width, height) { RethrowExceptions = true };
    }

    public App App { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/> with the input queued since the last one.</summary>
    public bool Step(double seconds = FrameSeconds)
    {
        var events = _events.ToArray();
        _events.Clear();
        return App.Frame(seconds, events);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void Advance(double seconds, double frame = FrameSeconds)
    {
        var left = seconds;
        while (left > 1e-9)
        {
            var dt = Math.Min(frame, left);
            Step(dt);
            left -= dt;
        }
    }

    /// <summary>Steps frames (waiting a little real time for network answers in between) until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            Step();
            if (condition()) return true;
            App.MainLoop.WaitForWork(TimeSpan.FromMilliseconds(5));
        }
        return condition();
    }

    public Element? Find(string path) =>
        App.LiveRoots.Select(r => r.Find(path)).FirstOrDefault(e => e != null);

    public Element Get(string path) => Find(path) ?? throw new InvalidOperationException("No element at " + path);

    /// <summary>Presses and releases the pointer at the centre of the element.</summary>
    public void Click(string path) => Click(Get(path));

    public void Click(Element element)
    {
        App.Layout();
        var r = element.Rect.WorldMatrix.MapRect(element.Rect.ScreenRect);
        var x = r.MidX * App.PixelsPerUnit;
        var y = r.MidY * App.PixelsPerUnit;
        _events.Add(InputEvent.Down(x, y));
        _events.Add(InputEvent.Up(x, y));
        Step();
    }

    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 8)
    {
        var s = App.PixelsPerUnit;
        _events.Add(InputEvent.Down(fromX * s, fromY * s));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            _events.Add(InputEvent.Move((fromX + (toX - fromX) * t) * s, (fromY + (toY - fromY) * t) * s));
            Step();
        }
        _events.Add(InputEvent.Up(toX * s, toY * s));
        Step();
    }

    public void Wheel(float x, float y, float notches)
    {
        _events.Add(InputEvent.Scroll(x * App.PixelsPerUnit, y * App.PixelsPerUnit, notches));
        Step();
    }

    public void Type(string text)
    {
        _events.Add(InputEvent.Typed(text));
        Step();
    }

    public void Press(Key key, KeyModifiers mods = KeyModifiers.None)
    {
        _events.Add(InputEvent.KeyPress(key, mods));
        _events.Add(InputEvent.KeyRelease(key, mods));
        Step();
    }

    public void Queue(InputEvent ev) => _events.Add(ev);

    /// <summary>Draws the current frame into a bitmap of the host's size.</summary>
    public SKBitmap Snapshot()
    {
        var info = new SKImageInfo(App.ScreenWidth, App.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        App.Render(canvas, SKColors.White);
        return bitmap;
    }

    /// <summary>The picture a window would show: kept from frame to frame and brought up to date by <see cref="Present"/>.</summary>
    public SKBitmap Window => _window ?? throw new InvalidOperationException("Nothing was presented yet.");

    /// <summary>Draws what changed since the last call onto <see cref="Window"/>, as the desktop window does; returns the rectangles drawn.</summary>
    public IReadOnlyList<SKRectI> Present()
    {
        if (_window == null || _window.Width != App.ScreenWidth || _window.Height != App.ScreenHeight)
        {
            _window?.Dispose();
            _window = new SKBitmap(new SKImageInfo(App.ScreenWidth, App.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        return App.RenderChanges(_window, SKColors.White);
    }

    public void SavePng(string path)
    {
        using var bitmap = Snapshot();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var f = File.Create(path);
        data.SaveTo(f);
    }

    public void Dispose()
    {
        App.Dispose();
        _window?.Dispose();
    }
}
