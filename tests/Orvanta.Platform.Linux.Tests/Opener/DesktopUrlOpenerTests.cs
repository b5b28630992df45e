/*
 * Checks which way DesktopUrlOpener sends an address: to the desktop portal when the bus has one,
 * otherwise to the xdg-open program, and to neither when the address is refused. StandInPortal and
 * RecordingXdgOpen record what reaches them, so a test can assert both the route taken and the one
 * left alone. The script's record is shared by these tests, so Reset must run before an open whose
 * arguments are checked.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Linux.Opener;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Linux.Tests.Opener;

public sealed class DesktopUrlOpenerTests
{
    /// <summary>
    /// Upper bound for a callback; one that never comes fails the test with a TimeoutException
    /// instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Turns the opener's callback into a task the tests can await, for an address or, with folder
    /// set, for a folder path.
    /// </summary>
    private static async Task<(bool Ok, string? Reason)> OpenAsync(IUrlOpener opener, string address, bool folder = false)
    {
        // The test's continuation runs apart from the thread that makes the callback, so later
        // assertions do not hold up the opener. TrySetResult keeps the first result and ignores a
        // second one.
        var done = new TaskCompletionSource<(bool, string?)>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (folder)
            opener.OpenFolder(address, (ok, reason) => done.TrySetResult((ok, reason)));
        else
            opener.Open(address, (ok, reason) => done.TrySetResult((ok, reason)));
        return await done.Task.WaitAsync(Wait);
    }

    [BusFact]
    public async Task The_portal_gets_the_address_and_the_program_is_not_started()
    {
        using var bus = new SessionBus();
        using var portal = await StandInPortal.StartAsync(bus);
        RecordingXdgOpen.Reset();
        // The space, the "&" and the "+" would show any escaping or decoding on the way, since the
        // portal must have received exactly this text.
        var address = "https://portal.example.test/entrar?id=42&token=a b+c";

        var result = await OpenAsync(new DesktopUrlOpener(new Log(), bus.Address), address);

        Assert.Equal((true, null), result);
        Assert.Equal([address], portal.Opened);
        Assert.Null(RecordingXdgOpen.Arguments());
    }

    [BusFact]
    public async Task A_folder_goes_to_the_portal_as_a_file_address()
    {
        using var bus = new SessionBus();
        using var portal = await StandInPortal.StartAsync(bus);
        var folder = Directory.CreateTempSubdirectory("orvanta fotos ").FullName;
        try
        {
            var result = await OpenAsync(new DesktopUrlOpener(new Log(), bus.Address), folder, folder: true);

            Assert.True(result.Ok);
            Assert.Equal(new Uri(folder).AbsoluteUri, Assert.Single(portal.Opened));
            Assert.StartsWith("file:///", portal.Opened[0], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    /// <summary>A bus without a portal: the program gets the address as its one argument, nothing in it is run.</summary>
    [BusTheory]
    [InlineData("https://example.test/a b c")]
    [InlineData("https://example.test/?q=\"aspas\"&r='simples'")]
    [InlineData("https://example.test/;touch injetado;")]
    [InlineData("https://example.test/$(touch injetado)`touch injetado`")]
    [InlineData("mailto:fale@orvanta.example?subject=Olá & até")]
    public async Task Without_a_portal_the_program_gets_the_address_as_one_argument(string address)
    {
        using var bus = new SessionBus();
        RecordingXdgOpen.Reset();

        var result = await OpenAsync(new DesktopUrlOpener(new Log(), bus.Address), address);

        Assert.Equal((true, null), result);
        Assert.Equal([address], RecordingXdgOpen.Arguments() ?? []);
        Assert.False(File.Exists(Path.Combine(RecordingXdgOpen.WorkFolder, "injetado")));
    }

    [Fact]
    public async Task A_program_that_fails_is_reported_as_a_failure()
    {
        RecordingXdgOpen.Reset();

        // The word "falha" makes the script exit with code 3. The record must exist afterwards,
        // which shows the failure came from a program that ran and not from a refusal beforehand.
        var result = await OpenAsync(new DesktopUrlOpener(new Log(), busAddress: ""), "https://example.test/falha");

        Assert.Equal((false, DesktopUrlOpener.FailedReason), result);
        Assert.NotNull(RecordingXdgOpen.Arguments());
    }

    /// <summary>
    /// Each case pairs an address with the reason expected for it: blank text, a scheme that is not
    /// opened (in any letter case), or text that is no complete address, such as one without a
    /// scheme, without a host or with a line break.
    /// </summary>
    [BusTheory]
    [InlineData("", OpenableAddress.EmptyReason)]
    [InlineData("   ", OpenableAddress.EmptyReason)]
    [InlineData("javascript:alert(1)", OpenableAddress.SchemeReason)]
    [InlineData("JavaScript:alert(1)", OpenableAddress.SchemeReason)]
    [InlineData("file:///etc/passwd", OpenableAddress.SchemeReason)]
    [InlineData("ftp://example.test/x", OpenableAddress.SchemeReason)]
    [InlineData("/extrato/relativo", OpenableAddress.InvalidReason)]
    [InlineData("www.example.test", OpenableAddress.InvalidReason)]
    [InlineData("https://", OpenableAddress.InvalidReason)]
    [InlineData("http:/example.test", OpenableAddress.InvalidReason)]
    [InlineData("https://example.test/\nrm", OpenableAddress.InvalidReason)]
    public async Task Other_addresses_are_refused_before_anything_starts(string address, string reason)
    {
        // Both routes are ready here, so an empty portal list and a missing record mean the
        // address was stopped before either was tried.
        using var bus = new SessionBus();
        using var portal = await StandInPortal.StartAsync(bus);
        RecordingXdgOpen.Reset();

        var result = await OpenAsync(new DesktopUrlOpener(new Log(), bus.Address), address);

        Assert.Equal((false, reason), result);
        Assert.Empty(portal.Opened);
        Assert.Null(RecordingXdgOpen.Arguments());
    }
}
