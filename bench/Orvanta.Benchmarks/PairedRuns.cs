using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Benchmarks;

/// <summary>
/// Whole-process figures that BenchmarkDotNet cannot take: the CPU time (user + system) of a child process
/// next to its wall time. "startup N" starts the bare window and the app to their first frame N times each,
/// alternating; "idle S [W]" starts both, lets them settle for W seconds (default 90), then takes the CPU each
/// burns over the same S seconds side by side (see <see cref="Idle"/>). Needs a display (xvfb-run).
/// </summary>
internal static class PairedRuns
{
    public static void Run(string[] args)
    {
        var mode = args[0];
        var n = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        if (mode == "startup") Startup(n);
        else Idle(n, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 90);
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

    /// <summary>
    /// Five processes side by side over the same seconds: the bare window; the app with its embedded demo server
    /// (what a user of the demo runs); the app against the demo server in a process of its own, so that the
    /// app's own cost shows apart from the server's timers; the same without the push stream; and that server.
    /// For each: the CPU time and the times its threads went to sleep and were woken (voluntary context
    /// switches), a count that does not round down to nothing as CPU milliseconds do.
    /// </summary>
    private static void Idle(int seconds, int settle)
    {
        var dataDir = Directory.CreateTempSubdirectory("orvanta-idle-").FullName;
        var script = Path.Combine(dataDir, "login.txt");
        File.WriteAllText(script, IdleBenchmarks.LoginScript);
        var desktop = StartupBenchmarks.Built("src", "Orvanta.Desktop", "Orvanta.Desktop.dll");
        var port = FreePort();
        var serverUrl = FormattableString.Invariant($"http://127.0.0.1:{port}/");
        var processes = new List<(string Name, Process Process)>();
        try
        {
            var bare = Start(StartupBenchmarks.Built("bench", "BareWindow", "BareWindow.dll"), "idle");
            processes.Add(("bare window", bare));
            var server = Start(Path.Combine(Path.GetDirectoryName(desktop)!, "Orvanta.DemoServer.dll"),
                "--Port=" + port.ToString(CultureInfo.InvariantCulture), "--DataDir=" + Path.Combine(dataDir, "server"));
            processes.Add(("demo server alone", server));
            var app = Start(desktop, "--DataDir=" + Path.Combine(dataDir, "embedded"), "--Automation:Script=" + script);
            processes.Add(("app + embedded server", app));
            WaitFor(server, "Servidor de demonstração em");
            var alone = Start(desktop, "--DataDir=" + Path.Combine(dataDir, "alone"), "--Automation:Script=" + script,
                "--Api:BaseUrl=" + serverUrl + "api/", "--Push:ServiceUrl=" + serverUrl + "push/");
            processes.Add(("app alone", alone));
            // The same, with no push stream: an app id that is not a UUID registers no device, so what is left
            // is the app's own idle, next to the bare window's.
            var silent = Start(desktop, "--DataDir=" + Path.Combine(dataDir, "silent"), "--Automation:Script=" + script,
                "--Api:BaseUrl=" + serverUrl + "api/", "--Push:ServiceUrl=" + serverUrl + "push/", "--Push:AppId=off");
            processes.Add(("app alone, no push", silent));
            WaitFor(bare, "idle");
            WaitFor(app, "ok   wait-for \"CORRETORAS\"");
            WaitFor(alone, "ok   wait-for \"CORRETORAS\"");
            WaitFor(silent, "ok   wait-for \"CORRETORAS\"");
            // Settling: the last frames of the screen's entrance, the HTTP pool closing the login's idle
            // connections (after a minute, its cleaning timer stops with them), the first calls of timers tiered
            // up and the thread pool's spare threads retiring.
            Thread.Sleep(TimeSpan.FromSeconds(settle));
            var before = processes.Select(p => Sample(p.Process)).ToList();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var after = processes.Select(p => Sample(p.Process)).ToList();
            Console.WriteLine(FormattableString.Invariant($"idle over {seconds} s side by side, after {settle} s settling:"));
            for (var i = 0; i < processes.Count; i++)
            {
                var cpu = after[i].Cpu - before[i].Cpu;
                // Threads that were there before count from then, threads started since count whole; a thread
                // that ended meanwhile takes its count with it, so this is a floor.
                var wakes = after[i].Wakes.Sum(t => t.Value - before[i].Wakes.GetValueOrDefault(t.Key));
                Console.WriteLine(FormattableString.Invariant(
                    $"  {processes[i].Name,-22} {cpu,6:F0} ms cpu ({cpu / seconds / 10:F3} % of a core), {wakes,6} wake-ups ({(double)wakes / seconds:F1} a second)"));
            }
        }
        finally
        {
            foreach (var (_, p) in processes)
            {
                try { p.Kill(true); p.WaitForExit(); }
                catch (InvalidOperationException) { }
                p.Dispose();
            }
        }
    }

    /// <summary>The CPU time (ms) a process has used, and the voluntary context switches of each of its live threads.</summary>
    private static (double Cpu, Dictionary<string, long> Wakes) Sample(Process p)
    {
        p.Refresh();
        var wakes = new Dictionary<string, long>();
        foreach (var task in Directory.GetDirectories(FormattableString.Invariant($"/proc/{p.Id}/task")))
        {
            try
            {
                foreach (var line in File.ReadLines(Path.Combine(task, "status")))
                    if (line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal))
                        wakes[Path.GetFileName(task)] = long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim(), CultureInfo.InvariantCulture);
            }
            catch (IOException) { } // the thread ended meanwhile
        }
        return (p.TotalProcessorTime.TotalMilliseconds, wakes);
    }

    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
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
