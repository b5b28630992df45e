namespace Orvanta.Platform.Logging;

/// <summary>Receives every log entry: one line, already free of secrets.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
