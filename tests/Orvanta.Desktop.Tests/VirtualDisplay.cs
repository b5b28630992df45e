/*
 * Gives a test an X server of its own, so that windows can open on a machine without a screen.
 * Start tries display numbers until a server stays up, and Dispose ends that server.
 */
using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>An Xvfb server on a free display number for the length of a test.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _xvfb;

    private VirtualDisplay(Process xvfb, string name)
    {
        _xvfb = xvfb;
        Name = name;
    }

    public string Name { get; }

    public static VirtualDisplay Start()
    {
        // Starts between 90 and 489, so that parallel runs seldom try the same number, and counts
        // up from there.
        for (var n = 90 + Random.Shared.Next(0, 400); ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var psi = new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
            // The socket file shows that the server accepts clients; it is polled for up to 100 x
            // 50 ms, about 5 seconds. A server that exits early ends the wait, and the next number
            // is tried.
            for (var i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++)
            {
                if (p.HasExited) break;
                Thread.Sleep(50);
            }
            if (!p.HasExited) return new VirtualDisplay(p, ":" + n);
        }
    }

    public void Dispose()
    {
        try { if (!_xvfb.HasExited) _xvfb.Kill(true); } catch (InvalidOperationException) { }
        _xvfb.WaitForExit(5000);
        _xvfb.Dispose();
    }
}
