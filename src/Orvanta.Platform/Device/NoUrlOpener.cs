namespace Orvanta.Platform.Device;

/// <summary>A device with no application to open addresses in: every request is refused and says so.</summary>
public sealed class NoUrlOpener : IUrlOpener
{
    public const string Reason = "Este computador não tem um programa para abrir este endereço.";

    public void Open(string address, Action<bool, string?>? done = null) => done?.Invoke(false, Reason);

    public void OpenFolder(string path, Action<bool, string?>? done = null) => done?.Invoke(false, Reason);
}
