namespace Orvanta.Platform.Linux.Notifications;

/// <summary>The bus name, object path, interface, capabilities and actions of the freedesktop notification service.</summary>
internal static class NotificationNames
{
    public const string BusName = "org.freedesktop.Notifications";
    public const string NotificationsPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    /// <summary>The server renders a subset of markup in the body.</summary>
    public const string BodyMarkup = "body-markup";

    /// <summary>The action a click on the notification itself invokes.</summary>
    public const string DefaultAction = "default";

    public const string AppName = "Orvanta Incentivos";

    /// <summary>The label of the default action, for servers that show it as a button.</summary>
    public const string OpenLabel = "Abrir";
}
