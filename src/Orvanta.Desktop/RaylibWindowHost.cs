using System.Diagnostics;
using Orvanta.Desktop.Native;
using Orvanta.Desktop.Scripting;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Logging;
using Raylib_cs;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// The desktop window: a resizable, high-DPI aware Raylib window that shows the app's Skia picture as one
/// texture. The picture is drawn and uploaded only when something changed, and a window with nothing to do
/// sleeps until something happens, so an idle app costs no CPU.
/// </summary>
internal sealed class RaylibWindowHost : IDisposable, IScriptWindow, IWindowActivator
{
    private readonly List<InputEvent> _events = [];
    private readonly List<InputEvent> _injected = [];
    private (float X, float Y) _pointer = (-1, -1);
    private readonly RaylibInput _input = new();
    private SKBitmap? _bitmap;
    private Texture2D _texture;
    private bool _hasTexture;
    private Glfw? _glfw;
    private readonly object _wakeGate = new();
    private bool _open;

    private readonly WindowOpening _opening;
    private bool _prepared;
    private bool _shownBeside;

    /// <summary>
    /// Opens the window. With <paramref name="beside"/> it opens on a thread of its own, so that the caller can
    /// build the app meanwhile; <see cref="FinishOpening"/> then waits for it (see <see cref="WindowOpening"/>).
    /// </summary>
    public RaylibWindowHost(int width, int height, string title, bool beside = false)
        : this(new WindowOpening(width, height, title, beside))
    {
    }

    /// <summary>Takes a window that is opening (or open already when it was not opened beside the caller).</summary>
    public RaylibWindowHost(WindowOpening opening)
    {
        _opening = opening;
        if (!opening.Beside) FinishOpening();
    }

    /// <summary>Waits for a window opened beside the caller and takes its drawing context onto this thread.</summary>
    public void FinishOpening()
    {
        _opening.Finish();
        _glfw = _opening.Glfw;
        if (_opening.Texture is { } texture && !_hasTexture)
        {
            _texture = texture;
            _hasTexture = true;
        }
        if (_opening.Shown)
        {
            // The window's thread showed the prepared picture already.
            _prepared = false;
            _shownBeside = true;
        }
        lock (_wakeGate) _open = true;
    }

    /// <summary>
    /// Draws the app's first picture before the window is there, at the size the window is expected to have, so
    /// that the window shows it as soon as it opens. When the window turns out another size it is drawn again.
    /// </summary>
    public void Prepare(App app, int width, int height)
    {
        MakePicture(width, height);
        app.Resize(width, height);
        app.Frame(0, []);
        StartupTrace.Mark("first frame laid out");
        app.RenderChanges(_bitmap!, Background);
        _prepared = true;
        _opening.PictureReady(_bitmap!);
    }

    /// <summary>
    /// Makes the picture the first frame is drawn on, at the size the window is expected to have. Done early,
    /// this also loads the drawing library while the window's thread is not itself loading libraries (the
    /// loader lets one thread load at a time, and the window's graphics driver takes it for a while).
    /// </summary>
    public void MakePicture(int width, int height)
    {
        if (_bitmap != null && _bitmap.Width == width && _bitmap.Height == height) return;
        _bitmap?.Dispose();
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    /// <summary>Sets the window's size in screen units, when it differs.</summary>
    public void Resize(int width, int height)
    {
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
    }

    /// <summary>A notification was opened: the window is restored when minimised, then takes the focus. Main thread only.</summary>
    public void BringToFront()
    {
        if (!_open) return;
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    /// <summary>Why the window's event queue could not be hooked (buttons are then read once a frame), or null.</summary>
    public string? EventsUnavailable => _opening.EventsUnavailable;

    public static readonly SKColor Background = new(0xF4, 0xF6, 0xFA);

    public static int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());
    public static int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>The last picture shown, for screenshots.</summary>
    public SKBitmap? Picture => _bitmap;

    public float PixelScale => RenderWidth / (float)Math.Max(1, Raylib.GetScreenWidth());

    public (float X, float Y) Pointer => _pointer;

    public void Inject(InputEvent ev) => _injected.Add(ev);

    /// <summary>
    /// Runs frames until the window closes or <paramref name="afterFrame"/> returns false. A frame that
    /// changed the picture draws, uploads and shows it. Otherwise the window sleeps in the window system's
    /// event wait until input comes, the next timer is due or work is posted to the main loop (see
    /// <see cref="Wake"/>); while something animates without changing the picture every frame (a spinner
    /// between steps) it sleeps one display frame at most.
    /// </summary>
    /// <param name="wakeIn">Seconds until something outside the app (a script) needs a frame, or null for never.</param>
    public void Run(App app, Func<App, bool> afterFrame, Func<double?> wakeIn, Action? onFirstFrameShown = null)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var lastShown = -1.0;
        var firstShown = false;
        var waited = false;
        if (app.ScreenWidth != RenderWidth || app.ScreenHeight != RenderHeight) app.Resize(RenderWidth, RenderHeight);
        if (_shownBeside)
        {
            _shownBeside = false;
            lastShown = 0;
            firstShown = true;
            FirstFrameShown(onFirstFrameShown);
        }
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            // A stall is not shown as a jump of the animations; after a sleep nothing was moving, and timers
            // must see the time that really passed.
            var dt = waited ? now - last : Math.Min(now - last, 0.25);
            last = now;

            var resized = EnsureSurface(app, out var preparedUp);
            if (preparedUp && !firstShown)
            {
                // The picture drawn while the window opened is the first frame: it goes on screen before the
                // app's next frame is run.
                Show();
                lastShown = now;
                firstShown = true;
                FirstFrameShown(onFirstFrameShown);
            }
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
                var changed = app.RenderChanges(_bitmap!, Background);
                Upload(changed);
                redraw = changed.Count > 0;
            }
            waited = false;
            var refresh = _glfw == null ? now - lastShown > 1.0 : WindowEvents.RefreshRequested;
            if (redraw || refresh || !firstShown)
            {
                WindowEvents.RefreshRequested = false;
                Show();
                lastShown = now;
                if (!firstShown)
                {
                    firstShown = true;
                    FirstFrameShown(onFirstFrameShown);
                }
            }
            else waited = Idle(app, wakeIn());
            // After the frame is on screen, so that a script sees (and photographs) what the user sees.
            if (!afterFrame(app)) break;
        }
    }

    private static void FirstFrameShown(Action? then)
    {
        StartupTrace.Mark("first frame shown");
        StartupTrace.Report();
        StartupGate.FirstFrameShown();
        then?.Invoke();
    }

    /// <summary>Polls the window's events and, when none came, sleeps as long as the app allows. True when it slept.</summary>
    private unsafe bool Idle(App app, double? wakeIn)
    {
        var activity = WindowEvents.Activity;
        Raylib.PollInputEvents();
        if (_glfw == null)
        {
            // Without the event wait: look for input again in a few milliseconds.
            if (_events.Count == 0 && !app.MainLoop.HasPending && wakeIn != 0) app.MainLoop.WaitForWork(TimeSpan.FromMilliseconds(12));
            return false;
        }
        if (WindowEvents.Activity != activity || app.MainLoop.HasPending) return false;
        var timeout = app.IdleTimeout;
        if (wakeIn is { } w) timeout = Math.Min(timeout ?? w, w);
        // Something animates without a new picture this frame (a spinner between steps): sleep one display frame.
        if (timeout == 0) timeout = FrameSeconds;
        _glfw.WaitEventsTimeout(Math.Min(timeout ?? LongestSleep, LongestSleep));
        return true;
    }

    private const double FrameSeconds = 1.0 / 60;
    private const double LongestSleep = 3600;

    /// <summary>Ends the event wait from any thread; set as the main loop's <see cref="MainLoopContext.Wake"/>.</summary>
    public unsafe void Wake()
    {
        lock (_wakeGate)
            if (_open && _glfw != null) _glfw.PostEmptyEvent();
    }

    /// <summary>Makes the picture and the texture fit the window; true when the app must draw anew.</summary>
    /// <param name="preparedUp">set when the picture drawn before the window opened went up as it is</param>
    private bool EnsureSurface(App app, out bool preparedUp)
    {
        preparedUp = false;
        int w = RenderWidth, h = RenderHeight;
        var fits = _bitmap != null && _bitmap.Width == w && _bitmap.Height == h;
        var textureFits = _hasTexture && _texture.Width == w && _texture.Height == h;
        if (fits && textureFits && !_prepared) return false;
        if (!fits)
        {
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        if (!textureFits)
        {
            if (_hasTexture) Raylib.UnloadTexture(_texture);
            var image = Raylib.GenImageColor(w, h, Color.White);
            _texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_texture, TextureFilter.Point);
            _hasTexture = true;
        }
        var prepared = _prepared && fits;
        _prepared = false;
        if (prepared)
        {
            // The picture drawn before the window opened (see Prepare) goes up whole.
            Upload([new SKRectI(0, 0, w, h)]);
            preparedUp = true;
            return false;
        }
        app.Resize(w, h);
        return true;
    }

    /// <summary>
    /// Uploads the rows of the picture that changed: each band spans the whole width, so its pixels lie
    /// contiguous in the bitmap and go to the texture as they are.
    /// </summary>
    private unsafe void Upload(IReadOnlyList<SKRectI> changed)
    {
        var pixels = (byte*)_bitmap!.GetPixels();
        foreach (var (top, bottom) in RowBands.Of(changed))
        {
            var band = new Rectangle(0, top, _bitmap.Width, bottom - top);
            Raylib.UpdateTextureRec(_texture, band, pixels + (long)top * _bitmap.RowBytes);
        }
    }

    private void Show() => Show(_texture);

    /// <summary>Shows the texture over the whole window, on the thread that holds the drawing context.</summary>
    internal static void Show(Texture2D texture)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        // The texture holds render pixels; the drawing space is in screen units on high-DPI displays.
        var dest = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, default, 0, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // A program that ends before it showed anything still closes the window on the thread that holds it.
        if (!_open)
        {
            try { FinishOpening(); }
            catch (InvalidOperationException) { return; }
        }
        lock (_wakeGate) _open = false;
        if (_hasTexture) Raylib.UnloadTexture(_texture);
        _bitmap?.Dispose();
        Raylib.CloseWindow();
    }
}
