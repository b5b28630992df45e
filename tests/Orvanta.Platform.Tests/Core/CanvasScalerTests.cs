using Orvanta.Platform.Layout;

namespace Orvanta.Platform.Tests.Core;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(460, 1000, false, true, 460 / 750f)]     // tall phone 0.46: fits the width
    [InlineData(700, 1000, false, true, 700 / 750f)]     // exactly 0.7 still fits the width
    [InlineData(750, 1000, false, false, 1000 / 1334f)]  // 0.75: fits the height
    [InlineData(750, 1334, false, true, 1f)]             // the reference size
    [InlineData(1334, 750, true, true, 1f)]              // landscape reference
    [InlineData(2000, 900, true, true, 2000 / 1334f)]    // wide landscape fits its width
    [InlineData(1000, 800, true, false, 800 / 750f)]     // squarish landscape fits its height
    public void Fits_width_up_to_ratio_seven_tenths(float w, float h, bool landscape, bool fitsWidth, float scale)
    {
        var s = new CanvasScaler { Landscape = landscape };
        Assert.Equal(fitsWidth, s.FitsWidth(w, h));
        Assert.Equal(scale, s.Scale(w, h), 4);
    }
}
