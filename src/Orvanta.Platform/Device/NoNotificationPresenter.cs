namespace Orvanta.Platform.Device;

/// <summary>A device without a notification service: every notification is shown in the app.</summary>
public sealed class NoNotificationPresenter : INotificationPresenter
{
    public Task<bool> ShowAsync(PushNotice notice, Action opened, CancellationToken ct = default) => Task.FromResult(false);
}
