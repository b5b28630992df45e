using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// After a large answer (an executive's statement lists run to tens of megabytes) the body's bytes and the
/// parse's leftovers are garbage, but the runtime keeps their memory until a full collection happens to run.
/// Half a second after the last large answer, when the screens it fed are built, a background collection gives
/// that memory back; the frames go on while it runs.
/// </summary>
internal sealed class LargeAnswerMemory(App app)
{
    /// <summary>Answers above this many bytes leave enough behind to be worth a collection.</summary>
    public const int Threshold = 4 * 1024 * 1024;

    private const double SettleSeconds = 0.5;

    private TimerHandle? _pending;

    /// <summary>Asks for one collection after the settling time; a later large answer moves it later.</summary>
    public void Release()
    {
        _pending?.Cancel();
        _pending = app.Scheduler.AddDelayed(SettleSeconds, () =>
        {
            _pending = null;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        });
    }
}
