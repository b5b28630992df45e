using System.Globalization;

namespace Orvanta.Platform.Logging;

/// <summary>The one shape of a log line: "2026-12-23T09:00:00.000Z [Debug] text".</summary>
public static class LogLineFormat
{
    public static string Format(DateTime utc, LogLevel level, string line) =>
        utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + $" [{level}] {line}";
}
