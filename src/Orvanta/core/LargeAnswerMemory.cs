using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// After a large answer (an executive's statement lists run to tens of megabytes) the body's bytes and the
/// parse's leftovers are garbage, but the runtime keeps their memory until a full collection happens to run.
/// Once no request of the store is running any more and half a second has passed, so that the loads that follow
/// a login and the screens they feed are done, a background collection gives that memory back; the frames go on
/// while it runs. A request that starts in the meantime puts it off until it ends.
/// <para>
/// A login's loads can also hold collections off until then (<see cref="HoldCollections"/>): their records all
/// survive, and each collection in the middle of the loads copied them while the user waited (15 ms a time for
/// the 5,000-brokerage portfolio). The hold ends at the same settled moment, or when the store goes.
/// </para>
/// </summary>
internal sealed class LargeAnswerMemory(App app)
{
    /// <summary>Answers above this many bytes leave enough behind to be worth a collection.</summary>
    public const int Threshold = 4 * 1024 * 1024;

    /// <summary>The setting of the hold's budget in MiB; 0 turns the hold off.</summary>
    public const string HoldSetting = "Memory:LoginHoldMegabytes";

    public const long DefaultHoldMegabytes = 256;

    private const double SettleSeconds = 0.5;

    private int _running;
    private bool _owed;
    private TimerHandle? _pending;
    private CollectionHold? _hold;

    /// <summary>True while this store holds collections off.</summary>
    public bool Holding => _hold?.Holding == true;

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
        if (_running == 0)
            SettleLater();
    }

    /// <summary>
    /// Holds collections off until the loads settle, within the budget of <see cref="HoldSetting"/>. Starting
    /// the hold runs a full collection first, while the heap is still small.
    /// </summary>
    public void HoldCollections()
    {
        if (_hold != null) return;
        var megabytes = MegabyteSetting.Read(app, HoldSetting, DefaultHoldMegabytes, least: 0);
        if (megabytes == 0) return;
        _hold = CollectionHold.TryStart(megabytes * 1024 * 1024);
        if (_running == 0)
            SettleLater();
    }

    /// <summary>Ends the hold at once (the store goes).</summary>
    public void Release()
    {
        _pending?.Cancel();
        _pending = null;
        EndHold();
    }

    private void EndHold()
    {
        _hold?.Release();
        _hold = null;
    }

    private void SettleLater()
    {
        if (!_owed && _hold == null) return;
        _pending?.Cancel();
        _pending = app.Scheduler.AddDelayed(SettleSeconds, () =>
        {
            _pending = null;
            EndHold();
            if (!_owed) return;
            _owed = false;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        });
    }
}
