/*
 * Signs in to the demo server as different users and follows the LoadImgFromWeb component that
 * fetches the brokerage picture. What it asked for and what it shows are read from the component,
 * and its messages from the app's log lines. The server fixture is shared by the tests of the
 * class, while each test signs in with an app of its own.
 */
using Orvanta.Platform.Pictures;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;
using Orvanta.Tests.Statement.View;
using SkiaSharp;

namespace Orvanta.Tests.Media.Pictures;

/// <summary>The brokerage's picture after a real login against the demo server, which publishes one per brokerage.</summary>
public sealed class BrokeragePictureDemoServerTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private static List<LoadImgFromWeb> Loaders(TestApp app) => app.App.FindAll<LoadImgFromWeb>().ToList();

    [Fact]
    public void A_brokerage_sees_its_picture_on_its_statement_once_it_arrived()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "11222333000181");
        var header = app.ShownView()?.Element.FindDeep("LogoBadge")?.Find("BrokeragePicture")?.GetComponent<LoadImgFromWeb>();
        Assert.NotNull(header);

        // The image element stays inactive until the picture has arrived; on a timeout the app's
        // error lines explain why.
        Assert.True(app.RunUntil(() => header.rawImg!.ActiveSelf), "the picture never showed: " + string.Join("\n", app.ErrorLines));
        Assert.Equal(server.BaseUrl + "corretoras/imagens/11.222.333_0001-81.png", header.Requested);
        Assert.Equal((512, 512), (header.tex!.Width, header.tex.Height));
        Assert.Contains(app.DebugLines, l => l.EndsWith("Imagem da corretora: 11.222.333_0001-81", StringComparison.Ordinal));

        // The badge with its shadow: the rest of the band carries the demo server's month, which moves with the day.
        app.App.Resize(450, 720);
        app.Host.Advance(0.2);
        app.App.Layout();
        // The crop is computed in layout units and then scaled to pixels. It leaves 24 units at
        // the left, top and right and 32 below, where the shadow needs more room: at 2 pixels per
        // unit that is 48 and 64 pixels.
        var badge = header.Element.Parent!.Rect;
        var r = badge.WorldMatrix.MapRect(badge.ScreenRect);
        var ppu = app.App.PixelsPerUnit;
        using var shot = app.Host.Snapshot();
        using var crop = new SKBitmap();
        Assert.True(shot.ExtractSubset(crop, SKRectI.Round(new SKRect((r.Left - 24) * ppu, (r.Top - 24) * ppu, (r.Right + 24) * ppu, (r.Bottom + 32) * ppu))));
        GoldenImage.AssertMatches(crop, "brokerage-picture-statement");
    }

    [Theory]
    [InlineData("27182818000129")] // brokerage of group "special"
    [InlineData("52998224725")] // executive
    [InlineData("93541134780")] // director
    public void Others_never_ask_for_a_picture(string document)
    {
        using var app = MenuSession.SignIn(server.BaseUrl, document);
        app.Host.Advance(0.5);

        var loaders = Loaders(app);
        // Assert.All passes on an empty list, so without this line the test would succeed even if
        // no loader had been built.
        Assert.NotEmpty(loaders);
        Assert.All(loaders, l =>
        {
            Assert.Null(l.Requested);
            Assert.False(l.rawImg!.ActiveSelf);
        });
        Assert.DoesNotContain(app.DebugLines, l => l.Contains("Imagem da corretora", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_missing_from_the_folder_is_logged_and_its_area_stays_hidden()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "11222333000181");
        // A brokerage the folder does not know: the server answers 404.
        app.Db.userData!.user.document = "99999999000199";
        // The document is swapped after the sign-in, and a second loader is then built beside the
        // first to pick it up. With its 14 characters it still yields a name, so a request really
        // goes out and fails at the server.
        var area = app.App.FindAll<LoadImgFromWeb>().First().Element;
        var loader = BrokeragePictureBuilder.Build(area.Parent!);

        // Waits for the failed state, since a hidden image alone would look the same while the
        // download is still running.
        Assert.True(app.RunUntil(() => loader.rawImg!.GetComponent<RemotePicture>()!.State == PictureState.Failed));
        Assert.False(loader.rawImg!.ActiveSelf);
        Assert.Null(loader.tex);
        Assert.Contains(app.ErrorLines, l => l.StartsWith("Image WWW ERROR: ", StringComparison.Ordinal));
    }
}
