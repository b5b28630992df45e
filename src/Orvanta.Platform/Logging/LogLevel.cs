/*
 * Grades log entries by severity.
 */
namespace Orvanta.Platform.Logging;

/// <summary>
/// Member names appear verbatim in formatted log lines.
/// </summary>
public enum LogLevel { Debug, Info, Warning, Error }
