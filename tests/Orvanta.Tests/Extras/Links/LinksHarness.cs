using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Web;

namespace Orvanta.Tests.Extras.Links;

/// <summary>
/// A headless app showing the links window on a scene of its own, with the given link settings, a signed-in
/// user and the recording opener in the place of the desktop's.
/// </summary>
internal sealed class LinksHarness : IDisposable
{
    private readonly HttpWebClient _web = new();

    public LinksHarness(Dictionary<string, string>? settings = null, Action<Element>? extra = null)
    {
        Host = new HeadlessHost(TestServices.InMemory(_web, Log, settings ?? [], urlOpener: Opener));
        Host.App.Scenes.Register("links", scene =>
        {
            Window = LinksWindowBuilder.Build(scene.Root);
            extra?.Invoke(scene.Root);
        });
        Host.App.Scenes.LoadNow("links");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public App App => Host.App;
    public RecordingUrlOpener Opener { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public Open_Window Window { get; private set; } = null!;

    /// <summary>The toast's text on show, or null.</summary>
    public string? Toast => LinkToast.Of(App)?.Showing;

    public void SignIn(int id, string? token) =>
        Database.Instance(App)!.userData = new UserData { response = true, user = new User { id = id, auth_token = token, role_id = 1 } };

    /// <summary>Opens the window and presses one of its rows.</summary>
    public void Press(string row)
    {
        Window.Abrir();
        Host.Step();
        Host.Click("LinksWindow/Card/Regulamentos/" + row);
    }

    public void Dispose()
    {
        Host.Dispose();
        _web.Dispose();
    }
}
