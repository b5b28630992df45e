using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;

namespace Orvanta;

/// <summary>
/// Starts the push client once a run, from the first scene: the initialisation with the app's id in the push
/// service and no sender id, the opened handler, the end of the initialisation, and the display of messages that
/// arrive while the app runs as system notifications. The login then sets the external user id. Before that it
/// tells the client who registers (the session's user and token) and puts up the in-app banner that shows
/// messages when the desktop has no notification service. The component has no state.
/// </summary>
public sealed class PushStart : Component
{
    /// <summary>The setting with the app's id in the push service, a UUID.</summary>
    public const string AppIdKey = "Push:AppId";

    public override void OnStart()
    {
        var push = App.Services.Push;
        var app = App;
        push.Caller ??= () => Database.Instance(app)?.userData?.user is { } user
            ? new PushCaller(user.id.ToString(CultureInfo.InvariantCulture), user.auth_token ?? "")
            : null;
        PushBanner.EnsureIn(app);
        push.StartInit(App.Services.Setting(AppIdKey), null)
            .HandleNotificationOpened(HandleNotificationOpened)
            .EndInit();
        push.ForegroundDisplay = PushForegroundDisplay.Notification;
    }

    /// <summary>The user opened a notification; the client already brought the window forward, and nothing else happens.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The handler the component hands to the client, as the component's own operation.")]
    public void HandleNotificationOpened(PushOpenedResult result)
    {
    }
}
