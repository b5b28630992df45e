using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Web;

namespace Orvanta.Benchmarks;

/// <summary>
/// The end of the executive's press (5,000 brokerages): the store already holds his three years of statements and
/// the search index, the login screen asks for the menu, and the menu is built, woken, stepped once and drawn
/// whole at 750 x 1334. The data comes from one real login against the demo server, made once; each measured
/// open starts from the login screen, as the press does. Next to it, for scale, opening the login screen the
/// same way from the menu.
/// </summary>
[SimpleJob(warmupCount: 10, iterationCount: 40, invocationCount: 1)]
[MemoryDiagnoser]
public class MenuOpenBenchmarks
{
    private DemoServerProcess _server = null!;
    private HttpWebClient _web = null!;
    private LoginFlow _flow = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = DemoServerProcess.StartLarge();
        _web = new HttpWebClient();
        _flow = new LoginFlow(_server.BaseUrl, _web);
        _flow.Type(DemoServerProcess.Executive, DemoServerProcess.Password);
        var brokerages = _flow.PressToMenu();
        if (brokerages < 5000) throw new InvalidOperationException("the executive's statements did not arrive: " + brokerages);
        Settle();
    }

    /// <summary>Lets the answers to whatever the last screen asked arrive, so that none lands in a measured open.</summary>
    private void Settle()
    {
        var host = _flow.Host;
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            host.App.MainLoop.WaitForWork(TimeSpan.FromMilliseconds(2));
        }
    }

    private void Open(string scene)
    {
        var host = _flow.Host;
        // Asked for during a frame, as the login screen does when the search index is stored.
        host.App.Scenes.Load(scene);
        host.Step();
        host.Step();
        _flow.Draw();
    }

    [IterationSetup(Target = nameof(OpenLoginAndDraw))]
    public void FromMenu()
    {
        if (_flow.Host.App.Scenes.Current?.Name != MenuScene.Name) Open(MenuScene.Name);
        Settle();
    }

    [Benchmark(Baseline = true)]
    public void OpenLoginAndDraw() => Open(LoginScene.Name);

    [IterationSetup(Target = nameof(OpenMenuAndDraw))]
    public void FromLogin()
    {
        if (_flow.Host.App.Scenes.Current?.Name != LoginScene.Name) Open(LoginScene.Name);
        Settle();
    }

    /// <summary>From the login screen's request to the menu's first frame drawn.</summary>
    [Benchmark]
    public void OpenMenuAndDraw() => Open(MenuScene.Name);

    [GlobalCleanup]
    public void Cleanup()
    {
        _flow.Dispose();
        _web.Dispose();
        _server.Dispose();
    }
}
