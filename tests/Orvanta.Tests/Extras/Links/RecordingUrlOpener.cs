using Orvanta.Platform.Device;

namespace Orvanta.Tests.Extras.Links;

/// <summary>
/// The device's opener for the links' tests: records every address exactly as the app handed it over and
/// answers like the desktop's opener, refusing what it refuses and failing the addresses <see cref="Fails"/> names.
/// </summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public const string FailedReason = "Nenhum programa abriu o link.";

    public List<string> Opened { get; } = [];

    public Func<string, bool> Fails { get; set; } = _ => false;

    public void Open(string address, Action<bool, string?>? done = null)
    {
        if (!OpenableAddress.Check(address, out var reason))
        {
            done?.Invoke(false, reason);
            return;
        }
        Opened.Add(address);
        var failed = Fails(address);
        done?.Invoke(!failed, failed ? FailedReason : null);
    }

    public void OpenFolder(string path, Action<bool, string?>? done = null) => Open("file://" + path, done);
}
