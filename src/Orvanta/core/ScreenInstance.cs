using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The one live instance of a single-instance screen component in an app (the header, the layout switcher):
/// registered when it wakes, found in the live trees when asked for before that, forgotten when destroyed.
/// Each app keeps its own.
/// </summary>
internal static class ScreenInstance<T> where T : Component
{
    public static T? Get(App app, Func<T, bool> alive)
    {
        lock (app.Singletons)
        {
            if (app.Singletons.TryGetValue(typeof(ScreenInstance<T>), out var kept) && kept is T t && alive(t))
                return t;
            var found = app.FindAll<T>().FirstOrDefault(alive);
            if (found != null) app.Singletons[typeof(ScreenInstance<T>)] = found;
            else app.Singletons.Remove(typeof(ScreenInstance<T>));
            return found;
        }
    }

    public static void Set(App app, T instance)
    {
        lock (app.Singletons) app.Singletons[typeof(ScreenInstance<T>)] = instance;
    }

    public static void Forget(App app, T instance)
    {
        lock (app.Singletons)
        {
            if (app.Singletons.TryGetValue(typeof(ScreenInstance<T>), out var kept) && ReferenceEquals(kept, instance))
                app.Singletons.Remove(typeof(ScreenInstance<T>));
        }
    }
}
