/*
 * Compares screenshots of the library with stored pictures, after checking the contrast of its
 * texts. The constructor opens the three-video playlist and waits for the thumbnails, and xUnit
 * builds a new instance per test, so each one starts on a fresh grid. Check does the shared last
 * part: a step, the contrast check, then the snapshot.
 */
using Orvanta.Tests.Experts.Recognition;
using Orvanta.Tests.Statement.View;
using SkiaSharp;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>The library at 450x720 in its grid and its list, and the player panel on a paused video. Every text must read.</summary>
public sealed class VideotecaGoldenTests : IDisposable
{
    private readonly VideotecaHarness _h = new(450, 720);

    public VideotecaGoldenTests()
    {
        _h.Open(VideotecaFixtures.Three(_h.Pictures));
        _h.SettlePictures();
    }

    public void Dispose() => _h.Dispose();

    private void Check(string name)
    {
        _h.App.Host.Step();
        var failures = TextContrast.Failures(_h.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
        using var shot = _h.App.Host.Snapshot();
        GoldenImage.AssertMatches(shot, name);
    }

    [Fact]
    public void The_grid() => Check("videoteca-grid");

    [Fact]
    public void The_list()
    {
        _h.App.Host.Click(_h.Screen.listButton!.Element);
        _h.SettlePictures();
        Check("videoteca-list");
    }

    [Fact]
    public void The_player_on_a_paused_video()
    {
        _h.OpenVideo(_h.Screen.items2[2], _h.Peer.RootUrl + "media/videos/a.mp4");
        var player = _h.Player;
        // The picture, the length and the position all come from the test: frame 110 of 300. The
        // step before the click lets the screen take them over before playback is paused.
        player.CurrentFrame = SKImage.FromEncodedData(RecognitionFixtures.Picture(1280, 720, new SKColor(0x10, 0xAD, 0xA0), SKEncodedImageFormat.Png));
        player.RaisePrepared(300);
        player.Frame = 110;
        _h.App.Host.Step();
        _h.App.Host.Click(_h.Screen.BtnPlay!.Element);
        Check("videoteca-player");
    }
}
