namespace Orvanta.Platform.Device;

/// <summary>Shows a push message as a notification of the desktop.</summary>
public interface INotificationPresenter
{
    /// <summary>
    /// Shows <paramref name="notice"/>; <paramref name="opened"/> runs, on any thread, when the user clicks it.
    /// False when the desktop has no notification service that took it (the caller then shows it in the app).
    /// </summary>
    Task<bool> ShowAsync(PushNotice notice, Action opened, CancellationToken ct = default);
}
