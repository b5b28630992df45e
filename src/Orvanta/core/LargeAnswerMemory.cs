using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// After a large answer (an executive's statement lists run to tens of megabytes) the body's bytes and the
/// parse's leftovers are garbage, but the runtime keeps their memory until a full collection happens to run.
/// Once no request of the store is running any more and half a second has passed, so that the loads that follow
/// a login and the screens they feed are done, a background collection gives that memory back; the frames go on
/// while it runs. A request that starts in the meantime puts it off until it ends.
/// </summary>
internal sealed class LargeAnswerMemory(App app)
{
    /// <summary>Answers above this many bytes leave enough behind to be worth a collection.</summary>
    public const int Threshold = 4 * 1024 * 1024;

    private const double SettleSeconds = 0.5;

    private int _running;
    private bool _owed;
    private TimerHandle? _pending;

    public void RequestStarted()
    {
        _running++;
        _pending?.Cancel();
        _pending = null;
    }

    /// <param name="large">The answer was above <see cref="Threshold"/>.</param>
    public void RequestEnded(bool large)
    {
        _running = Math.Max(0, _running - 1);
        _owed |= large;
        if (!_owed || _running > 0) return;
        _pending?.Cancel();
        _pending = app.Scheduler.AddDelayed(SettleSeconds, () =>
        {
            _pending = null;
            _owed = false;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        });
    }
}
