namespace Orvanta.Platform.Device;

/// <summary>How a notification that arrives while the app is in front is shown.</summary>
public enum PushForegroundDisplay { None, InAppAlert, Notification }
