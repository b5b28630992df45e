using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Orvanta.Platform.Hosting;

/// <summary>
/// Timestamps of the start-up stages on every thread, for finding where the time to the first frame goes. Off
/// unless the environment variable <see cref="Variable"/> is set: to a <see cref="Stopwatch"/> timestamp taken
/// by the launcher just before it started the process (the benchmark does this; both read the same monotonic
/// clock), or to anything else, which counts from the process's start as the kernel records it (10 ms steps).
/// <see cref="Report"/> writes one line per stage, "startup-trace &lt;ms&gt; &lt;thread&gt; &lt;stage&gt; [cpu &lt;ms&gt; queued &lt;ms&gt;]", to the
/// standard error, followed by what the runtime did meanwhile (JIT, GC, assemblies, CPU).
/// </summary>
public static class StartupTrace
{
    public const string Variable = "ORVANTA_STARTUP_TRACE";
    public const string LinePrefix = "startup-trace ";

    private static int _exceptions;
    private static readonly long Origin = ReadOrigin();
    private static readonly List<(long At, string Thread, string Stage, string Cpu)> Marks = [];

    /// <summary>True when the stages are being recorded.</summary>
    public static bool Enabled => Origin != 0;

    /// <summary>Records that <paramref name="stage"/> was reached now, on the calling thread.</summary>
    public static void Mark(string stage)
    {
        if (Origin == 0) return;
        var at = Stopwatch.GetTimestamp();
        var thread = (Thread.CurrentThread.Name ?? (Environment.CurrentManagedThreadId == 1 ? "main" : "#" + Environment.CurrentManagedThreadId)).Replace(' ', '-');
        var cpu = ThreadCpu();
        lock (Marks) Marks.Add((at, thread, stage, cpu));
    }

    /// <summary>Writes the stages recorded so far and the runtime's counters to the standard error.</summary>
    public static void Report()
    {
        if (Origin == 0) return;
        Mark("report");
        var error = Console.Error;
        lock (Marks)
            foreach (var (at, thread, stage, cpu) in Marks.OrderBy(m => m.At))
                error.WriteLine(LinePrefix + Ms(at - Origin) + " " + thread + " " + stage + cpu);
        var process = Process.GetCurrentProcess();
        error.WriteLine(LinePrefix + FormattableString.Invariant(
            $"counters jit-methods={System.Runtime.JitInfo.GetCompiledMethodCount()} jit-ms={System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F1} ") +
            FormattableString.Invariant(
            $"gc0={GC.CollectionCount(0)} gc1={GC.CollectionCount(1)} gc2={GC.CollectionCount(2)} gc-mode={(GCSettings.IsServerGC ? "server" : "workstation")}/{GCSettings.LatencyMode} ") +
            FormattableString.Invariant(
            $"exceptions={Volatile.Read(ref _exceptions)} assemblies={AppDomain.CurrentDomain.GetAssemblies().Length} threads={process.Threads.Count} cpu-ms={process.TotalProcessorTime.TotalMilliseconds:F0}"));
        error.Flush();
    }

    /// <summary>
    /// The calling thread's time on a core and waiting for one so far (the kernel's schedstat), as
    /// " [cpu 12.3 queued 0.4]": beside the wall time it tells a thread that works from one that waits.
    /// </summary>
    private static string ThreadCpu()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return FormattableString.Invariant($" [cpu {long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e6:F1} queued {long.Parse(fields[1], CultureInfo.InvariantCulture) / 1e6:F1}]");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return "";
        }
    }

    private static string Ms(long ticks) => (ticks * 1000.0 / Stopwatch.Frequency).ToString("F1", CultureInfo.InvariantCulture);

    private static long ReadOrigin()
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return 0;
        ThreadCpu(); // the first file read loads its code: not inside the first stage
        AppDomain.CurrentDomain.FirstChanceException += (_, _) => Interlocked.Increment(ref _exceptions);
        if (long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var launched) && launched > 1) return launched;
        return ProcessStart();
    }

    /// <summary>The process's start on the <see cref="Stopwatch"/> clock, from /proc/self/stat (clock ticks since boot).</summary>
    private static long ProcessStart()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticks = long.Parse(fields[19], CultureInfo.InvariantCulture); // starttime, field 22 of the line
            const long ClockTicksPerSecond = 100;
            return Math.Max(1, ticks * Stopwatch.Frequency / ClockTicksPerSecond);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return Stopwatch.GetTimestamp(); // counts from the first stage recorded instead
        }
    }
}
