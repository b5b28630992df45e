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

    public static AppRun Start(string script, params string[] args) => Start(script, null, args);

    /// <summary>As <see cref="Start(string, string[])"/>, with variables added to the app's environment.</summary>
    public static AppRun Start(string script, IReadOnlyDictionary<string, string>? environment, params string[] args)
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
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        var process = new Process { StartInfo = psi };
        var run = new AppRun(display, process, dir);
        process.OutputDataReceived += (_, e) => { if (e.Data != null) run._lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) run._lines.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    public string Display => _display.Name;

    /// <summary>Waits until the app writes a line that starts so; fails when it ends first.</summary>
    public void WaitForLine(string start)
    {
        var until = DateTime.UtcNow + HangGuard;
        while (!_lines.Any(l => l.StartsWith(start, StringComparison.Ordinal)))
        {
            if (_process.HasExited) Assert.Fail("the app ended before \"" + start + "\"\n" + Output);
            if (DateTime.UtcNow > until) Assert.Fail("the app hung before \"" + start + "\"\n" + Output);
            Thread.Sleep(50);
        }
    }

    /// <summary>Runs xdotool on the app's display (real X input events, as a mouse or keyboard sends them).</summary>
    public string XDoTool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = _display.Name;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start");
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, "xdotool " + string.Join(' ', args) + ": " + error);
        return output.Trim();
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
