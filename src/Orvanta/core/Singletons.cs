namespace Orvanta;

/// <summary>Every <see cref="Singleton{T}"/> type in use, so that tests can forget all instances at once.</summary>
internal static class Singletons
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = [];

    internal static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Forgets every registered instance and quitting flag.</summary>
    internal static void ResetAll()
    {
        Action[] resets;
        lock (Gate) resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
