namespace Orvanta.Platform.Device;

/// <summary>A host without a window of its own (tests, headless runs): nothing to bring forward.</summary>
public sealed class NoWindowActivator : IWindowActivator
{
    public void BringToFront() { }
}
