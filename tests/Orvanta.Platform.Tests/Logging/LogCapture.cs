using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Tests.Logging;

/// <summary>A log of the test's own, with what it received kept for reading.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink _sink = new();

    public LogCapture() => Log = new Log(_sink);

    /// <summary>The log to hand to the code under test.</summary>
    public Log Log { get; }

    public IReadOnlyList<LogEntry> Containing(string marker) =>
        _sink.Entries.Where(e => e.Text.Contains(marker, StringComparison.Ordinal)).ToArray();

    public void Dispose() => Log.RemoveSink(_sink);
}
