namespace Orvanta.Platform.Animation;

/// <summary>A running one-off tween: it can be stopped where it is, or finished at once.</summary>
public sealed class TweenHandle
{
    internal TweenHandle(Action<float> apply, float duration, Action? done)
    {
        Apply = apply;
        Duration = duration;
        OnDone = done;
    }

    internal Action<float> Apply { get; }
    internal Action? OnDone { get; }
    internal float Elapsed { get; set; }
    public float Duration { get; }
    public bool IsDone { get; private set; }
    internal bool CompleteRequested { get; private set; }

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    public void Cancel() => IsDone = true;

    /// <summary>Jumps to the end on the next frame (the completion callback runs).</summary>
    public void Complete() => CompleteRequested = true;

    internal void Finish()
    {
        IsDone = true;
        OnDone?.Invoke();
    }
}
