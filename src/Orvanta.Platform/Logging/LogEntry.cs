namespace Orvanta.Platform.Logging;

/// <summary>One logged entry: its level and its already scrubbed text.</summary>
public sealed record LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}
