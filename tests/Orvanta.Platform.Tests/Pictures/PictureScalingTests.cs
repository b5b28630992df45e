using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Web;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Pictures;

/// <summary>Pictures drawn from copies at the size they are shown at, made off the frame loop.</summary>
public sealed class PictureScalingTests : IAsyncLifetime
{
    private readonly HttpWebClient _web = new();
    private ScriptedPeer _peer = null!;
    private HeadlessHost _host = null!;
    private RemotePicture _picture = null!;
    private int _settled;

    [Theory]
    [InlineData(320, 180, 160, 90, true, 160, 90)]
    // Fitted inside the box, aspect kept; never larger than the box, so the draw never scales down.
    [InlineData(320, 180, 200, 90, true, 160, 90)]
    [InlineData(320, 180, 160.7f, 90.4f, true, 160, 90)]
    [InlineData(320, 180, 662, 372, true, 661, 372)]
    // Stretched to the box when the aspect is not kept.
    [InlineData(320, 180, 200, 90, false, 200, 90)]
    public void The_copy_fills_the_shown_box_to_the_whole_pixel(int w, int h, float boxW, float boxH, bool keepAspect, int cw, int ch) =>
        Assert.Equal(new SKSizeI(cw, ch), PictureScaling.TargetSize(w, h, new SKSize(boxW, boxH), keepAspect));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(320, 180)]
    [InlineData(320.6f, 180.9f)]
    public void No_copy_is_made_for_a_box_not_laid_out_or_one_the_picture_already_fits(float boxW, float boxH) =>
        Assert.Null(PictureScaling.TargetSize(320, 180, new SKSize(boxW, boxH), true));

    [Fact]
    public void A_downloaded_picture_is_handed_over_as_a_copy_at_its_shown_size_and_copied_again_when_the_box_changes()
    {
        _peer.On("GET", "img/thumb.jpg", ScriptedAnswer.Bytes(200, TestPictures.Jpeg(320, 180), "image/jpeg"));
        _picture.Show(_peer.RootUrl + "img/thumb.jpg");
        Assert.True(_host.RunUntil(() => _picture.State == PictureState.Shown));

        Assert.Equal((320, 180), (_picture.Result!.Image!.Width, _picture.Result.Image.Height));
        Assert.Equal((160, 90), Drawn);
        var loader = RemotePictures.Of(_host.App);
        Assert.Same(Image.Picture, loader.Scaled(_picture.Url!, new SKSizeI(160, 90)));

        // A bigger box: the old copy stays on show until the new one is made; the load is not told of again.
        _picture.Element.Rect.Center(240, 135);
        Assert.True(_host.RunUntil(() => Drawn == (240, 135)));
        Assert.Equal(1, _settled);

        // Shown again in another row of the same size: the copy in memory is drawn in the same frame.
        _picture.Show(_peer.RootUrl + "img/thumb.jpg");
        Assert.Equal(PictureState.Shown, _picture.State);
        Assert.Equal((240, 135), Drawn);
        Assert.Single(_peer.Requests);
    }

    [Fact]
    public void Without_copies_the_picture_itself_is_drawn()
    {
        _picture.ScaleToShownSize = false;
        _peer.On("GET", "img/thumb.jpg", ScriptedAnswer.Bytes(200, TestPictures.Jpeg(320, 180), "image/jpeg"));
        _picture.Show(_peer.RootUrl + "img/thumb.jpg");
        Assert.True(_host.RunUntil(() => _picture.State == PictureState.Shown));
        Assert.Same(_picture.Result!.Image, Image.Picture);
    }

    private Image Image => _picture.Element.GetComponent<Image>()!;

    private (int, int) Drawn => (Image.Picture?.Width ?? 0, Image.Picture?.Height ?? 0);

    public async Task InitializeAsync()
    {
        _peer = await ScriptedPeer.StartAsync();
        _host = UiHost.Create(root =>
        {
            var row = root.AddChild("Row");
            row.Rect.Center(160, 90);
            row.AddComponent<Image>();
            _picture = row.AddComponent<RemotePicture>();
            _picture.ScaleToShownSize = true;
            _picture.Settled += _ => _settled++;
        }, rethrow: false, web: _web);
    }

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _peer.DisposeAsync();
        _web.Dispose();
    }
}
