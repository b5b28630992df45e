using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Push;

/// <summary>What the push client works with.</summary>
public sealed class PushClientOptions
{
    /// <summary>The push service's address (https, or http to this machine); empty: no service, nothing arrives.</summary>
    public string ServiceUrl { get; init; } = "";

    /// <summary>Shows a message as a desktop notification; when it cannot, the message is shown in the app.</summary>
    public INotificationPresenter Presenter { get; init; } = new NoNotificationPresenter();

    /// <summary>Brought to the front when the user opens a notification.</summary>
    public IWindowActivator Window { get; init; } = new NoWindowActivator();

    public Log Log { get; init; } = Log.None;

    /// <summary>The clock of the reconnection waits.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The jitter of the reconnection waits (values in [0, 1)); random when null.</summary>
    public Func<double>? Jitter { get; init; }
}
