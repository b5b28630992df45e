namespace Orvanta.Platform.Video;

/// <summary>The last few lines a program wrote on its error output, kept for the log when it fails.</summary>
internal sealed class StderrTail
{
    private const int MaxLines = 6;
    private readonly Queue<string> _lines = new();

    public void Add(string? line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        lock (_lines)
        {
            _lines.Enqueue(line.Length > 300 ? line[..300] : line);
            while (_lines.Count > MaxLines) _lines.Dequeue();
        }
    }

    public string Text
    {
        get
        {
            lock (_lines) return string.Join(" | ", _lines);
        }
    }
}
