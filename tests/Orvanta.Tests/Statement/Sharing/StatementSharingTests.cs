/*
 * Shares a statement of the demo server in two ways: the share control fetches the picture made by
 * the server, and Whatsapp.TakeScreenshot draws the view itself. OpenStatement signs in, opens the
 * brokerage's statement and points the sheet at a temporary home before anything can be saved.
 * Both ways end with the share sheet open, and the first test goes on to save from it.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;
using Orvanta.Tests.Statement.View;
using SkiaSharp;

namespace Orvanta.Tests.Statement.Sharing;

/// <summary>Sharing a statement against the demo server: its picture of the statement, and the capture of the screen.</summary>
public sealed class StatementSharingTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>, IDisposable
{
    /// <summary>
    /// Must be the name of a row in this login's list. It also gives the slug in the expected file
    /// name, where "S/S" turns into "s-s".
    /// </summary>
    private const string Brokerage = "Corretora Solar de Seguros S/S";
    private readonly string _home = Directory.CreateTempSubdirectory("orvanta-share-home-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    private (TestApp App, ShareSheet Sheet) OpenStatement()
    {
        var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        app.TapRow(Brokerage);
        Assert.True(app.RunUntil(() => app.ShownView() != null), "the statement did not open");
        var sheet = ShareSheet.In(app.App)!;
        sheet.environment = SharingFixtures.Env(("HOME", _home));
        return (app, sheet);
    }

    [Fact]
    public void The_server_picture_is_saved_where_the_toast_says()
    {
        var (app, sheet) = OpenStatement();
        using var _ = app;
        app.Host.Click(app.Nav().statementContainer!.Find("ShareControl") ?? throw new InvalidOperationException("no share control"));
        Assert.True(app.RunUntil(() => sheet.IsOpen), "the share panel did not open: " + string.Join("\n", app.ErrorLines));
        Assert.False(app.Nav().shareSpinner!.ActiveSelf);
        // Moves time on by a fixed step, so that the golden image is compared at the same moment
        // in each run.
        app.Host.Advance(0.3);
        using (var shot = app.Host.Snapshot())
            GoldenImage.AssertMatches(shot, "share-panel");

        app.Host.ClickLabel("Salvar em Imagens");

        var saved = sheet.SavedPath!;
        Assert.Equal(Path.Combine(_home, "Pictures", "Orvanta"), Path.GetDirectoryName(saved));
        // The date is the day of the run and the server chooses the format, so both are matched by
        // pattern.
        Assert.Matches(@"^extrato-corretora-solar-de-seguros-s-s-\d{4}-\d{2}-\d{2}\.(png|jpg)$", Path.GetFileName(saved));
        Assert.Equal("Imagem salva em ~/Pictures/Orvanta\n" + Path.GetFileName(saved), sheet.toast!.Shown);
        Assert.False(sheet.IsOpen);
        using var picture = SKBitmap.Decode(saved);
        Assert.Equal(1080, picture.Width);
    }

    [Fact]
    public async Task The_capture_is_the_whole_statement_at_the_width_asked()
    {
        var (app, sheet) = OpenStatement();
        using var _ = app;
        var capture = app.ShownView()!.Element.GetComponent<Whatsapp>()!;
        capture.pixelWidth = 720;
        var content = capture.screen!.Rect;
        var bounds = content.WorldMatrix.MapRect(content.ScreenRect);

        // The task is not awaited at once, because RunUntil has to keep the app running while the
        // capture is made.
        var taking = capture.TakeScreenshot();
        Assert.True(app.RunUntil(() => taking.IsCompleted));
        var picture = (await taking)!;

        Assert.Equal(720, picture.Width);
        // The height keeps the statement's proportions and is rounded up to a full pixel. Taking
        // off 1e-6 stops float noise from adding a row: 1600.0000001 gives 1600, not 1601.
        Assert.Equal((int)Math.Ceiling(bounds.Height * 720 / bounds.Width - 1e-6), picture.Height);
        // Makes sure the case is a real one: a capture of just the visible part would be too
        // short.
        Assert.True(bounds.Height > app.App.CanvasHeight, "the statement should be longer than the window");
        Assert.True(capture.button!.Element.ActiveSelf, "the share control is shown again after the capture");
        Assert.True(sheet.IsOpen);
        using var decoded = SKBitmap.Decode(picture.Png);
        Assert.Equal((720, picture.Height), (decoded.Width, decoded.Height));
    }
}
