using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;

namespace Orvanta;

/// <summary>
/// Base of a component of which the app keeps exactly one instance, reached through <see cref="Instance"/>.
/// The instance found in the live scenes is used; when there is none, one is created on a holder element that
/// survives scene changes. Once the registered instance is destroyed (the app quits) lookups return null.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    static Singleton() => Singletons.Register(ResetForTests);

    /// <summary>The one instance, created on first use; null after the app started quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name +
                            "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance != null)
                    return _instance;

                var app = App;
                var found = app.FindAll<T>().ToList();
                _instance = found.FirstOrDefault();
                if (found.Count > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                              "Reopening the scene might fix it.");
                    return _instance;
                }
                if (_instance == null)
                {
                    var holder = new Element("(singleton) " + typeof(T).Name);
                    _instance = holder.AddComponent<T>();
                    app.DontDestroyOnLoad(holder);
                    Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed, so '" + holder.Name +
                             "' was created to persist across scenes (DontDestroyOnLoad).");
                }
                else
                {
                    Log.Debug("[Singleton] Using instance already created: " + _instance.Element.Name);
                }
                return _instance;
            }
        }
    }

    /// <summary>The registered instance going away means the app is quitting: no instance is made again.</summary>
    public override void OnDestroy()
    {
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this))
                applicationIsQuitting = true;
        }
    }

    /// <summary>Forgets the instance and the quitting flag, so that a new app (a new test) starts clean.</summary>
    internal static void ResetForTests()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    }
}
