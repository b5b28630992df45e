/*
 * Steps each running tween once per update, passing it progress from 0 to 1, then drops those that
 * finished or were cancelled.
 */
using Orvanta.Platform.Core;

namespace Orvanta.Platform.Animation;

/// <summary>Advances the one-off tweens of a tree by the frame clock. Added to a tree's root by <see cref="Tween"/>.</summary>
public sealed class TweenRunner : Component
{
    private List<TweenHandle> _running = [];
    private List<TweenHandle> _step = [];

    public int RunningCount => _running.Count;

    internal void Add(TweenHandle handle) => _running.Add(handle);

    public override void Update()
    {
        if (_running.Count == 0) return;
        var dt = App.Clock.DeltaTime;
        // Iterates over a copy because a tween's callbacks may add tweens to _running; those start
        // on the next update.
        _step.Clear();
        _step.AddRange(_running);
        foreach (var h in _step)
        {
            if (h.IsDone) continue;
            h.Elapsed += dt;
            // Testing for a zero duration here also keeps the division below from running.
            var finished = h.CompleteRequested || h.Duration <= 0 || h.Elapsed >= h.Duration - 1e-4f;
            h.Apply(finished ? 1 : h.Elapsed / h.Duration);
            if (finished) h.Finish();
        }
        _running.RemoveAll(h => h.IsDone);
        MarkDirty();
    }

    /// <summary>
    /// The shallow copy shares its lists with the source, so it needs its own, empty ones.
    /// </summary>
    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        _running = [];
        _step = [];
    }
}
