namespace Orvanta.Platform.Device;

/// <summary>Brings the app's window to the front: restored when minimised, then focused. Called on the main loop.</summary>
public interface IWindowActivator
{
    void BringToFront();
}
