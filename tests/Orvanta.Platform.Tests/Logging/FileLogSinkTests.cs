/*
 * Writes through FileLogSink into a temporary folder and reads the files back, covering the line
 * format, appending, parallel writers and rollover. The clock is passed in as a function, so the
 * expected stamps are exact. Each test gets its own folder, which Dispose removes.
 */
using Orvanta.Platform.Logging;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private static readonly DateTime Moment = new(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc);
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Appends_one_stamped_line_per_entry_across_instances()
    {
        // The first sink is closed before the second opens the same folder, so finding both lines
        // proves that opening appends.
        using (var first = new FileLogSink(_dir.Path, () => Moment))
            first.Write(LogLevel.Debug, "Loadando dados do banco");
        using (var second = new FileLogSink(_dir.Path, () => Moment.AddMilliseconds(5)))
            second.Write(LogLevel.Error, "Falha de conexão");

        Assert.Equal(
            ["2026-12-23T09:00:00.000Z [Debug] Loadando dados do banco", "2026-12-23T09:00:00.005Z [Error] Falha de conexão"],
            File.ReadAllLines(_dir.File("orvanta.log")));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole_and_are_readable_while_open()
    {
        using var sink = new FileLogSink(_dir.Path, () => Moment);

        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 250; i++)
                sink.Write(LogLevel.Info, $"thread {thread} line {i} " + new string('x', 100));
        });

        // Read while the sink is still open, so lines can't wait for Dispose to reach the file.
        // Eight threads of 250 lines make 2000.
        var lines = File.ReadAllLines(_dir.File("orvanta.log"));
        Assert.Equal(2000, lines.Length);
        // The anchors and the exact run of 100 x's reject a line cut short or mixed with another.
        Assert.All(lines, l => Assert.Matches(@"^2026-12-23T09:00:00\.000Z \[Info\] thread \d line \d+ x{100}$", l));
    }

    [Fact]
    public void A_full_file_rolls_over_to_one_older_file()
    {
        using var sink = new FileLogSink(_dir.Path, () => Moment, maxBytes: 1000);

        // A line takes about 82 bytes, so 30 lines come to roughly 2,460, over twice the limit.
        // Even so, only one older file may remain.
        for (var i = 0; i < 30; i++)
            sink.Write(LogLevel.Debug, $"line {i:00} " + new string('y', 40));

        Assert.Equal(["orvanta.log", "orvanta.log.1"], _dir.FileNames());
        Assert.True(new FileInfo(_dir.File("orvanta.log.1")).Length >= 1000);
        Assert.EndsWith("line 29 " + new string('y', 40), File.ReadAllLines(_dir.File("orvanta.log"))[^1]);
    }
}
