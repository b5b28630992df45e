namespace Orvanta.Platform.Linux.ScreenSaver;

/// <summary>The two services that hold off the screen saver: the desktop portal's Inhibit and the older org.freedesktop.ScreenSaver.</summary>
internal static class ScreenSaverNames
{
    public const string PortalBusName = "org.freedesktop.portal.Desktop";
    public const string PortalPath = "/org/freedesktop/portal/desktop";
    public const string PortalInhibit = "org.freedesktop.portal.Inhibit";
    public const string PortalRequest = "org.freedesktop.portal.Request";

    /// <summary>The portal's flag for "the session goes idle": the screen saver and blanking.</summary>
    public const uint IdleFlag = 8;

    public const string ScreenSaverBusName = "org.freedesktop.ScreenSaver";
    public const string ScreenSaverPath = "/org/freedesktop/ScreenSaver";
    public const string ScreenSaverInterface = "org.freedesktop.ScreenSaver";

    public const string AppName = "Orvanta Incentivos";
}
