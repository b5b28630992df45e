using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Layout;

namespace Orvanta;

/// <summary>
/// Sets a screen's orientation and scaling when the screen is created: portrait screens are laid out for
/// 750 x 1334 and lock the device to portrait, landscape screens for 1334 x 750 with the device turned to
/// the left. The interface then fits the width when the short-to-long side ratio is at most 0.7 (tall phones)
/// and the height above it (squarer screens such as tablets).
/// </summary>
public sealed class ResoluctionManager : Component
{
    public bool isLandscape;

    /// <summary>The screen's scaler; the current scene's when not set.</summary>
    public CanvasScaler? scaler;

    /// <summary>Whether the interface fitted the width of the screen as it was when the screen was created.</summary>
    public bool FitsWidth { get; private set; }

    public override void OnAwake()
    {
        var app = App;
        scaler ??= app.Scenes.Current?.Scaler;
        if (scaler == null) return;
        scaler.Landscape = isLandscape;
        app.Services.Device.Orientation = isLandscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        FitsWidth = scaler.FitsWidth(app.ScreenWidth, app.ScreenHeight);
        // Lay the interface out again for the new reference size.
        app.Resize(app.ScreenWidth, app.ScreenHeight);
    }
}
