/*
 * Stands in for the system's screen-saver service: Inhibit counts a hold and logs its reason, and
 * disposing the returned object ends that hold.
 */
using Orvanta.Platform.Device;

namespace Orvanta.Platform.Tests.Video;

/// <summary>A screen-saver service that writes down every hold taken and ended.</summary>
internal sealed class RecordingScreenSaver : IScreenSaverInhibitor
{
    public List<string> Log { get; } = [];

    public int Held { get; private set; }

    public IDisposable Inhibit(string reason)
    {
        Held++;
        Log.Add("hold " + reason);
        return new Hold(this);
    }

    private sealed class Hold(RecordingScreenSaver owner) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            // A second Dispose of the same hold does nothing; otherwise Held could fall below the
            // number of holds still open.
            if (_ended) return;
            _ended = true;
            owner.Held--;
            owner.Log.Add("release");
        }
    }
}
