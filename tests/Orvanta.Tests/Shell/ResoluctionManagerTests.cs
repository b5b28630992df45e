/*
 * Loads a screen holding a ResoluctionManager at several window sizes and checks the fit, the
 * scale and the device orientation it chose.
 */
using Orvanta.Platform.Device;

namespace Orvanta.Tests.Shell;

/// <summary>Orientation lock, reference size and the width-or-height fit when a screen is created.</summary>
public sealed class ResoluctionManagerTests
{
    /// <summary>
    /// The ratio is the shorter side over the longer: 700 / 1000 still fits width, 750 / 1000 fits
    /// height. In portrait that gives 700 / 750 and 1000 / 1334 pixels per unit.
    /// </summary>
    [Theory]
    [InlineData(460, 1000, false, true, 460 / 750f)]
    [InlineData(700, 1000, false, true, 700 / 750f)]
    [InlineData(750, 1000, false, false, 1000 / 1334f)]
    [InlineData(1000, 460, true, true, 1000 / 1334f)]
    [InlineData(1000, 700, true, true, 1000 / 1334f)]
    [InlineData(1000, 750, true, false, 750 / 750f)]
    public void Screen_fits_width_up_to_a_ratio_of_seven_tenths(int width, int height, bool landscape, bool fitsWidth,
        float pixelsPerUnit)
    {
        ResoluctionManager? manager = null;
        using var app = ShellApp.SignedIn(role: 1, scenes: s => s.Add("Screen", scene =>
            manager = scene.Root.AddChild("Resolution").AddComponent(new ResoluctionManager { isLandscape = landscape })));
        var device = app.App.Services.Device;
        // Starts from the opposite orientation, so the assertion below proves that loading the
        // screen changed it.
        device.Orientation = landscape ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        app.App.Resize(width, height);

        app.App.Scenes.LoadNow("Screen");

        Assert.Equal(fitsWidth, manager!.FitsWidth);
        Assert.Equal(landscape, app.App.Scenes.Current!.Scaler.Landscape);
        Assert.Equal(landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait, device.Orientation);
        Assert.Equal(pixelsPerUnit, app.App.PixelsPerUnit, 4);
    }
}
