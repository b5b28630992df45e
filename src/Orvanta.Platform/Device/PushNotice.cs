namespace Orvanta.Platform.Device;

/// <summary>
/// One message of the push service: its id in the service, the external user id it is addressed to, and its
/// title and text, both plain text (never markup).
/// </summary>
public sealed record PushNotice(string Id, string To, string Title, string Body);
