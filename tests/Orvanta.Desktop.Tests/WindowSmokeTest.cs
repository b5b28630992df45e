using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Desktop.Tests;

/// <summary>Starts the real app in a window on a virtual display, logs in through the automation settings and checks the picture.</summary>
public sealed class WindowSmokeTest
{
    [Fact]
    public void Window_opens_logs_in_and_writes_its_picture()
    {
        using var display = VirtualDisplay.Start();
        var dir = Directory.CreateTempSubdirectory("orvanta-smoke-").FullName;
        var shot = Path.Combine(dir, "shot.png");
        var (exit, output) = RunApp(display.Name,
            "--DataDir=" + dir,
            "--Automation:Login=52998224725:orvanta2024",
            "--Automation:Screenshot=" + shot,
            "--Automation:ExitAfterSeconds=12");

        Assert.True(exit == 0, "exit code " + exit + "\n" + output);
        Assert.True(File.Exists(shot), output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(bitmap.Width > 100 && bitmap.Height > 100);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 37)
            for (var x = 0; x < bitmap.Width; x += 29)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 8, "the picture is nearly blank");

        // The executive's login reached the main area and loaded his portfolio.
        Assert.Contains("Scene loaded: menu", output);
        var log = File.ReadAllText(Path.Combine(dir, "orvanta.log"));
        Assert.Contains("Scene loaded: menu", log);
        Assert.DoesNotContain("orvanta2024", log);
        Assert.DoesNotContain("orvanta2024", output);
    }

    private static (int Exit, string Output) RunApp(string display, params string[] args)
    {
        var dll = Path.Combine(RepoRoot(), "src", "Orvanta.Desktop", "bin", Configuration(), "net10.0", "Orvanta.Desktop.dll");
        Assert.True(File.Exists(dll), "build the desktop app first: " + dll);
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(90_000))
        {
            p.Kill(true);
            return (-1, "timed out\n" + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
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
