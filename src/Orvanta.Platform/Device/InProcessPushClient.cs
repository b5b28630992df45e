using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Device;

/// <summary>
/// The push client of tests and headless hosts: no service behind it. It keeps what the app set (app id, opened
/// handler, display mode, external user id) and shows what a test hands to <see cref="Deliver"/> the way the
/// real client would with no desktop notification service: inside the app.
/// </summary>
public sealed class InProcessPushClient : IPushClient
{
    /// <summary>Where each change is written; nowhere until the host sets it.</summary>
    public Log Log { get; set; } = Log.None;

    private PushForegroundDisplay _foregroundDisplay = PushForegroundDisplay.InAppAlert;
    private Action<PushOpenedResult>? _opened;

    public string? AppId { get; private set; }
    public bool IsStarted => AppId != null;
    public int Initialisations { get; private set; }
    public string? ExternalUserId { get; private set; }
    public Func<PushCaller?>? Caller { get; set; }

    public event Action<PushNotice>? InAppNotice;

    /// <summary>The opened results handed to the app's handler, oldest first.</summary>
    public List<PushOpenedResult> OpenedResults { get; } = [];

    public PushInit StartInit(string appId, string? senderId = null) => new(appId, senderId, init =>
    {
        Initialisations++;
        if (IsStarted)
        {
            Log.Debug("Push already started");
            return;
        }
        if (!Guid.TryParse(init.AppId, out _))
            Log.Warning("Push app id is not a UUID");
        AppId = init.AppId;
        _opened = init.OpenedHandler;
        Log.Debug("Push started");
    });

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
        var next = string.IsNullOrEmpty(id) ? null : id;
        if (ExternalUserId == next)
            return;
        ExternalUserId = next;
        Log.Debug($"Push external user id = {id}");
    }

    /// <summary>A message arrives: shown in the app unless the display mode is none, or it is for someone else.</summary>
    public void Deliver(PushNotice notice)
    {
        if (notice.To != ExternalUserId || ForegroundDisplay == PushForegroundDisplay.None)
            return;
        InAppNotice?.Invoke(notice);
    }

    public void Open(PushNotice notice)
    {
        var result = new PushOpenedResult(notice, "default");
        OpenedResults.Add(result);
        _opened?.Invoke(result);
    }
}
