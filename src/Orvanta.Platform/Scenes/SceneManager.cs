using Orvanta.Platform.Core;

namespace Orvanta.Platform.Scenes;

/// <summary>
/// Opens named scenes. A load asked for during a frame happens at the end of that frame's updates: the old
/// scene is destroyed (persistent holders survive), the builder of the new one runs, then its components wake.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly App _app;
    private string? _pending;

    internal SceneManager(App app) => _app = app;

    public Scene? Current { get; private set; }

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene change at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _app.Log.Error("Scene '" + name + "' couldn't be loaded because it has not been added to the app.");
            return;
        }
        _pending = name;
        _app.Invalidate();
    }

    /// <summary>Loads a scene now, outside the frame (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal bool HasPending => _pending != null;

    internal void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        if (Current != null)
        {
            Current.Root.Destroy();
            _app.Input.Focus(null);
        }
        var scene = new Scene(name, _app);
        Current = scene;
        _app.Guard(() => _builders[name](scene));
        scene.Root.IsLiveRoot = true;
        scene.Root.RefreshActive();
        _app.InvalidateLayout();
        _app.Log.Debug("Scene loaded: " + name);
        SceneLoaded?.Invoke(scene);
    }
}
