namespace Orvanta.Platform.Linux.Tests;

/// <summary>The table form of <see cref="BusFactAttribute"/>, skipped for the same reason.</summary>
public sealed class BusTheoryAttribute : TheoryAttribute
{
    public BusTheoryAttribute()
    {
        if (SessionBus.DaemonPath == null)
            Skip = "dbus-daemon is not installed: the desktop secret service cannot be tested here (apt-get install dbus-daemon gnome-keyring)";
    }
}
