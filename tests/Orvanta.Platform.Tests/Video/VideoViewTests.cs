/*
 * Checks how a picture is fitted into a 600 by 337.5 view without a decoder or an app.
 */
using Orvanta.Platform.Video;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Video;

public sealed class VideoViewTests
{
    /// <summary>
    /// 720 by 1280 is limited by height: 337.5 / 1280 gives a width of 189.84, and half of the
    /// spare 410.16 is the left edge, 205.08.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 600, 337.5f)]
    [InlineData(720, 1280, 205.078125f, 0, 394.921875f, 337.5f)]
    [InlineData(640, 480, 75, 0, 525, 337.5f)]
    [InlineData(3000, 500, 0, 118.75f, 600, 218.75f)]
    public void The_picture_keeps_its_aspect_centred_with_bars_on_the_spare_sides(int w, int h, float l, float t, float r, float b) =>
        Assert.Equal(new SKRect(l, t, r, b), VideoView.Fit(new SKRect(0, 0, 600, 337.5f), w, h));
}
