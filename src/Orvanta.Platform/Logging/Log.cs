namespace Orvanta.Platform.Logging;

/// <summary>
/// The app's debug and error log. Entries go to every registered sink; with no sink they are dropped.
/// Callers never pass tokens or passwords; <see cref="LogRedactor"/> scrubs URLs as a second guard.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var line = LogRedactor.Scrub(message).Replace("\r", "\\r").Replace("\n", "\\n");
        foreach (var sink in _sinks)
        {
            try { sink.Write(level, line); }
            catch (IOException) { /* a broken sink must not break the app */ }
        }
    }
}
