using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Device;

/// <summary>
/// The push client of the desktop build: it is started once with the app identifier, keeps the
/// external user id and the foreground display mode, and logs each change. No push service is
/// reachable from a desktop, so notifications arrive only through <see cref="Open"/>.
/// </summary>
public sealed class InProcessPushClient : IPushClient
{
    /// <summary>Where each change is written; nowhere until the host sets it.</summary>
    public Log Log { get; set; } = Log.None;

    private PushForegroundDisplay _foregroundDisplay = PushForegroundDisplay.InAppAlert;

    public string? AppId { get; private set; }
    public bool IsStarted => AppId != null;
    public string? ExternalUserId { get; private set; }

    /// <summary>Raised with the notification's payload when the user opens one.</summary>
    public event Action<string>? NotificationOpened;

    /// <summary>Starts the client; the identifier is the push service's app id (a UUID). A second start is ignored.</summary>
    public void Start(string appId)
    {
        if (IsStarted)
        {
            Log.Debug("Push already started");
            return;
        }
        if (!Guid.TryParse(appId, out _))
            Log.Warning($"Push app id is not a UUID: \"{appId}\"");
        AppId = appId;
        Log.Debug($"Push started with app id {appId}");
    }

    public PushForegroundDisplay ForegroundDisplay
    {
        get => _foregroundDisplay;
        set
        {
            if (_foregroundDisplay == value)
                return;
            _foregroundDisplay = value;
            Log.Debug($"Push foreground display = {value}");
        }
    }

    public void SetExternalUserId(string id)
    {
        if (ExternalUserId == id)
            return;
        ExternalUserId = id;
        Log.Debug($"Push external user id = {id}");
    }

    /// <summary>Delivers a notification as if the user had opened it.</summary>
    public void Open(string payload) => NotificationOpened?.Invoke(payload);
}
