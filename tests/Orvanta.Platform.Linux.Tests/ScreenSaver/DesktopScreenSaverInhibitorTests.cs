using Orvanta.Platform.Linux.ScreenSaver;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Linux.Tests.ScreenSaver;

public sealed class DesktopScreenSaverInhibitorTests
{
    private const string App = "Orvanta Incentivos";

    /// <summary>The services on the bus, and the service that must be used.</summary>
    [BusTheory]
    [InlineData("portal", "portal")]
    [InlineData("screensaver", "screensaver")]
    [InlineData("portal+screensaver", "portal")]
    public async Task The_first_hold_asks_the_desktop_once_and_the_last_release_lets_go(string services, string used)
    {
        using var bus = new SessionBus();
        using var portal = services.Contains("portal", StringComparison.Ordinal) ? await StandInInhibitPortal.StartAsync(bus) : null;
        using var saver = services.Contains("screensaver", StringComparison.Ordinal) ? await StandInScreenSaver.StartAsync(bus) : null;
        using var inhibitor = new DesktopScreenSaverInhibitor(new Log(), bus.Address);
        IReadOnlyList<string> Calls() => used == "portal" ? portal!.Calls : saver!.Calls;
        var (inhibit, release) = used == "portal"
            ? ("Inhibit:8:Vídeo em reprodução", "Close:/org/freedesktop/portal/desktop/request/1_1/t1")
            : ($"Inhibit:{App}:Vídeo em reprodução", "UnInhibit:41");

        var video = inhibitor.Inhibit("Vídeo em reprodução");
        // Joins the hold already there, so its own reason must not reach the desktop.
        var camera = inhibitor.Inhibit("Câmera de realidade aumentada");
        await inhibitor.Settled;
        Assert.Equal([inhibit], Calls());

        video.Dispose();
        // A second Dispose of the same hold must not count: otherwise two holds minus two would
        // release while the camera still needs the screen.
        video.Dispose();
        await inhibitor.Settled;
        Assert.Equal([inhibit], Calls());

        camera.Dispose();
        await inhibitor.Settled;
        Assert.Equal([inhibit, release], Calls());
        Assert.Null(inhibitor.HeldBy);
        if (services.Contains('+', StringComparison.Ordinal))
            Assert.Empty(saver!.Calls);

        // A hold ended before the bus answered still leaves the desktop as it was.
        inhibitor.Inhibit("Vídeo em reprodução").Dispose();
        await inhibitor.Settled;
        var calls = Calls();
        // Compares counts because the short hold may reach the desktop or not: after one pair
        // above, the record may end with one pair or two. "UnInhibit" does not start with
        // "Inhibit", so it counts as a release.
        Assert.Equal(calls.Count(c => c.StartsWith("Inhibit", StringComparison.Ordinal)),
            calls.Count(c => !c.StartsWith("Inhibit", StringComparison.Ordinal)));
        Assert.Null(inhibitor.HeldBy);
    }

    [BusFact]
    public async Task Without_either_service_holds_do_nothing_and_the_log_says_so_once()
    {
        using var bus = new SessionBus();
        var log = new MemoryLogSink();
        using var inhibitor = new DesktopScreenSaverInhibitor(new Log(log), bus.Address);

        // Three full rounds, each settled while held and again after release, so a message logged
        // per hold would appear three times.
        for (var i = 0; i < 3; i++)
        {
            using (inhibitor.Inhibit("Vídeo em reprodução"))
                await inhibitor.Settled;
            await inhibitor.Settled;
        }

        Assert.Null(inhibitor.HeldBy);
        Assert.Single(log.Lines, l => l.Contains("proteção de tela", StringComparison.OrdinalIgnoreCase));
    }
}
