using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>
/// Blocking helpers for the loopback peers. The headless app is stepped from the test's own thread, so the
/// tests stay synchronous; the test thread keeps its own context (see <see cref="TestApp"/>), so these waits
/// never depend on a frame being run.
/// </summary>
public static class Loopback
{
    public static ScriptedPeer Peer() => ScriptedPeer.StartAsync().GetAwaiter().GetResult();

    /// <summary>An HTTPS peer whose certificate nobody trusts: it signed it itself.</summary>
    public static ScriptedPeer UntrustedTlsPeer() =>
        ScriptedPeer.StartTlsAsync(SelfSignedCertificate.Create()).GetAwaiter().GetResult();

    /// <summary>The first request to <paramref name="path"/> (below the base path), waiting for it when needed.</summary>
    public static RecordedRequest WaitFor(this ScriptedPeer peer, string path) =>
        peer.WaitForRequestAsync(r => r.Path == path).GetAwaiter().GetResult();

    /// <summary>Runs async set-up or tear-down on the thread pool and waits for it.</summary>
    public static T Run<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    public static void Run(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
