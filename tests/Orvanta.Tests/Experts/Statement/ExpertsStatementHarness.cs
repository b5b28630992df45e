using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>The experts statement on a 750 x 1334 headless screen, its session user and statement set by the test.</summary>
public sealed class ExpertsStatementHarness : IDisposable
{
    public const string SceneName = "ExpertsExtrato";

    public ExpertsStatementHarness()
    {
        Peer = Loopback.Peer();
        ExpertsStatement? built = null;
        App = new TestApp(Peer.BaseUrl, r => r.Add(SceneName, s => built = ExpertsStatementBuilder.Build(s.Root)));
        App.App.Scenes.LoadNow(SceneName);
        Screen = built ?? throw new InvalidOperationException("the statement was not built");
        App.Host.Step();
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public ExpertsStatement Screen { get; }

    /// <summary>Puts the user and the statement into the session store, completes the fetch and runs a frame.</summary>
    public ExpertsStatement Show(ExpertExtrato statement, ExUser? user = null, bool success = true)
    {
        App.Db.exUser = user ?? ExpertsStatementFixtures.Owner();
        App.Db.expertExtrato = statement;
        Screen.ShowExtrato(success);
        App.Host.Step();
        return Screen;
    }

    public string TextAt(string path) =>
        Screen.Element.Find(path)?.GetComponent<Platform.Widgets.Text>()?.Content ?? throw new InvalidOperationException("no text at " + path);

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}
