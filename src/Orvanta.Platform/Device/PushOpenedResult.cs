namespace Orvanta.Platform.Device;

/// <summary>The push client's record of an opened notification: the notification and the action taken ("default": a click).</summary>
public sealed record PushOpenedResult(PushNotice Notification, string Action);
