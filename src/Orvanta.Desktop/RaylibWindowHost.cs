using System.Diagnostics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Desktop.Scripting;
using Raylib_cs;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// The desktop window: a resizable, high-DPI aware Raylib window that shows the app's Skia picture as one
/// texture. Frames run at the display rate; the picture is drawn and uploaded only when something changed,
/// and an idle window just polls its input, so it costs next to no CPU.
/// </summary>
internal sealed class RaylibWindowHost : IDisposable, IScriptWindow
{
    private readonly List<InputEvent> _events = [];
    private readonly List<InputEvent> _injected = [];
    private (float X, float Y) _pointer = (-1, -1);
    private readonly RaylibInput _input = new();
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private Texture2D _texture;
    private bool _hasTexture;

    public RaylibWindowHost(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(300, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Sets the window's size in screen units, when it differs.</summary>
    public void Resize(int width, int height)
    {
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
    }

    public static readonly SKColor Background = new(0xF4, 0xF6, 0xFA);

    public int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());
    public int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>The last picture shown, for screenshots.</summary>
    public SKBitmap? Picture => _bitmap;

    public float PixelScale => RenderWidth / (float)Math.Max(1, Raylib.GetScreenWidth());

    public (float X, float Y) Pointer => _pointer;

    public void Inject(InputEvent ev) => _injected.Add(ev);

    /// <summary>Runs frames until the window closes or <paramref name="afterFrame"/> returns false.</summary>
    /// <param name="keepRunning">True while something outside the app (a script) needs frames to keep coming.</param>
    public void Run(App app, Func<App, bool> afterFrame, Func<bool> keepRunning, Action? onFirstFrameShown = null)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var lastShown = -1.0;
        var firstShown = false;
        app.Resize(RenderWidth, RenderHeight);
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = Math.Min(now - last, 0.25);
            last = now;

            var resized = EnsureSurface(app);
            _events.Clear();
            var sx = RenderWidth / (float)Math.Max(1, Raylib.GetScreenWidth());
            var sy = RenderHeight / (float)Math.Max(1, Raylib.GetScreenHeight());
            _input.Collect(_events, sx, sy);
            _events.AddRange(_injected);
            _injected.Clear();
            foreach (var ev in _events)
                if (ev.Kind is InputEventKind.PointerMove or InputEventKind.PointerDown or InputEventKind.PointerUp) _pointer = (ev.X, ev.Y);
            var redraw = app.Frame(dt, _events) || resized;

            if (redraw)
            {
                app.Render(_canvas!, Background);
                _canvas!.Flush();
                Upload();
            }
            if (redraw || now - lastShown > 1.0)
            {
                Show();
                lastShown = now;
                if (!firstShown) { firstShown = true; onFirstFrameShown?.Invoke(); }
            }
            else
            {
                Raylib.PollInputEvents();
                if (_events.Count == 0 && !app.MainLoop.HasPending && !keepRunning()) app.MainLoop.WaitForWork(TimeSpan.FromMilliseconds(12));
            }
            // After the frame is on screen, so that a script sees (and photographs) what the user sees.
            if (!afterFrame(app)) break;
        }
    }

    private bool EnsureSurface(App app)
    {
        int w = RenderWidth, h = RenderHeight;
        if (_bitmap != null && _bitmap.Width == w && _bitmap.Height == h) return false;
        _canvas?.Dispose();
        _bitmap?.Dispose();
        if (_hasTexture) Raylib.UnloadTexture(_texture);
        _bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        var image = Raylib.GenImageColor(w, h, Color.White);
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Point);
        _hasTexture = true;
        app.Resize(w, h);
        return true;
    }

    private unsafe void Upload() => Raylib.UpdateTexture(_texture, (void*)_bitmap!.GetPixels());

    private void Show()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        // The texture holds render pixels; the drawing space is in screen units on high-DPI displays.
        var dest = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, _texture.Width, _texture.Height), dest, default, 0, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_hasTexture) Raylib.UnloadTexture(_texture);
        _canvas?.Dispose();
        _bitmap?.Dispose();
        Raylib.CloseWindow();
    }
}
