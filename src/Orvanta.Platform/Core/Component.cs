namespace Orvanta.Platform.Core;

/// <summary>
/// Behaviour attached to an <see cref="Element"/>. Lifecycle, in order: <see cref="OnAwake"/> once when the
/// element first becomes active in a live tree, <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="OnStart"/> once before its first <see cref="Update"/>, <see cref="OnDisable"/>, and
/// <see cref="OnDestroy"/> when the element is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;

    public Element Element { get; internal set; } = null!;

    public RectTransform Rect => Element.Rect;

    /// <summary>The app this component's element belongs to; components only run inside one.</summary>
    public App App => Element.App ?? throw new InvalidOperationException("The element '" + Element.Name + "' is not in an app's tree.");

    /// <summary>The app's log.</summary>
    public Logging.Log Log => App.Log;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Element.RefreshComponentState(this);
            MarkDirty();
        }
    }

    public bool IsActiveAndEnabled => _enabled && Element.ActiveInHierarchy && !Destroyed;

    public virtual void OnAwake() { }
    public virtual void OnEnable() { }
    public virtual void OnStart() { }
    public virtual void Update() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Called on the copy when an element tree is cloned; <paramref name="map"/> maps old elements to new.</summary>
    public virtual void OnCloned(IReadOnlyDictionary<Element, Element> map) { }

    /// <summary>Asks for a redraw of this component's element in the next frame.</summary>
    public void MarkDirty() => Element?.MarkContentChanged();

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of frame time, unless this component is destroyed first.</summary>
    public TimerHandle Invoke(double seconds, Action action)
    {
        var handle = App.Scheduler.AddDelayed(seconds, () => { if (!Destroyed) action(); });
        return handle;
    }

    /// <summary>Shallow copy used by <see cref="Element.Clone"/>.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.Element = null!;
        copy.Awoken = copy.Started = copy.EnabledCalled = copy.Destroyed = false;
        return copy;
    }
}
