namespace Orvanta.Platform.Device;

/// <summary>A device whose screen is never blanked by us or cannot be held: holds do nothing.</summary>
public sealed class NoScreenSaverInhibitor : IScreenSaverInhibitor
{
    public IDisposable Inhibit(string reason) => new Hold();

    private sealed class Hold : IDisposable
    {
        public void Dispose() { }
    }
}
