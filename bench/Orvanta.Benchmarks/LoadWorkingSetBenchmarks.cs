using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Orvanta.Benchmarks;

/// <summary>
/// Working set after the 5,000-brokerage load, against the answer's bytes, in paired whole processes: each
/// invocation starts one process of <see cref="WorkingSetProbe"/>, the app (login to the menu) or the baseline
/// (a bare HttpClient that keeps the statement answer's bytes), against one demo server in a process of its own.
/// The times are those of whole processes; the figures to read are printed at the end: the growth of the working
/// set from the login screen to the settled menu, and of the live managed heap, each divided by the answer's size.
/// </summary>
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class LoadWorkingSetBenchmarks
{
    private readonly Dictionary<string, List<double[]>> _runs = new() { ["bare"] = [], ["app"] = [] };
    private DemoServerProcess _server = null!;

    [GlobalSetup]
    public void Setup() => _server = DemoServerProcess.StartLarge();

    [Benchmark(Baseline = true)]
    public double BareHttpClientKeepsTheAnswer() => Probe("bare");

    [Benchmark]
    public double AppLoginToMenu() => Probe("app");

    private double Probe(string mode)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(typeof(WorkingSetProbe).Assembly.Location);
        psi.ArgumentList.Add(WorkingSetProbe.Flag);
        psi.ArgumentList.Add(_server.BaseUrl);
        psi.ArgumentList.Add(mode);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        var v = output.Trim().Split('\n')[^1].Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        var figures = new[] { (v[2] - v[1]) / v[0], (v[4] - v[3]) / v[0], v[2] / v[0], v[0], (v[5] - v[1]) / v[0] };
        _runs[mode].Add(figures);
        return figures[0];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server.Dispose();
        foreach (var (mode, runs) in _runs)
        {
            if (runs.Count == 0) continue;
            string Median(int i) => runs.Select(r => r[i]).Order().ElementAt(runs.Count / 2).ToString("F2", CultureInfo.InvariantCulture);
            Console.WriteLine($"// working set {mode}: growth {Median(0)}x answer, heap growth {Median(1)}x, whole working set {Median(2)}x, floor after a full collection {Median(4)}x, answer {runs[0][3]:F0} bytes, {runs.Count} runs");
        }
    }
}
