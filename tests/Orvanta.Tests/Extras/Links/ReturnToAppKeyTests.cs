/*
 * Checks how the back key, read as Escape, leads to the main app through a ReturnToApp component
 * added beside the links window. Both tests turn on its key watching while the scene is built,
 * then send key events through the headless host.
 */
using Orvanta.Platform.Input;

namespace Orvanta.Tests.Extras.Links;

public sealed class ReturnToAppKeyTests
{
    private static readonly Dictionary<string, string> Settings = new() { [LinkSettings.MainAppUrl] = "https://app.test/" };

    [Fact]
    public void Holding_the_back_key_opens_the_main_app_once_per_press()
    {
        using var h = new LinksHarness(Settings, root => root.AddChild("Return").AddComponent<ReturnToApp>().watchBackKey = true);

        h.Host.Queue(InputEvent.KeyPress(Key.Escape));
        h.Host.Advance(1.5); // held for some ninety frames
        h.Host.Queue(InputEvent.KeyRelease(Key.Escape));
        h.Host.Step();
        Assert.Equal(["https://app.test/"], h.Opener.Opened);

        // A new press after the release opens the app again, so the guard against repeats ends
        // with the key.
        h.Host.Press(Key.Escape);
        Assert.Equal(2, h.Opener.Opened.Count);
    }

    [Fact]
    public void An_open_window_takes_the_back_key_first()
    {
        using var h = new LinksHarness(Settings, root => root.AddChild("Return").AddComponent<ReturnToApp>().watchBackKey = true);
        h.Window.Abrir();
        h.Host.Step();

        // One press closes the window and must not reach the component as well.
        h.Host.Press(Key.Escape);

        Assert.Empty(h.Opener.Opened);
        Assert.False(h.Window.Janela!.ActiveSelf);
    }
}
