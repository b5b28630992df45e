namespace Orvanta.Platform.Json;

/// <summary>The outcome of parsing off the main thread: a value, or the reason there is none.</summary>
public sealed record JsonParseResult<T>(T? Value, string? Error) where T : class
{
    public bool Succeeded => Value != null;
}
