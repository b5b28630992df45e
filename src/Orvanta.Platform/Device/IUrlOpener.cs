namespace Orvanta.Platform.Device;

/// <summary>Hands an address or a folder to the desktop's own application for it (browser, mail, file manager).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens an http, https or mailto address; any other scheme is refused without starting anything.
    /// <paramref name="done"/> gets true once the desktop took it, or false with a pt-BR reason.
    /// </summary>
    void Open(string address, Action<bool, string?>? done = null);

    /// <summary>Shows a folder of this computer in the desktop's file manager.</summary>
    void OpenFolder(string path, Action<bool, string?>? done = null);
}
