using System.Diagnostics;

namespace Orvanta.Benchmarks;

/// <summary>
/// The demo server in a process of its own, with the executive's portfolio of 5,000 brokerages
/// (<c>LargePortfolio</c>), on a free loopback port, so that its work and memory are not counted in the process
/// that measures. Its data folder is made once per run and removed with it.
/// </summary>
internal sealed class DemoServerProcess : IDisposable
{
    public const string Executive = "52998224725";
    public const string Password = "orvanta2024";

    private readonly Process _process;
    private readonly string _dataDir;

    private DemoServerProcess(Process process, string dataDir, string baseUrl)
    {
        _process = process;
        _dataDir = dataDir;
        BaseUrl = baseUrl;
    }

    /// <summary>The web API base URL, ending in "api/".</summary>
    public string BaseUrl { get; }

    public static DemoServerProcess StartLarge()
    {
        var dataDir = Directory.CreateTempSubdirectory("orvanta-bench-server-").FullName;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(StartupBenchmarks.Built("src", "Orvanta.DemoServer", "Orvanta.DemoServer.dll"));
        psi.ArgumentList.Add("--Port=0");
        psi.ArgumentList.Add("--DataDir=" + dataDir);
        psi.ArgumentList.Add("--LargePortfolio=true");
        var process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        const string Marker = "Servidor de demonstração em ";
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Marker, StringComparison.Ordinal)) continue;
            // Keep reading its output so that the server never blocks on a full pipe.
            _ = process.StandardOutput.ReadToEndAsync();
            return new DemoServerProcess(process, dataDir, line[Marker.Length..].Trim());
        }
        throw new InvalidOperationException("the demo server ended before it listened");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
