/*
 * Drives the login scene without a real push service and checks how push messages reach the user.
 * Each test opens its own login screen, hands notices to the push client with Deliver, then steps
 * a frame so that the banner can react. The banner is watched through the active state and texts
 * of its element, and opening a message through the client's OpenedResults.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Widgets;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Push;

/// <summary>The push start of the login scene and the in-app banner, on the in-memory push client.</summary>
public sealed class PushStartTests
{
    private const string Card = "PushBanner";

    private static LoginScreen Open() => LoginScreen.Open("http://127.0.0.1:9/api/");

    [Fact]
    public void The_first_scene_starts_the_client_once_a_run_with_system_notifications_and_one_banner()
    {
        using var screen = Open();
        var app = screen.App;

        app.App.Scenes.LoadNow(LoginScene.Name);
        screen.Host.Step();

        // Caller is a function, not a stored value: the same client yields null before sign-in,
        // and afterwards the user id as text with the token.
        Assert.True(app.Push.IsStarted);
        Assert.Equal(PushForegroundDisplay.Notification, app.Push.ForegroundDisplay);
        Assert.Equal(2, app.Push.Initialisations);
        Assert.Single(app.App.FindAll<PushBanner>());
        Assert.Null(app.Push.Caller?.Invoke());
        app.SignIn(901, "token-901");
        Assert.Equal(new PushCaller("901", "token-901"), app.Push.Caller?.Invoke());
    }

    [Fact]
    public void The_banner_shows_the_users_message_as_typed_and_its_click_opens_it()
    {
        using var screen = Open();
        var (app, host) = (screen.App, screen.Host);
        app.Push.SetExternalUserId("901");

        // Addressed to 902 while the client's external id is 901, so the banner must stay hidden.
        app.Push.Deliver(new PushNotice("7", "902", "Para outro", "não é seu"));
        host.Step();
        Assert.False(host.Get(Card).ActiveSelf);

        var notice = new PushNotice("8", "901", "Meta <b>batida</b>", "Vendas & <i>renovações</i>");
        app.Push.Deliver(notice);
        host.Step();
        Assert.True(host.Get(Card).ActiveSelf);
        // PlainText still holds the tags, so markup in a message is displayed as characters and
        // not applied as styling.
        Assert.Equal("Meta <b>batida</b>", host.Component<Text>(Card + "/Title").PlainText);
        Assert.Equal("Vendas & <i>renovações</i>", host.Component<Text>(Card + "/Body").PlainText);

        host.Click(Card);
        host.Step();

        Assert.False(host.Get(Card).ActiveSelf);
        Assert.Equal([new PushOpenedResult(notice, "default")], app.Push.OpenedResults);
    }

    [Fact]
    public void The_banner_goes_by_itself_or_with_its_close_button_without_opening()
    {
        using var screen = Open();
        var (app, host) = (screen.App, screen.Host);
        app.Push.SetExternalUserId("exp_901");

        app.Push.Deliver(new PushNotice("1", "exp_901", "Primeira", "some sozinha"));
        host.Step();
        // The two advances straddle the limit: half a second before ShowSeconds the card is still
        // up, half a second after it is gone.
        host.Advance(PushBanner.ShowSeconds - 0.5);
        Assert.True(host.Get(Card).ActiveSelf);
        host.Advance(1);
        Assert.False(host.Get(Card).ActiveSelf);

        app.Push.Deliver(new PushNotice("2", "exp_901", "Segunda", "fechada"));
        host.Step();
        host.Click(Card + "/Fechar");
        host.Step();
        Assert.False(host.Get(Card).ActiveSelf);
        Assert.Empty(app.Push.OpenedResults);
    }
}
