using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Orvanta.Benchmarks;

/// <summary>
/// CPU time a window spends while nobody touches it, over a fixed wall time: the app left at the executive's
/// brokerage list next to a bare window that waits for events. The process starts (and, for the app, logs in
/// through a script) before the measured span begins. Needs a display: run under xvfb-run.
/// The result is CPU milliseconds burnt per <see cref="IdleSeconds"/> of wall time (lower is better).
/// </summary>
[SimpleJob(warmupCount: 0, iterationCount: 3, invocationCount: 1)]
public class IdleBenchmarks
{
    private const int IdleSeconds = 10;
    private string _dataDir = "";
    private string _script = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Directory.CreateTempSubdirectory("orvanta-idle-").FullName;
        _script = Path.Combine(_dataDir, "login.txt");
        File.WriteAllText(_script, LoginScript);
    }

    /// <summary>Logs the executive in and waits for the brokerage list.</summary>
    internal const string LoginScript = """
        wait-for "Acesse sua conta" 120
        click "DocumentField"
        type "52998224725"
        key Tab
        type "orvanta2024"
        key Enter
        wait-for "CORRETORAS" 120
        """;

    [Benchmark(Baseline = true)]
    public double BareWindowWaitingForEvents() => IdleCpuMilliseconds(StartupBenchmarks.Built("bench", "BareWindow", "BareWindow.dll"), "idle", ["idle"]);

    [Benchmark]
    public double AppIdleAtTheList() => IdleCpuMilliseconds(StartupBenchmarks.Built("src", "Orvanta.Desktop", "Orvanta.Desktop.dll"),
        "ok   wait-for \"CORRETORAS\"", ["--DataDir=" + _dataDir, "--Automation:Script=" + _script]);

    /// <summary>Starts the program, waits for the line that says it is settled, then measures its CPU time over the idle span.</summary>
    private static double IdleCpuMilliseconds(string dll, string settledLine, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        using var settled = new ManualResetEventSlim();
        p.OutputDataReceived += (_, e) => { if (e.Data?.StartsWith(settledLine, StringComparison.Ordinal) == true) settled.Set(); };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            if (!settled.Wait(TimeSpan.FromMinutes(3))) throw new InvalidOperationException(dll + " did not settle");
            Thread.Sleep(1000); // the last frames of the screen's entrance
            p.Refresh();
            var before = p.TotalProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
            p.Refresh();
            var cpu = (p.TotalProcessorTime - before).TotalMilliseconds;
            // The wall time BenchmarkDotNet reports is the fixed span; the CPU time is the measurement.
            Console.WriteLine("// idle-cpu " + Path.GetFileNameWithoutExtension(dll) + " " + cpu.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms per " + IdleSeconds + " s");
            return cpu;
        }
        finally
        {
            p.Kill(true);
            p.WaitForExit();
        }
    }
}
