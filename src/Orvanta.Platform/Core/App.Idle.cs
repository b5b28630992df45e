using Orvanta.Platform.Animation;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Core;

/// <summary>What a host needs to know to sleep between frames without missing anything.</summary>
public sealed partial class App
{
    /// <summary>
    /// True while something moves by itself from frame to frame: a tween, an animator state that is still
    /// playing, a visible spinner, a scroll area that glides or springs back.
    /// </summary>
    public bool IsAnimating
    {
        get
        {
            foreach (var root in LiveRoots)
            {
                if (!root.ActiveInHierarchy) continue;
                foreach (var runner in root.GetComponentsInChildren<TweenRunner>())
                    if (runner.IsActiveAndEnabled && runner.RunningCount > 0) return true;
                foreach (var animator in root.GetComponentsInChildren<Animator>())
                    if (animator.IsActiveAndEnabled && animator.IsPlaying) return true;
                foreach (var spinner in root.GetComponentsInChildren<Spinner>())
                    if (spinner.IsActiveAndEnabled) return true;
                foreach (var scroll in root.GetComponentsInChildren<ScrollRect>())
                    if (scroll.IsActiveAndEnabled && scroll.IsMoving) return true;
            }
            return false;
        }
    }

    /// <summary>Frame-clock seconds until the next timer falls due (0 when it is due), or null when no timer waits.</summary>
    public double? SecondsToNextTimer => Scheduler.NextDue is { } due ? Math.Max(0, due - Clock.Time) : null;

    /// <summary>
    /// How long the host may wait for input before running the next frame: 0 when a frame is due now
    /// (something to draw or lay out, a scene to change, work posted to the main loop, an animation), the
    /// time to the next timer, or null when only input or posted work can change anything. Work posted from
    /// another thread while the host waits reaches it through <see cref="MainLoopContext.Wake"/>.
    /// </summary>
    public double? IdleTimeout
    {
        get
        {
            if (_dirty || _layoutDirty || Scenes.HasPending || MainLoop.HasPending || Input.HoverStale || IsAnimating) return 0;
            return SecondsToNextTimer;
        }
    }
}
