namespace Orvanta.Platform.Logging;

/// <summary>
/// The app's debug and error log. Entries go to every sink added to this log; with no sink they are dropped.
/// Each app has its own (passed in its device services), so two apps in one process never mix their lines.
/// Callers never pass tokens, passwords, documents or bodies; <see cref="LogRedactor"/> scrubs URLs as a second guard.
/// </summary>
public sealed class Log
{
    private readonly object _gate = new();
    private ILogSink[] _sinks;

    public Log(params ILogSink[] sinks) => _sinks = sinks;

    /// <summary>A log that drops everything.</summary>
    public static Log None => new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var sinks = _sinks;
        if (sinks.Length == 0) return;
        var line = LogRedactor.Scrub(message).Replace("\r", "\\r").Replace("\n", "\\n");
        foreach (var sink in sinks)
        {
            try { sink.Write(level, line); }
            catch (IOException) { /* a broken sink must not break the app */ }
        }
    }
}
