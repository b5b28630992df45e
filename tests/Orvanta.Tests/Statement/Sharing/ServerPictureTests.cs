/*
 * Calls Db.ShareImg against a scripted peer that gives one fixed answer, and runs the app until
 * the callback comes. StartAsync has to start the peer before the app, whose base address is the
 * peer's. A picture opens the share sheet; a failed download or a body that is no picture leaves
 * it closed and shows a toast. Once the sheet is open, trouble with the disk or the file manager
 * is told in its status text instead.
 */
using Orvanta.Testing;
using SkiaSharp;

namespace Orvanta.Tests.Statement.Sharing;

/// <summary>The server's picture against a scripted peer: where it is asked for, and what happens when it is not a picture.</summary>
public sealed class ServerPictureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own home
    /// folder, which Dispose deletes with its content.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("orvanta-share-peer-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    /// <summary>
    /// The app's base ends in "api/" so that a request beside that path can be told from one below
    /// it. The sheet's environment is replaced before use, which keeps saved pictures inside _home.
    /// The caller must dispose the peer and the app.
    /// </summary>
    private async Task<(ScriptedPeer Peer, TestApp App, ShareSheet Sheet)> StartAsync(ScriptedAnswer answer)
    {
        var peer = await ScriptedPeer.StartAsync("/");
        peer.DefaultAnswer = answer;
        var app = new TestApp(peer.RootUrl + "api/");
        var sheet = ShareSheetBuilder.Build(app.App.Scenes.Current!.Root);
        sheet.environment = SharingFixtures.Env(("HOME", _home));
        app.Host.Step();
        return (peer, app, sheet);
    }

    [Fact]
    public async Task The_picture_is_asked_for_beside_the_api_path_without_the_user()
    {
        var png = SharingFixtures.Picture(SKEncodedImageFormat.Png);
        var (peer, app, sheet) = await StartAsync(ScriptedAnswer.Bytes(200, png, "image/png"));
        await using var _ = peer;
        using var __ = app;
        app.SignIn(57, "tok-secret");
        // A counter rather than a flag, so that a callback made twice would fail the test.
        var done = 0;

        app.Db.ShareImg(5123, "Acumulado até dezembro/2026", () => done++);
        Assert.True(app.RunUntil(() => done > 0));

        // The signed-in user shows up in neither the path nor the query, which must be empty.
        var request = Assert.Single(peer.Requests, r => r.FullPath.StartsWith("/entry/", StringComparison.Ordinal));
        Assert.Equal(("GET", "/entry/5123/download", ""), (request.Method, request.FullPath, request.RawQuery));
        Assert.True(sheet.IsOpen);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The HTML page comes with status 200 and an image type, so only its bytes can give it away. A
    /// server error and a dropped connection share one message.
    /// </summary>
    public static TheoryData<string, ScriptedAnswer, string> Failures => new()
    {
        { "html page", ScriptedAnswer.Bytes(200, SharingFixtures.Html, "image/jpeg"), Database.SharePictureNotAPicture },
        { "server error", ScriptedAnswer.Status(500, "falhou"), Database.SharePictureFailed },
        { "connection dropped", ScriptedAnswer.CloseConnection(), Database.SharePictureFailed },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_body_that_is_no_picture_is_told_and_nothing_is_saved(string what, ScriptedAnswer answer, string told)
    {
        var (peer, app, sheet) = await StartAsync(answer);
        await using var _ = peer;
        using var __ = app;
        var done = 0;

        app.Db.ShareImg(7, "", () => done++);
        Assert.True(app.RunUntil(() => done > 0), what);
        app.Host.Step();

        Assert.Equal(1, done);
        Assert.False(sheet.IsOpen, what);
        Assert.StartsWith(told, sheet.toast!.Shown, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_home, "Pictures")), what);
        // The answer's body must not reach the error log: "falhou" is the text of the 500 answer
        // and "html" would come from the page.
        Assert.DoesNotContain(app.ErrorLines, l => l.Contains("falhou", StringComparison.Ordinal) || l.Contains("html", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_disk_that_refuses_or_a_folder_that_cannot_be_shown_is_said_on_the_panel()
    {
        var (peer, app, sheet) = await StartAsync(ScriptedAnswer.Bytes(200, SharingFixtures.Picture(SKEncodedImageFormat.Jpeg), "image/jpeg"));
        await using var _ = peer;
        using var __ = app;
        var done = false;
        app.Db.ShareImg(9, "", () => done = true);
        Assert.True(app.RunUntil(() => done && sheet.IsOpen));

        // A folder cannot be created below a plain file, whatever rights the test runs with, so
        // the save is sure to fail.
        var blocker = Path.Combine(_home, "not-a-folder");
        File.WriteAllText(blocker, "");
        sheet.picturesFolder = Path.Combine(blocker, "Orvanta");
        sheet.Save();
        Assert.True(sheet.IsOpen);
        Assert.Null(sheet.SavedPath);
        Assert.StartsWith("Não foi possível salvar a imagem em ", sheet.status!.Content, StringComparison.Ordinal);
        // The sheet is still open, so the failure is told in its status and not in the toast.
        Assert.Equal("", sheet.toast!.Shown);

        // The default device has no file manager: the picture is saved and the panel says both.
        sheet.picturesFolder = null;
        // With picturesFolder null the folder is worked out from the environment again. Nothing
        // has been saved so far, so OpenFolder saves the picture before it tries to show the
        // folder.
        sheet.OpenFolder();
        Assert.True(sheet.IsOpen);
        Assert.EndsWith(".jpg", sheet.SavedPath, StringComparison.Ordinal);
        Assert.True(File.Exists(sheet.SavedPath));
        Assert.StartsWith(Platform.Device.NoUrlOpener.Reason, sheet.status.Content, StringComparison.Ordinal);
        Assert.EndsWith("A imagem foi salva em ~/Pictures/Orvanta.", sheet.status.Content, StringComparison.Ordinal);
    }
}
