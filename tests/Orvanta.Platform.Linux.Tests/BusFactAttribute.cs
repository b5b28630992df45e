namespace Orvanta.Platform.Linux.Tests;

/// <summary>
/// A test that needs its own session bus. It is skipped, with the reason in the output, only when the
/// machine has no dbus-daemon at all (the CI script installs it, so there these tests run).
/// </summary>
public sealed class BusFactAttribute : FactAttribute
{
    public BusFactAttribute()
    {
        if (SessionBus.DaemonPath == null)
            Skip = "dbus-daemon is not installed: the desktop secret service cannot be tested here (apt-get install dbus-daemon gnome-keyring)";
    }
}
