using System.Text;

namespace Orvanta.Platform.Logging;

/// <summary>
/// Appends each entry as one line to "orvanta.log" in the data folder, flushed at once. When the file
/// passes its size limit it becomes "orvanta.log.1" (replacing the older one) and a new file starts.
/// Safe to call from any thread.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "orvanta.log";
    public const long DefaultMaxBytes = 5 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;
    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private bool _disposed;

    public FileLogSink(string dataDir, Func<DateTime>? utcNow = null, long maxBytes = DefaultMaxBytes)
    {
        Storage.AtomicFile.EnsureDirectory(dataDir);
        FilePath = Path.Combine(dataDir, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string line)
    {
        var text = LogLineFormat.Format(_utcNow(), level, line);
        lock (_gate)
        {
            if (_disposed)
                return;
            _writer ??= Open();
            _writer.WriteLine(text);
            _writer.Flush();
            if (_writer.BaseStream.Length >= _maxBytes)
                Roll();
        }
    }

    private StreamWriter Open()
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite | FileShare.Delete };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            var stream = new FileStream(FilePath, options);
            try
            {
                Storage.AtomicFile.NarrowFileMode(FilePath); // a log left readable by others is made private again
            }
            catch (UnauthorizedAccessException)
            {
                // not ours to change: the folder around it is private all the same
            }
            return new StreamWriter(stream, new UTF8Encoding(false));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e); // the log drops entries of a sink that fails with IOException
        }
    }

    private void Roll()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(FilePath, FilePath + ".1", overwrite: true);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _writer?.Dispose();
            _writer = null;
        }
    }
}
