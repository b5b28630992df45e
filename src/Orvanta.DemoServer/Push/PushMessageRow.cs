namespace Orvanta.DemoServer.Push;

/// <summary>A message sent to an external user id.</summary>
public sealed record PushMessageRow(long Id, string To, string Title, string Body);
