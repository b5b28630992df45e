using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Opener;

/// <summary>
/// Opens addresses and folders the desktop's way: the freedesktop portal's OpenURI on the session bus when it
/// answers, else the xdg-open program started directly with the address as its one argument. Only the
/// addresses <see cref="OpenableAddress"/> accepts are opened; others are refused before anything starts.
/// The callback runs on the caller's synchronization context (the app's main loop), exactly once.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string FailedReason = "Não foi possível abrir o link neste computador.";
    public const string FolderFailedReason = "Não foi possível abrir a pasta neste computador.";

    public static readonly TimeSpan DefaultPortalTimeout = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan DefaultProgramWait = TimeSpan.FromSeconds(10);

    private readonly Log _log;

    /// <param name="log">the app's log (addresses are never written to it: they may carry a user's token)</param>
    /// <param name="busAddress">the session bus; null: the one the desktop session names; empty: no portal</param>
    /// <param name="program">the opener program started when the portal cannot take the address</param>
    public DesktopUrlOpener(Log log, string? busAddress = null, string program = XdgOpen.Program)
    {
        _log = log;
        _busAddress = SessionBusAddress.For(busAddress);
        Program = program;
    }

    private readonly Lazy<string?> _busAddress;

    public string? BusAddress => _busAddress.Value;

    public string Program { get; }

    public TimeSpan PortalTimeout { get; init; } = DefaultPortalTimeout;

    public TimeSpan ProgramWait { get; init; } = DefaultProgramWait;

    public void Open(string address, Action<bool, string?>? done = null)
    {
        if (!OpenableAddress.Check(address, out var reason))
        {
            _log.Warning("Link recusado: " + reason);
            done?.Invoke(false, reason);
            return;
        }
        Run(address, FailedReason, done);
    }

    public void OpenFolder(string path, Action<bool, string?>? done = null)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path) || !Directory.Exists(path))
        {
            done?.Invoke(false, "A pasta não existe: " + path);
            return;
        }
        Run(new Uri(Path.GetFullPath(path)).AbsoluteUri, FolderFailedReason, done);
    }

    private void Run(string address, string failedReason, Action<bool, string?>? done)
    {
        var context = SynchronizationContext.Current;
        _ = Task.Run(async () =>
        {
            var (ok, error) = await OpenAsync(address).ConfigureAwait(false);
            if (!ok)
                _log.Error("Link não aberto: " + error);
            var reason = ok ? null : failedReason;
            if (done == null)
                return;
            if (context != null)
                context.Post(_ => done(ok, reason), null);
            else
                done(ok, reason);
        });
    }

    private async Task<(bool Ok, string? Error)> OpenAsync(string address)
    {
        if (!string.IsNullOrEmpty(BusAddress))
        {
            try
            {
                await DesktopPortal.OpenUriAsync(BusAddress, address, PortalTimeout).ConfigureAwait(false);
                _log.Debug("Link entregue ao portal do desktop");
                return (true, null);
            }
            catch (DesktopPortalException e)
            {
                _log.Debug("Portal do desktop indisponível (" + e.Message + "); usando " + Program);
            }
        }
        var result = await XdgOpen.RunAsync(Program, address, ProgramWait).ConfigureAwait(false);
        if (result.Ok)
            _log.Debug("Link entregue a " + Program);
        return result;
    }
}
