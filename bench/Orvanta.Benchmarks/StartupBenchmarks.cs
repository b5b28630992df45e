/*
 * Times child processes started with the dotnet command, from assemblies that must already be
 * built. Built climbs from the benchmark's own folder to the repository root and returns a dll's
 * path, then Run starts that dll, waits for it to end and returns its exit code. The measured time
 * therefore covers the path lookup, the launch and the process's shutdown.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Orvanta.Benchmarks;

/// <summary>
/// Process start to the first login frame on screen, next to a bare window that shows one cleared frame.
/// Needs a display: run under Xvfb (DISPLAY set).
/// </summary>
[SimpleJob(warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class StartupBenchmarks
{
    /// <summary>
    /// Made once in Setup and passed to every app launch, so later launches see whatever earlier
    /// ones left in it.
    /// </summary>
    private string _dataDir = "";

    [GlobalSetup]
    public void Setup() => _dataDir = Directory.CreateTempSubdirectory("orvanta-start-").FullName;

    [Benchmark(Baseline = true)]
    public int BareWindow() => Run(Built("bench", "BareWindow", "BareWindow.dll"));

    [Benchmark]
    public int AppToFirstLoginFrame() => Run(Built("src", "Orvanta.Desktop", "Orvanta.Desktop.dll"),
        "--DataDir=" + _dataDir, "--Automation:ExitAfterFirstFrame=true");

    private static int Run(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    internal static string Built(string folder, string project, string dll)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Orvanta.slnx"))) dir = dir.Parent;
        var root = dir?.FullName ?? throw new InvalidOperationException("repository root not found");
        // Release is tried first, so a Debug build is timed only when no Release dll exists.
        foreach (var config in new[] { "Release", "Debug" })
        {
            var path = Path.Combine(root, folder, project, "bin", config, "net10.0", dll);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("build it first", dll);
    }
}
