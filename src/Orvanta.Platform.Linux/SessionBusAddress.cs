using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux;

/// <summary>
/// The address of the desktop's session bus, looked up once per run at the first use and shared by every
/// service that talks to it: without the environment variable that names it, the lookup asks the X server,
/// which is slow enough to keep off the way to the first frame.
/// </summary>
internal static class SessionBusAddress
{
    private static readonly Lazy<string?> Desktop = new(() => DBusAddress.Session);

    /// <summary><paramref name="given"/> when there is one, else the desktop's, looked up when first read.</summary>
    public static Lazy<string?> For(string? given) => given == null ? Desktop : new Lazy<string?>(given);
}
