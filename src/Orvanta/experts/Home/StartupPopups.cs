namespace Orvanta;

/// <summary>
/// The home's start-up pop-ups (goal reminder, celebration, terms request) one after another: the next one is
/// shown only when the one on show says it closed, so none hides another.
/// </summary>
public sealed class StartupPopups
{
    private readonly Queue<(string Name, Action<Action> Show)> _waiting = new();
    private int _turn;

    /// <summary>The pop-up on show; null when none is.</summary>
    public string? Current { get; private set; }

    /// <summary>The names of the pop-ups still waiting, in order.</summary>
    public IEnumerable<string> Waiting => _waiting.Select(w => w.Name);

    /// <summary>Adds a pop-up; <paramref name="show"/> gets the action to call once it has closed.</summary>
    public void Enqueue(string name, Action<Action> show)
    {
        _waiting.Enqueue((name, show));
        if (Current == null) Next();
    }

    /// <summary>Drops every pop-up still waiting (the scene is being left).</summary>
    public void Clear()
    {
        _waiting.Clear();
        Current = null;
        _turn++;
    }

    private void Next()
    {
        if (!_waiting.TryDequeue(out var popup))
        {
            Current = null;
            return;
        }
        Current = popup.Name;
        var turn = ++_turn;
        // A pop-up that reports its close twice moves the queue once.
        popup.Show(() =>
        {
            if (turn != _turn) return;
            Next();
        });
    }
}
