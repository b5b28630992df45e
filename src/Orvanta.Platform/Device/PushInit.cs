namespace Orvanta.Platform.Device;

/// <summary>One initialisation of the push client, between its start and <see cref="EndInit"/>.</summary>
public sealed class PushInit
{
    private readonly Action<PushInit> _end;
    private bool _ended;

    public PushInit(string appId, string? senderId, Action<PushInit> end)
    {
        AppId = appId;
        SenderId = senderId;
        _end = end;
    }

    public string AppId { get; }

    public string? SenderId { get; }

    public Action<PushOpenedResult>? OpenedHandler { get; private set; }

    /// <summary>Sets the handler called, on the main loop, when the user opens a notification.</summary>
    public PushInit HandleNotificationOpened(Action<PushOpenedResult> handler)
    {
        OpenedHandler = handler;
        return this;
    }

    /// <summary>Finishes the initialisation: the client registers once it knows the user. A second call does nothing.</summary>
    public void EndInit()
    {
        if (_ended)
            return;
        _ended = true;
        _end(this);
    }
}
