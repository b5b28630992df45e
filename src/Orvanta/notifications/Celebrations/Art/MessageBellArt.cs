/*
 * Draws the bell from the time t alone: a damped swing angle is worked out first, then the bell is
 * painted under it while the disc behind stays still.
 */
using Orvanta.Platform.Animation;
using SkiaSharp;

namespace Orvanta;

/// <summary>The message card's mark: a bell in a soft blue disc that rings briefly as the card appears.</summary>
public sealed class MessageBellArt : CelebrationArt
{
    protected override float DesignWidth => 120;
    protected override float DesignHeight => 120;

    protected override void DrawArt(ArtPen pen, float t)
    {
        pen.Circle(60, 60, 58, new SKColor(0xE3, 0xF0, 0xFA));
        // The exponential damps the swing (at t = 1 to at most 16 × e^-3, about 0.8 degrees) and
        // the eased factor lets it start from rest.
        var ring = 16 * MathF.Exp(-t * 3) * MathF.Sin(t * 22) * Easing.Evaluate(Ease.OutQuad, Phase(t, 0, 0.1f));
        var canvas = pen.Canvas;
        canvas.Save();
        // Moves the turning point to (60, 30), the top of the bell's outline.
        canvas.Translate(60, 30);
        canvas.RotateDegrees(ring);
        canvas.Translate(-60, -30);
        var blue = new SKColor(0x0E, 0x5A, 0x8A);
        using var bell = new SKPath();
        bell.MoveTo(60, 30);
        bell.CubicTo(82, 30, 84, 50, 84, 64);
        bell.CubicTo(84, 74, 90, 80, 94, 84);
        bell.LineTo(26, 84);
        bell.CubicTo(30, 80, 36, 74, 36, 64);
        bell.CubicTo(36, 50, 38, 30, 60, 30);
        bell.Close();
        pen.Path(bell, blue);
        pen.Circle(60, 27, 6, blue);
        pen.Circle(60, 92, 8, ArtPalette.Gold);
        canvas.Restore();
    }
}
