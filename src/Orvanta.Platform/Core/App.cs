using System.Runtime.ExceptionServices;
using Orvanta.Platform.Input;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Scenes;
using SkiaSharp;

namespace Orvanta.Platform.Core;

/// <summary>
/// The running app: scenes, frame clock, timers, the main-loop queue, input and drawing. Hosts (the desktop
/// window, the headless test host) feed it input and time and show what it draws. One app runs at a time.
/// </summary>
public sealed partial class App : IDisposable
{
    private readonly List<Element> _persistent = [];
    private readonly List<Component> _updateList = [];
    private readonly List<Exception> _errors = [];
    private readonly SynchronizationContext? _previousContext;
    private bool _dirty = true;
    private bool _layoutDirty = true;
    private bool _fullRepaint = true;

    public App(DeviceServices services, int screenWidth, int screenHeight)
    {
        Services = services;
        Clock = new FrameClock();
        Scheduler = new Scheduler(Clock);
        MainLoop = new MainLoopContext();
        Input = new InputRouter(this);
        Scenes = new SceneManager(this);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainLoop);
        AlwaysRepaintWhole = string.Equals(services.Settings.GetValueOrDefault("Render:FullRepaint"), "true", StringComparison.OrdinalIgnoreCase);
        Resize(screenWidth, screenHeight);
    }

    public DeviceServices Services { get; }

    /// <summary>The app's debug and error log.</summary>
    public Log Log => Services.Log;

    /// <summary>The time of day.</summary>
    public TimeProvider Time => Services.Time;

    /// <summary>One instance per type for objects that live as long as the app (the session store and the like).</summary>
    public Dictionary<Type, object> Singletons { get; } = [];
    public FrameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public MainLoopContext MainLoop { get; }
    public InputRouter Input { get; }
    public SceneManager Scenes { get; }

    /// <summary>When set (tests), an exception thrown by a component is rethrown at the end of the frame instead of only logged.</summary>
    public bool RethrowExceptions { get; set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public float PixelsPerUnit { get; private set; } = 1;
    public float CanvasWidth { get; private set; }
    public float CanvasHeight { get; private set; }

    /// <summary>The scene root followed by the persistent holders.</summary>
    public IEnumerable<Element> LiveRoots
    {
        get
        {
            if (Scenes.Current != null) yield return Scenes.Current.Root;
            foreach (var p in _persistent) yield return p;
        }
    }

    public bool NeedsRedraw => _dirty;

    /// <summary>Asks for the whole screen to be drawn again in the next frame.</summary>
    public void Invalidate()
    {
        _dirty = true;
        _fullRepaint = true;
    }

    /// <summary>Asks for a frame that draws what changed (found by comparing each element with how it was last drawn).</summary>
    internal void RequestRedraw() => _dirty = true;

    public void InvalidateLayout()
    {
        _layoutDirty = true;
        _dirty = true;
    }

    public void Resize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        UpdateScale();
    }

    private void UpdateScale()
    {
        var scaler = Scenes.Current?.Scaler ?? new CanvasScaler();
        PixelsPerUnit = scaler.Scale(ScreenWidth, ScreenHeight);
        CanvasWidth = ScreenWidth / PixelsPerUnit;
        CanvasHeight = ScreenHeight / PixelsPerUnit;
        InvalidateLayout();
        _fullRepaint = true;
    }

    /// <summary>Makes an element a persistent root that survives scene changes.</summary>
    public void DontDestroyOnLoad(Element element)
    {
        element.SetParent(null);
        element.Adopt(this);
        if (!_persistent.Contains(element)) _persistent.Add(element);
        element.IsLiveRoot = true;
        element.RefreshActive();
        InvalidateLayout();
    }

    /// <summary>Components of a type across the live trees (the loaded scene and the persistent holders).</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = true) where T : class =>
        LiveRoots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    /// <summary>Runs one frame: input, main-loop work and timers, updates, scene change, layout. Returns true when a redraw is due.</summary>
    public bool Frame(double deltaSeconds, IReadOnlyList<InputEvent>? events = null)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainLoop);
        try
        {
            Clock.Advance(deltaSeconds);
            Input.NewFrame();
            if (events != null)
                foreach (var ev in events)
                    Input.Dispatch(ev, ev.X / PixelsPerUnit, ev.Y / PixelsPerUnit);
            MainLoop.RunPending(Guard);
            Scheduler.RunDue(Guard);
            RunUpdates();
            if (Scenes.HasPending)
            {
                Scenes.ApplyPending();
                UpdateScale();
            }
            if (_layoutDirty) Layout();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        ThrowCollected();
        return _dirty;
    }

    private void RunUpdates()
    {
        _updateList.Clear();
        foreach (var root in LiveRoots) Collect(root);
        foreach (var c in _updateList)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (!c.Started)
            {
                c.Started = true;
                Guard(c.OnStart);
                if (!c.IsActiveAndEnabled) continue;
            }
            Guard(c.Update);
        }
    }

    private void Collect(Element e)
    {
        if (!e.ActiveInHierarchy) return;
        foreach (var c in e.Components) if (c.IsActiveAndEnabled) _updateList.Add(c);
        foreach (var child in e.Children) Collect(child);
    }

    /// <summary>Resolves every rectangle now (also done by each frame when something moved).</summary>
    public void Layout()
    {
        // Fitters and lists may move things while the pass runs; settle that in the same frame (a few passes at most).
        for (var pass = 0; pass < 3; pass++)
        {
            _layoutDirty = false;
            foreach (var root in LiveRoots) LayoutEngine.Layout(root, CanvasWidth, CanvasHeight);
            if (!_layoutDirty) break;
        }
    }

    /// <summary>
    /// Draws the whole of the live trees onto a canvas of ScreenWidth x ScreenHeight pixels (a picture of its
    /// own: what <see cref="RenderChanges"/> keeps of the window's surface is left as it is).
    /// </summary>
    public void Render(SKCanvas canvas, SKColor background)
    {
        if (_layoutDirty) Layout();
        canvas.ResetMatrix();
        canvas.Clear(background);
        TreeRenderer.Draw(canvas, LiveRoots, PixelsPerUnit);
        canvas.ResetMatrix();
        _dirty = false;
    }

    /// <summary>Runs a piece of component code; its exception is logged and contained (and rethrown in tests).</summary>
    public void Guard(Action action)
    {
        try { action(); }
        catch (Exception ex)
        {
            Log.Error("Exception: " + ex.GetType().Name + ": " + ex.Message + " " + ex.StackTrace?.Split('\n').FirstOrDefault()?.Trim());
            if (RethrowExceptions) _errors.Add(ex);
        }
    }

    private void ThrowCollected()
    {
        if (_errors.Count == 0) return;
        var first = _errors[0];
        _errors.Clear();
        ExceptionDispatchInfo.Capture(first).Throw();
    }

    public void Dispose()
    {
        foreach (var p in _persistent.ToArray()) p.Destroy();
        _persistent.Clear();
        Scenes.Current?.Root.Destroy();
        _painter.Dispose();
        _damage.Layers.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
    }
}
