namespace Orvanta.DemoServer.Push;

/// <summary>A registered device: its id, the external user id it receives for, and the last message id it had when it registered.</summary>
public sealed record PushDeviceRow(string Id, string ExternalId, long StartAfter);
