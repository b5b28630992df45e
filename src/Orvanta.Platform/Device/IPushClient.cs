namespace Orvanta.Platform.Device;

/// <summary>
/// The push-notification client. It is started once a run: <see cref="StartInit"/> with the app's identifier in
/// the push service, the opened handler, <see cref="PushInit.EndInit"/>, then the foreground display mode. The
/// login names the user the service may address (<see cref="SetExternalUserId"/>); registration follows each change.
/// </summary>
public interface IPushClient
{
    string? ExternalUserId { get; }

    void SetExternalUserId(string id);

    /// <summary>
    /// Begins the initialisation with the app's identifier in the push service (a UUID) and the sender id of the
    /// platform's messaging service (none on a desktop). A second initialisation of a run is ignored.
    /// </summary>
    PushInit StartInit(string appId, string? senderId = null);

    /// <summary>How a notification that arrives while the app runs is shown.</summary>
    PushForegroundDisplay ForegroundDisplay { get; set; }

    /// <summary>
    /// Who the registration is made for: the API user and token that prove the external id belongs to him.
    /// Read when the external id is set; null (nobody logged in) registers nobody.
    /// </summary>
    Func<PushCaller?>? Caller { get; set; }

    /// <summary>Raised on the main loop with a notification to show inside the app (no desktop service, or the in-app mode).</summary>
    event Action<PushNotice>? InAppNotice;

    /// <summary>The user opened a notification shown inside the app: the window comes to the front and the opened handler runs.</summary>
    void Open(PushNotice notice);
}
