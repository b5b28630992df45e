namespace Orvanta.Platform.Device;

/// <summary>Keeps the screen on: while any hold is kept, the desktop's screen saver and blanking wait.</summary>
public interface IScreenSaverInhibitor
{
    /// <summary>Starts a hold; disposing it ends that hold (a second dispose does nothing).</summary>
    IDisposable Inhibit(string reason);
}
