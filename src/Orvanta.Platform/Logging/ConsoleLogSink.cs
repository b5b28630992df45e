namespace Orvanta.Platform.Logging;

/// <summary>Writes entries at or above a level to standard error.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Debug, Func<DateTime>? utcNow = null) : ILogSink
{
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    public void Write(LogLevel level, string line)
    {
        if (level >= minimum)
            Console.Error.WriteLine(LogLineFormat.Format(_utcNow(), level, line));
    }
}
