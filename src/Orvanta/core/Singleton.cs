using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Base of a component of which an app keeps exactly one instance, reached through <see cref="In"/>.
/// The instance found in the app's live scenes is used; when there is none, one is created on a holder
/// element that survives scene changes. Once the registered instance is destroyed (the app quits) lookups
/// return null. Each app keeps its own instance, so two apps (two tests) never share one.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    /// <summary>The one instance of <paramref name="app"/>, created on first use; null after the app started quitting.</summary>
    public static T? In(App app)
    {
        var slot = SlotOf(app);
        if (slot.applicationIsQuitting)
        {
            app.Log.Warning("[Singleton] Instance '" + typeof(T).Name +
                            "' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }
        lock (slot._lock)
        {
            if (slot._instance != null)
                return slot._instance;

            var found = app.FindAll<T>().ToList();
            slot._instance = found.FirstOrDefault();
            if (found.Count > 1)
            {
                app.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                              "Reopening the scene might fix it.");
                return slot._instance;
            }
            if (slot._instance == null)
            {
                var holder = new Element("(singleton) " + typeof(T).Name);
                slot._instance = holder.AddComponent<T>();
                app.DontDestroyOnLoad(holder);
                app.Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed, so '" + holder.Name +
                             "' was created to persist across scenes (DontDestroyOnLoad).");
            }
            else
            {
                app.Log.Debug("[Singleton] Using instance already created: " + slot._instance.Element.Name);
            }
            return slot._instance;
        }
    }

    /// <summary>The registered instance going away means the app is quitting: no instance is made again.</summary>
    public override void OnDestroy()
    {
        if (Element.App is not { } app)
            return;
        var slot = SlotOf(app);
        lock (slot._lock)
        {
            if (ReferenceEquals(slot._instance, this))
                slot.applicationIsQuitting = true;
        }
    }

    private static Slot SlotOf(App app)
    {
        lock (app.Singletons)
        {
            if (!app.Singletons.TryGetValue(typeof(T), out var slot))
                app.Singletons[typeof(T)] = slot = new Slot();
            return (Slot)slot;
        }
    }

    /// <summary>What the lookup keeps for one type in one app.</summary>
    private sealed class Slot
    {
        public T? _instance;
        public readonly object _lock = new();
        public bool applicationIsQuitting;
    }
}
