using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Benchmarks;

/// <summary>
/// Whole-process figures that BenchmarkDotNet cannot take: the CPU time (user + system) of a child process
/// next to its wall time. "startup N" starts the bare window and the app to their first frame N times each,
/// alternating; "idle S" starts both, lets them settle, then takes the CPU each burns over the same S seconds
/// side by side. Needs a display (xvfb-run).
/// </summary>
internal static class PairedRuns
{
    public static void Run(string[] args)
    {
        var mode = args[0];
        var n = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        if (mode == "startup") Startup(n);
        else Idle(n);
    }

    private static void Startup(int rounds)
    {
        var bare = StartupBenchmarks.Built("bench", "BareWindow", "BareWindow.dll");
        var app = StartupBenchmarks.Built("src", "Orvanta.Desktop", "Orvanta.Desktop.dll");
        var dataDir = Directory.CreateTempSubdirectory("orvanta-start-").FullName;
        var bw = new List<double>(); var bc = new List<double>(); var aw = new List<double>(); var ac = new List<double>();
        for (var i = -1; i < rounds; i++)
        {
            var (w1, c1) = Timed(bare);
            var (w2, c2) = Timed(app, "--DataDir=" + dataDir, "--Automation:ExitAfterFirstFrame=true");
            if (i < 0) continue; // the first pair warms the disk cache
            bw.Add(w1); bc.Add(c1); aw.Add(w2); ac.Add(c2);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"startup over {rounds} pairs: bare {bw.Average():F0} ms wall {bc.Average():F0} ms cpu; app {aw.Average():F0} ms wall {ac.Average():F0} ms cpu; ratio wall {aw.Average() / bw.Average():F2}x cpu {ac.Average() / bc.Average():F2}x"));
    }

    /// <summary>
    /// Runs a program until it says its first frame is on screen: the wall time from the start of the process to
    /// that line, and the CPU time (user + system, every thread) its process had used by then, in milliseconds.
    /// </summary>
    private static (double Wall, double Cpu) Timed(string dll, params string[] args)
    {
        var clock = Stopwatch.StartNew();
        using var p = Start(dll, args);
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null && line != "first-frame") { }
        var wall = clock.Elapsed.TotalMilliseconds;
        p.Refresh();
        var cpu = line == null ? double.NaN : p.TotalProcessorTime.TotalMilliseconds;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (line == null) throw new InvalidOperationException(dll + " ended without showing a frame");
        return (wall, cpu);
    }

    private static void Idle(int seconds)
    {
        var dataDir = Directory.CreateTempSubdirectory("orvanta-idle-").FullName;
        var script = Path.Combine(dataDir, "login.txt");
        File.WriteAllText(script, IdleBenchmarks.LoginScript);
        using var bare = Start(StartupBenchmarks.Built("bench", "BareWindow", "BareWindow.dll"), "idle");
        using var app = Start(StartupBenchmarks.Built("src", "Orvanta.Desktop", "Orvanta.Desktop.dll"),
            "--DataDir=" + dataDir, "--Automation:Script=" + script);
        try
        {
            WaitFor(bare, "idle");
            WaitFor(app, "ok   wait-for \"CORRETORAS\"");
            Thread.Sleep(2000); // the last frames of the screen's entrance
            bare.Refresh(); app.Refresh();
            var b0 = bare.TotalProcessorTime; var a0 = app.TotalProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            bare.Refresh(); app.Refresh();
            var b = (bare.TotalProcessorTime - b0).TotalMilliseconds;
            var a = (app.TotalProcessorTime - a0).TotalMilliseconds;
            Console.WriteLine(FormattableString.Invariant(
                $"idle over {seconds} s side by side: bare {b:F0} ms cpu ({b / seconds / 10:F2} % of a core); app {a:F0} ms cpu ({a / seconds / 10:F2} % of a core); ratio {a / Math.Max(1, b):F2}x"));
        }
        finally
        {
            bare.Kill(true); app.Kill(true);
            bare.WaitForExit(); app.WaitForExit();
        }
    }

    private static Process Start(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    private static void WaitFor(Process p, string line)
    {
        var deadline = DateTime.UtcNow.AddMinutes(3);
        while (DateTime.UtcNow < deadline)
        {
            var l = p.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the program ended before: " + line);
            if (l.StartsWith(line, StringComparison.Ordinal))
            {
                _ = Task.Run(() => { while (p.StandardOutput.ReadLine() != null) { } });
                return;
            }
        }
        throw new TimeoutException(line);
    }
}
