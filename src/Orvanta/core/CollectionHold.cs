using System.Runtime;

namespace Orvanta;

/// <summary>
/// The runtime asked not to collect garbage until a given number of bytes has been allocated or the hold is
/// released. The runtime has one such region for the whole process, so one hold at a time: a second asker gets
/// none. When more than the budget is allocated the runtime collects and leaves the region by itself; the
/// release then has nothing to end.
/// </summary>
internal sealed class CollectionHold
{
    private static readonly Lock Gate = new();
    private static CollectionHold? s_current;

    private CollectionHold()
    {
    }

    /// <summary>
    /// Starts a hold of <paramref name="bytes"/>, or returns null when the runtime refuses one (a budget larger
    /// than it allows, or a region already open). Starting runs one full collection first, on this thread.
    /// </summary>
    public static CollectionHold? TryStart(long bytes)
    {
        lock (Gate)
        {
            if (s_current != null || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                return null;
            try
            {
                if (!GC.TryStartNoGCRegion(bytes))
                    return null;
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
            {
                return null;
            }
            return s_current = new CollectionHold();
        }
    }

    /// <summary>True while this hold is the process's open region.</summary>
    public bool Holding
    {
        get
        {
            lock (Gate)
                return s_current == this && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
        }
    }

    /// <summary>Ends the region if it is still this hold's; a second call does nothing.</summary>
    public void Release()
    {
        lock (Gate)
        {
            if (s_current != this)
                return;
            s_current = null;
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
                return;
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // the runtime left the region between the check and the end: a collection ran
            }
        }
    }
}
