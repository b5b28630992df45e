using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// The real app started on its own virtual display with an automation script (its "{dir}" replaced by a fresh
/// data folder), its output collected line by line.
/// </summary>
internal sealed class AppRun : IDisposable
{
    /// <summary>Only against a hang: a script ends the app long before this on any machine.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(5);
    private readonly VirtualDisplay _display;
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();

    private AppRun(VirtualDisplay display, Process process, string dir)
    {
        _display = display;
        _process = process;
        Dir = dir;
    }

    public string Dir { get; }

    public IReadOnlyList<string> Lines => _lines.ToArray();

    public string Output => string.Join("\n", _lines);

    public static AppRun Start(string script, params string[] args)
    {
        var dll = Path.Combine(RepoRoot(), "src", "Orvanta.Desktop", "bin", Configuration(), "net10.0", "Orvanta.Desktop.dll");
        Assert.True(File.Exists(dll), "build the desktop app first: " + dll);
        var dir = Directory.CreateTempSubdirectory("orvanta-smoke-").FullName;
        var scriptPath = Path.Combine(dir, "script.txt");
        File.WriteAllText(scriptPath, script.Replace("{dir}", dir));
        var display = VirtualDisplay.Start();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("--DataDir=" + dir);
        psi.ArgumentList.Add("--Automation:Script=" + scriptPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var process = new Process { StartInfo = psi };
        var run = new AppRun(display, process, dir);
        process.OutputDataReceived += (_, e) => { if (e.Data != null) run._lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) run._lines.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Waits for the app to end by itself; returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(HangGuard))
        {
            _process.Kill(true);
            Assert.Fail("the app hung\n" + Output);
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) _process.Kill(true); } catch (InvalidOperationException) { }
        _process.Dispose();
        _display.Dispose();
    }

    private static string Configuration() =>
        AppContext.BaseDirectory.Contains(Path.DirectorySeparatorChar + "Release" + Path.DirectorySeparatorChar) ? "Release" : "Debug";

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Orvanta.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
