namespace Orvanta.Platform.Json;

/// <summary>
/// The outcome of a parse: a value, or the reason there is none (where and what kind, never a value from
/// the body). <see cref="FellBack"/> tells that the fast <see cref="RecordReader"/> did not read this answer
/// and the Newtonsoft serializer did (or failed); <see cref="FallbackReason"/> says why, worth a Debug line.
/// </summary>
public sealed record JsonParseResult<T>(T? Value, string? Error) where T : class
{
    public bool Succeeded => Value != null;

    public bool FellBack => FallbackReason != null;

    /// <summary>Why the serializer read the answer instead of the record reader; null when it did not.</summary>
    public string? FallbackReason { get; init; }
}
