using Orvanta.Desktop.Native;
using Orvanta.Platform.Hosting;
using Raylib_cs;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// Opens the Raylib window. Beside the caller it opens on a thread of its own, together with the texture the
/// window's picture goes to, while the caller builds the app; that thread also puts the caller's first picture
/// on screen (<see cref="PictureReady"/>), where the drawing context already is. <see cref="Finish"/> then
/// waits for it and makes the window's drawing context the caller's. When the window system's functions cannot be found the context
/// cannot move: the window opened beside is closed again and <see cref="Finish"/> opens it on the caller's thread.
/// </summary>
internal sealed unsafe class WindowOpening
{
    private readonly int _width;
    private readonly int _height;
    private readonly string _title;
    private readonly Thread? _thread;
    private Exception? _failed;
    private nint _context;
    private bool _opened;
    private bool _finished;
    private readonly TaskCompletionSource<SKBitmap?> _picture = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public WindowOpening(int width, int height, string title, bool beside)
    {
        StartupTrace.Mark("window opening begun");
        (_width, _height, _title) = (width, height, title);
        if (!beside)
        {
            Load();
            Open();
            if (Glfw != null) WindowEvents.Install(Glfw);
            return;
        }
        // The window's thread starts first: its opening is the longest part of start-up. The symbol table is
        // read on a thread of the pool meanwhile.
        var loaded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _thread = new Thread(OpenBeside) { Name = "window opening", IsBackground = true };
        _thread.Start(loaded.Task);
        Task.Run(() =>
        {
            try
            {
                Load();
                loaded.SetResult();
            }
            catch (Exception ex) { loaded.SetException(ex); }
        });
    }

    /// <summary>True when the window opens on a thread of its own.</summary>
    public bool Beside => _thread != null;

    /// <summary>The window system's functions, or null (see <see cref="EventsUnavailable"/>). Known after <see cref="Finish"/>.</summary>
    public Glfw? Glfw { get; private set; }

    /// <summary>Why the window's event queue could not be hooked, or null.</summary>
    public string? EventsUnavailable { get; private set; }

    /// <summary>The texture made beside the caller at the window's first size, or null.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>True when the window's thread put the caller's first picture on screen (see <see cref="PictureReady"/>).</summary>
    public bool Shown { get; private set; }

    /// <summary>
    /// Hands over the first picture: the window's thread, once the window is open, uploads it as the texture and
    /// shows it, unless the window turned out another size. The caller must not touch the picture until
    /// <see cref="Finish"/> returns.
    /// </summary>
    public void PictureReady(SKBitmap picture) => _picture.TrySetResult(picture);

    private void Load()
    {
        StartupTrace.Mark("window library lookup start");
        Glfw = Glfw.TryLoad(out var reason);
        StartupTrace.Mark("window library looked up");
        if (Glfw == null) EventsUnavailable = reason;
    }

    private void OpenBeside(object? loading)
    {
        try
        {
            StartupTrace.Mark("window thread started");
            Open();
            StartupTrace.Mark("window open");
            // The library's symbol table is read on another core meanwhile; without it the context cannot move,
            // so this window closes again and the caller's thread opens its own.
            ((Task)loading!).GetAwaiter().GetResult();
            if (Glfw == null)
            {
                Raylib.CloseWindow();
                _opened = false;
                return;
            }
            WindowEvents.Install(Glfw);
            // The first picture goes up and on screen from here, where the drawing context already is.
            int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
            var picture = _picture.Task.GetAwaiter().GetResult();
            var fits = picture != null && picture.Width == width && picture.Height == height && picture.RowBytes == width * 4;
            var image = fits
                ? new Image { Data = (void*)picture!.GetPixels(), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }
                : Raylib.GenImageColor(width, height, Color.White);
            var texture = Raylib.LoadTextureFromImage(image);
            if (!fits) Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            Texture = texture;
            if (fits)
            {
                RaylibWindowHost.Show(texture);
                Shown = true;
                StartupTrace.Mark("first picture shown beside");
            }
            _context = Glfw.GetCurrentContext();
            Glfw.MakeContextCurrent(0);
            StartupTrace.Mark("texture made, context released");
        }
        catch (Exception ex) { _failed = ex; }
    }

    private void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_width, _height, _title);
        Raylib.SetWindowMinSize(DesktopSettings.MinWidth, DesktopSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        _opened = true;
    }

    /// <summary>Waits for the window and takes its drawing context onto the calling thread (opening it here when it could not move).</summary>
    public void Finish()
    {
        if (_thread == null || _finished) return;
        _picture.TrySetResult(null);
        _thread.Join();
        _finished = true;
        if (_failed != null) throw new InvalidOperationException("The window could not be opened", _failed);
        if (!_opened) Open();
        else Glfw!.MakeContextCurrent(_context);
    }
}
