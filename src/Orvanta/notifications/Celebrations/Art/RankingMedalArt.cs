/*
 * Draws the medal from the time t alone, back to front under one transform: ribbons, glow, shadow,
 * discs and star swing and grow together from the point where the ribbons hang.
 */
using Orvanta.Platform.Animation;
using SkiaSharp;

namespace Orvanta;

/// <summary>The ranking-place card's medal: a gold disc with a star on two ribbons, swinging in and settling.</summary>
public sealed class RankingMedalArt : CelebrationArt
{
    protected override float DesignWidth => 240;
    protected override float DesignHeight => 240;

    protected override void DrawArt(ArtPen pen, float t)
    {
        // Starts at 18 degrees and decays. The exponential does not reach zero by itself, so the
        // last factor takes the rest out between 2.5 and 3.5 s, before CelebrationTimeline.End.
        var swing = 18 * MathF.Exp(-t * 2.4f) * MathF.Cos(t * 9) * (1 - Phase(t, 2.5f, 1));
        var pop = Easing.Evaluate(Ease.OutBack, Phase(t, 0, 0.5f));
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(120, 10);
        canvas.RotateDegrees(swing);
        canvas.Scale(pop);
        canvas.Translate(-120, -10);
        using (var left = new SKPath())
        {
            left.MoveTo(70, 0); left.LineTo(106, 0); left.LineTo(136, 110); left.LineTo(104, 116); left.Close();
            pen.Path(left, new SKColor(0x0E, 0x5A, 0x8A));
        }
        // Painted second, so it lies over the left ribbon where they cross; the disc then covers
        // both lower ends.
        using (var right = new SKPath())
        {
            right.MoveTo(170, 0); right.LineTo(134, 0); right.LineTo(104, 110); right.LineTo(136, 116); right.Close();
            pen.Path(right, ArtPalette.SantaRed);
        }
        pen.Glow(120, 160, 100, ArtPalette.GoldLight, 0.5f);
        pen.Circle(122, 164, 62, SKColors.Black, 0.15f);
        pen.Circle(120, 160, 62, ArtPalette.GoldDeep);
        pen.Circle(120, 160, 54, ArtPalette.Gold);
        pen.Circle(120, 160, 44, ArtPalette.GoldLight);
        using var star = ArtShapes.Star(120, 162, 30, 13);
        pen.Path(star, ArtPalette.GoldDeep);
        canvas.Restore();
    }
}
