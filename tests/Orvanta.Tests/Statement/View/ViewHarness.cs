using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Statement.View;

/// <summary>
/// One statement panel on a 750 x 1334 headless screen, with a signed-in user and a scripted loopback peer
/// that accepts the view event and the access log.
/// </summary>
public sealed class ViewHarness : IDisposable
{
    public const string SceneName = "Extrato";

    public ViewHarness(ExtratoVariant variant, int roleId = 2, string? group = null)
    {
        Peer = Loopback.Peer();
        Peer.DefaultAnswer = ScriptedAnswer.Text(200, "{\"response\":true}");
        ExtratoView? built = null;
        App = new TestApp(Peer.BaseUrl, r => r.Add(SceneName, s => built = ExtratoViewFactory.Build(s.Root, variant)));
        App.App.Scenes.LoadNow(SceneName);
        View = built ?? throw new InvalidOperationException("the panel was not built");
        App.SignIn(8100, "tok-view", roleId, group);
        App.Host.Step();
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public ExtratoView View { get; }

    /// <summary>Requests the fills so far make: the view event and the access log for each filled statement.</summary>
    public int ExpectedRequests { get; private set; }

    /// <summary>Fills the panel and lets the layout and the first frame run.</summary>
    public ExtratoView Show(ExtratoData extrato)
    {
        View.SetView(extrato);
        if (extrato.entries.Count > 0) ExpectedRequests += 2;
        App.Host.Step();
        return View;
    }

    /// <summary>Steps the app until the peer has received every request of the fills.</summary>
    public IReadOnlyList<RecordedRequest> WaitForRequests()
    {
        App.RunUntil(() => Peer.Requests.Count >= ExpectedRequests, 15);
        return Peer.Requests;
    }

    public void Dispose()
    {
        // The peer is stopped only once the connections of the fills were taken, so none is cut half-accepted.
        WaitForRequests();
        App.Dispose();
        try
        {
            Peer.Dispose();
        }
        catch (NullReferenceException)
        {
            // The peer can race a connection that the client pool opened but never used: it disposes the
            // socket before that connection's handler starts. Nothing of this test's traffic is lost by it.
        }
    }
}
