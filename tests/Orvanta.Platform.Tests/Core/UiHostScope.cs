using Orvanta.Platform.Hosting;

namespace Orvanta.Platform.Tests.Core;

/// <summary>Disposes a host made by a helper that also returns other things.</summary>
public sealed class UiHostScope(HeadlessHost host) : IDisposable
{
    public HeadlessHost Host { get; } = host;
    public void Dispose() => Host.Dispose();
}
