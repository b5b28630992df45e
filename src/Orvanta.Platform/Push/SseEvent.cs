namespace Orvanta.Platform.Push;

/// <summary>One event of a server-sent event stream: its type ("message" when the server named none), data and id.</summary>
public sealed record SseEvent(string Type, string Data, string? Id);
