/*
 * Runs the video library end to end: a session signed in through the menu opens the library
 * against the demo server, waits for its grid and picks a video by its label. The screen's player
 * source is swapped for a recording one before the library opens, so the test reads the stream
 * address and the play call without decoding any video.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>A brokerage opens "Videoteca" from the side menu against the demo server and plays a chosen video's stream.</summary>
public sealed class VideotecaDemoServerTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void The_library_lists_the_demo_playlist_and_a_chosen_video_plays_the_file_the_server_serves()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "11222333000181");
        var screen = app.App.FindAll<Orvanta.Videoteca>(includeInactive: true).Single();
        var players = new RecordingPlayers();
        screen.players = players;
        app.Host.ClickLabel("MenuButton");
        app.Host.Advance(0.5);
        app.Host.ClickLabel(VideotecaTexts.Title);
        // Waiting for either the grid or the failure panel ends the wait on both outcomes, and the
        // next assertion then prints the screen's own failure text.
        Assert.True(app.RunUntil(() => screen.scroll2!.ActiveSelf || screen.failure!.ActiveSelf), string.Join("\n", app.ErrorLines));
        Assert.True(screen.scroll2!.ActiveSelf, screen.failureText!.Content);

        Assert.Equal(7, screen.items2.Count);
        Assert.Equal("Boas-vindas ao programa de incentivos", screen.items2[0].nome!.Content);
        Assert.Contains(screen.items2, i => i.nome!.Content == VideotecaTexts.Untitled);

        app.Host.ClickLabel("Como ler o seu extrato");
        var player = players.Made[0];
        Assert.True(app.RunUntil(() => player.Calls.Contains("play")), string.Join("\n", app.ErrorLines));
        Assert.Equal(new Uri(new Uri(server.BaseUrl), "/media/videos/library-2.mp4").ToString(), player.Url);
        Assert.Equal("orvExtrato1", screen.youTubeId);
    }
}
