namespace Orvanta.Platform.Push;

/// <summary>What a registration sends: the app's id in the service, the external user id and the API user who proves it is his.</summary>
public sealed record PushRegistration(string AppId, string ExternalUserId, Orvanta.Platform.Device.PushCaller Caller);
