/*
 * Inhibit raises the count and disposing its hold lowers it, so zero means that every hold taken
 * was given back.
 */
using Orvanta.Platform.Device;

namespace Orvanta.Tests.Ar;

/// <summary>A screen-saver inhibitor that counts the holds still kept.</summary>
public sealed class CountingScreenSaver : IScreenSaverInhibitor
{
    public int Held { get; private set; }

    public IDisposable Inhibit(string reason)
    {
        Held++;
        return new Hold(this);
    }

    private sealed class Hold(CountingScreenSaver owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // A second Dispose of the same hold must not lower the count again.
            if (_done) return;
            _done = true;
            owner.Held--;
        }
    }
}
