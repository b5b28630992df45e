using System.Diagnostics;
using System.Globalization;
using System.Text;
using Orvanta.Platform.Logging;

namespace Orvanta.Benchmarks;

/// <summary>
/// Where the time of one login press goes: a log sink that notes when the store's debug lines come (a request
/// started, an answer's bytes all in) and the frames' view of the store (statements stored, search index
/// stored, menu open), each as milliseconds since the press. Printed after the measured runs; it is a
/// probe, not a figure.
/// </summary>
internal sealed class LoginStages : ILogSink
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(double At, string What)> _marks = [];
    private bool _statements;
    private bool _index;
    private bool _menu;
    private int _gc0, _gc1, _gc2;
    private long _allocated;
    private TimeSpan _paused;

    public void Start()
    {
        lock (_marks)
            _marks.Clear();
        _statements = _index = _menu = false;
        (_gc0, _gc1, _gc2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        _allocated = GC.GetTotalAllocatedBytes();
        _paused = GC.GetTotalPauseDuration();
        _clock.Restart();
    }

    /// <summary>
    /// Notes the moment, with the garbage collections since <see cref="Start"/>: "gc 2/1/0" is two of generation
    /// 0 (counting those of the older generations too), one of generation 1 and none of generation 2; then the
    /// megabytes allocated since, on every thread.
    /// </summary>
    public void Note(string what)
    {
        var at = _clock.Elapsed.TotalMilliseconds;
        var gcs = FormattableString.Invariant(
            $"gc {GC.CollectionCount(0) - _gc0}/{GC.CollectionCount(1) - _gc1}/{GC.CollectionCount(2) - _gc2}, {(GC.GetTotalAllocatedBytes() - _allocated) / 1e6:F1} MB, paused {(GC.GetTotalPauseDuration() - _paused).TotalMilliseconds:F1}");
        lock (_marks)
            _marks.Add((at, what + " (" + gcs + ")"));
    }

    public void Write(LogLevel level, string line)
    {
        if (line.StartsWith("Loadando dados do banco", StringComparison.Ordinal))
            Note("statements asked (login answer stored)");
        else if (line.StartsWith("EXTRATO: resposta de ", StringComparison.Ordinal))
            Note("statement bytes all in");
        else if (line.StartsWith("resposta de ", StringComparison.Ordinal))
            Note("index bytes all in");
        else if (line.StartsWith("PROBE", StringComparison.Ordinal))
            Note(line + " t" + Environment.CurrentManagedThreadId);
        else if (line.StartsWith("Scene loaded: menu", StringComparison.Ordinal))
            Note("menu scene built");
    }

    public void AfterFrame(Orvanta.Database db, bool menuOpen)
    {
        if (!_statements && db.extratos.Count > 0)
        {
            _statements = true;
            Note("statements stored, index asked");
        }
        if (!_index && db.searchData?.entity.Count > 0)
        {
            _index = true;
            Note("index stored");
        }
        if (!_menu && menuOpen)
        {
            _menu = true;
            Note("menu open");
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        lock (_marks)
        {
            foreach (var (at, what) in _marks.OrderBy(m => m.At))
                text.Append(text.Length == 0 ? "" : " | ").Append(CultureInfo.InvariantCulture, $"{at:F1} {what}");
        }
        return text.ToString();
    }
}
