using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Tests.Logging;

/// <summary>
/// Collects what the static log receives while it is alive. Other tests log at the same time, so
/// read only the entries that carry something unique to your test (a temporary path, a marker).
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink _sink = new();

    public LogCapture() => Log.AddSink(_sink);

    public IReadOnlyList<LogEntry> Containing(string marker) =>
        _sink.Entries.Where(e => e.Text.Contains(marker, StringComparison.Ordinal)).ToArray();

    public void Dispose() => Log.RemoveSink(_sink);
}
