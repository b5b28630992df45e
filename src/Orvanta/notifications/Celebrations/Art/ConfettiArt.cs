using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Confetti over the whole screen: a burst of paper strips, dots and curls that fall with a sway and a flip,
/// then fade before <see cref="CelebrationTimeline.ConfettiEnd"/>, so the still screen after it has none.
/// The pieces come from a fixed seed: the same time gives the same picture.
/// </summary>
public sealed class ConfettiArt : CelebrationArt
{
    private const int Count = 110;
    private readonly Piece[] _pieces = MakePieces(20241225);

    protected override bool FillsElement => true;

    protected override void DrawArt(ArtPen pen, float t)
    {
        if (t <= 0 || t >= CelebrationTimeline.ConfettiEnd) return;
        var w = Box.Width;
        var h = Box.Height;
        var fade = 1 - Phase(t, CelebrationTimeline.ConfettiEnd - 0.9f, 0.9f);
        foreach (var p in _pieces)
        {
            var life = t - p.Delay;
            if (life <= 0) continue;
            // A quick rise out of the burst, then a steady fall with air drag.
            var y = p.StartY * h + p.Rise * MathF.Exp(-life * 3) - p.Rise + p.Speed * h * life;
            if (y > h + 40) continue;
            var x = p.X * w + p.Sway * MathF.Sin(life * p.SwayRate + p.Phase);
            var flip = MathF.Cos(life * p.Flip + p.Phase);
            var color = ArtPalette.Confetti[p.Color];
            var canvas = pen.Canvas;
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(p.Spin * life + p.Phase * 57);
            switch (p.Shape)
            {
                case 0:
                    pen.Rect(new SKRect(-9, -4 * MathF.Abs(flip) - 1, 9, 4 * MathF.Abs(flip) + 1), color, 1.5f, fade);
                    break;
                case 1:
                    pen.Oval(0, 0, 6, 6 * MathF.Abs(flip) + 1, color, fade);
                    break;
                default:
                    using (var curl = new SKPath())
                    {
                        curl.MoveTo(-10, 0);
                        curl.CubicTo(-4, -9 * flip, 4, 9 * flip, 10, 0);
                        pen.StrokePath(curl, color, 4, fade);
                    }
                    break;
            }
            canvas.Restore();
        }
    }

    private static Piece[] MakePieces(int seed)
    {
        var random = new Random(seed);
        var pieces = new Piece[Count];
        for (var i = 0; i < Count; i++)
        {
            pieces[i] = new Piece(
                X: (float)random.NextDouble(),
                StartY: -0.05f - (float)random.NextDouble() * 0.35f,
                Rise: 60 + (float)random.NextDouble() * 160,
                Speed: 0.28f + (float)random.NextDouble() * 0.18f,
                Sway: 12 + (float)random.NextDouble() * 30,
                SwayRate: 2 + (float)random.NextDouble() * 3,
                Flip: 5 + (float)random.NextDouble() * 8,
                Spin: -180 + (float)random.NextDouble() * 360,
                Phase: (float)random.NextDouble() * MathF.Tau,
                Delay: (float)random.NextDouble() * 0.5f,
                Color: i % ArtPalette.Confetti.Length,
                Shape: random.Next(3));
        }
        return pieces;
    }

    private readonly record struct Piece(float X, float StartY, float Rise, float Speed, float Sway, float SwayRate,
        float Flip, float Spin, float Phase, float Delay, int Color, int Shape);
}
