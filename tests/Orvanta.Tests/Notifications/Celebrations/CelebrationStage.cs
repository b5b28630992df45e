using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;

namespace Orvanta.Tests.Notifications.Celebrations;

/// <summary>The pop-up layer alone in a headless app at the reference size, with a fixed seed for its idle variations.</summary>
public sealed class CelebrationStage : IDisposable
{
    private readonly TestApp _app = new("http://127.0.0.1:9/");

    public CelebrationStage(int seed = 7)
    {
        var root = _app.App.Scenes.Current!.Root;
        Layer = Comemoracoes.Build(root, new Random(seed));
        Host.Step();
    }

    public Comemoracoes Layer { get; }
    public HeadlessHost Host => _app.Host;
    public App App => _app.App;
    public TestApp TestApp => _app;

    /// <summary>Sets the app's clock to a local time of that day.</summary>
    public void SetToday(int year, int month, int day, int hour = 12, int minute = 0) =>
        _app.Clock.Set(new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.FromHours(-3)));

    /// <summary>The content of a kind: its element under the overlay.</summary>
    public Element Content(string state) => Host.Get("Comemoracoes/Popups/" + state);

    public void Dispose() => _app.Dispose();
}
