using Orvanta.Service;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Service;

/// <summary>
/// A scripted peer, a headless app whose web API is that peer (or another base URL) and a signed-in user
/// 57, with helpers to add service components to the open scene and to collect handler calls.
/// </summary>
public sealed class ServiceSession : IDisposable
{
    public const string Token = "tok-57-SECRET";

    /// <summary>A loopback port where nothing listens: every connection is refused, as with the network off.</summary>
    public const string NetworkOff = "http://127.0.0.1:9/api/";

    public ServiceSession(string? baseUrl = null, int role = 1, string? group = "private", string? system = null)
    {
        Peer = Loopback.Peer();
        App = new TestApp(baseUrl ?? Peer.BaseUrl);
        User = App.SignIn(57, Token, role, group, system);
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public Data.User User { get; }
    public Database Db => App.Db;

    public ProfileUpdateService AddService(string name = "Services") =>
        App.App.Scenes.Current!.Root.AddChild(name).AddComponent<ProfileUpdateService>();

    /// <summary>
    /// Starts an operation with a handler that counts its calls, steps frames until the first call and a
    /// little longer, and returns the one value it got (failing when it was called several times).
    /// </summary>
    public T Single<T>(Action<Action<T>> start)
    {
        var calls = new List<T>();
        start(calls.Add);
        Assert.True(App.RunUntil(() => calls.Count > 0), "the handler was never called");
        App.RunUntil(() => calls.Count > 1, 0.2);
        return Assert.Single(calls);
    }

    /// <summary>Steps frames for a while and says whether <paramref name="called"/> became true.</summary>
    public bool CalledWithin(Func<bool> called, double seconds = 0.5) => App.RunUntil(called, seconds);

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}
