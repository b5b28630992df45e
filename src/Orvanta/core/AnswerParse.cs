namespace Orvanta;

/// <summary>
/// A record read from an answer body: the value, or null with <see cref="Problem"/> saying where and what kind
/// of fault it was (never a value from the body). <see cref="FellBack"/>: the fast record reader could not read
/// the body and the serializer read it (or failed on it).
/// </summary>
internal readonly record struct AnswerParse<T>(T? Value, string? Problem, bool FellBack) where T : class;
