using Orvanta.Platform.Device;

namespace Orvanta.Platform.Linux.Tests.Notifications;

/// <summary>The app's window as the push client sees it: counts how often it was brought to the front.</summary>
public sealed class RecordingWindow : IWindowActivator
{
    private int _raised;

    public int Raised => Volatile.Read(ref _raised);

    public void BringToFront() => Interlocked.Increment(ref _raised);
}
