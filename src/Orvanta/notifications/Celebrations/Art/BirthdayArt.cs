/*
 * Paints the birthday scene in a 640 x 560 box, back to front: a still gradient and glow, then the
 * garland, the balloons and the cake. CelebrationArt calls DrawBackdrop for the still part and
 * DrawArt with the seconds spent in the state. Positions and sizes are worked out from that time
 * alone, so nothing is carried from one frame to the next. Entrances run through Phase and an
 * easing curve, while sway, bob and flicker are multiplied by a factor that falls to zero by 4.2
 * seconds, which lets the picture come to rest.
 */
using Orvanta.Platform.Animation;
using SkiaSharp;

namespace Orvanta;

/// <summary>The birthday picture: a garland of pennants, balloons that float up and settle, and a cake whose candles flicker.</summary>
public sealed class BirthdayArt : CelebrationArt
{
    private static readonly (float X, float Y, float Size, SKColor Color)[] Balloons =
    [
        (92, 190, 1.0f, ArtPalette.Coral), (178, 130, 0.85f, ArtPalette.Gold),
        (470, 126, 0.9f, ArtPalette.Teal), (552, 196, 1.05f, ArtPalette.Lilac),
    ];

    protected override float CornerRadius => 28;

    /// <summary>
    /// The base class calls DrawBackdrop only when this is true; without it the scene would have no
    /// background.
    /// </summary>
    protected override bool HasBackdrop => true;

    protected override void DrawBackdrop(ArtPen pen)
    {
        pen.Gradient(new SKRect(0, 0, 640, 560), new SKColor(0x3A, 0x1C, 0x6E), new SKColor(0xC9, 0x44, 0x7A));
        pen.Glow(320, 360, 260, ArtPalette.GoldLight, 0.35f);
    }

    protected override void DrawArt(ArtPen pen, float t)
    {
        DrawGarland(pen, t);
        for (var i = 0; i < Balloons.Length; i++) DrawBalloon(pen, t, i);
        DrawCake(pen, t);
    }

    private static void DrawGarland(ArtPen pen, float t)
    {
        // OutBack runs a little past 1 before it settles, so the pennants drop too long for a
        // moment and spring back to 52 units.
        var drop = Easing.Evaluate(Ease.OutBack, Phase(t, 0.1f, 0.6f));
        using var cord = new SKPath();
        cord.MoveTo(0, 24);
        cord.QuadTo(320, 100, 640, 24);
        pen.StrokePath(cord, ArtPalette.Cream, 2.5f, 0.8f);
        for (var i = 0; i < 11; i++)
        {
            var u = (i + 0.5f) / 11;
            var x = u * 640;
            // The height of the cord's own curve at u, from 24 + 2u(1 - u)(100 - 24), which keeps
            // the pennants on the cord. The middle one, i = 5, has u = 0.5 and hangs from x = 320,
            // y = 62. Moving the cord's points means changing this formula too.
            var y = 24 + 152 * u * (1 - u);
            var sway = MathF.Sin(t * 3 + i) * 3 * (1 - Phase(t, 2.5f, 1.5f));
            using var flag = ArtShapes.Pennant(x, y - 2, 46, 52 * drop, sway);
            pen.Path(flag, ArtPalette.Confetti[i % ArtPalette.Confetti.Length]);
        }
    }

    private static void DrawBalloon(ArtPen pen, float t, int i)
    {
        var (x, y, size, color) = Balloons[i];
        var rise = Easing.Evaluate(Ease.OutCubic, Phase(t, 0.15f * i, CelebrationTimeline.ArtIn));
        // Stays at 1 until 2.8 s and reaches 0 at 4.2 s, ending both the bob and the sideways
        // drift without a jump.
        var settle = 1 - Phase(t, 2.8f, 1.4f);
        var bob = MathF.Sin(t * 2.2f + i * 1.7f) * 6 * settle;
        // Each balloon starts 520 units lower, below the box, and rises to its own y. The first
        // goes from 710 to 190, and each later one sets off 0.15 s after the one before.
        var cy = y + (1 - rise) * 520 + bob;
        var cx = x + MathF.Sin(t * 1.6f + i) * 4 * settle;
        var w = 84 * size;
        var h = 104 * size;
        using var s = new SKPath();
        // The string starts at the balloon's lower end and is drawn first, so the knot and body
        // cover where it joins.
        s.MoveTo(cx, cy + h * 0.55f);
        s.CubicTo(cx - 14, cy + h * 0.9f, cx + 14, cy + h * 1.2f, cx - 4 + (i % 2 == 0 ? -10 : 10), cy + h * 1.9f);
        pen.StrokePath(s, ArtPalette.Cream, 2, 0.7f);
        using var knot = new SKPath();
        knot.MoveTo(cx, cy + h * 0.52f);
        knot.LineTo(cx + 8, cy + h * 0.62f);
        knot.LineTo(cx - 8, cy + h * 0.62f);
        knot.Close();
        pen.Path(knot, color);
        using var body = ArtShapes.Balloon(cx, cy, w, h);
        pen.Path(body, color);
        pen.Oval(cx + w * 0.12f, cy + h * 0.1f, w * 0.3f, h * 0.36f, SKColors.Black, 0.08f);
        pen.Oval(cx - w * 0.18f, cy - h * 0.2f, w * 0.1f, h * 0.16f, SKColors.White, 0.55f);
    }

    private static void DrawCake(ArtPen pen, float t)
    {
        var pop = Easing.Evaluate(Ease.OutBack, Phase(t, 0.25f, 0.6f));
        var canvas = pen.Canvas;
        canvas.Save();
        // Moves the origin to the foot of the cake, scales, then moves it back, so the cake grows
        // up from y = 500 instead of from the corner of the box. At pop = 0.5 the upper tier's
        // top, 208 units above the foot, is drawn at 396.
        canvas.Translate(320, 500);
        canvas.Scale(pop);
        canvas.Translate(-320, -500);
        pen.Oval(320, 506, 210, 22, SKColors.Black, 0.18f);
        pen.Oval(320, 496, 196, 20, ArtPalette.Cream);
        // Lower tier, its icing and the sprinkles.
        pen.Rect(new SKRect(150, 380, 490, 494), new SKColor(0xF7, 0x8F, 0xB3), 18);
        pen.Rect(new SKRect(150, 440, 490, 454), new SKColor(0xE0, 0x6A, 0x96), 0);
        Icing(pen, 150, 490, 380, 9);
        // Upper tier.
        pen.Rect(new SKRect(206, 292, 434, 386), new SKColor(0x8E, 0x5B, 0xD9), 16);
        Icing(pen, 206, 434, 292, 6);
        for (var i = 0; i < 9; i++)
        {
            var sx = 176 + i * 36;
            pen.Rect(new SKRect(sx, 468, sx + 12, 474), ArtPalette.Confetti[(i + 2) % 7], 3);
        }
        for (var i = 0; i < 3; i++) Candle(pen, t, 262 + i * 58, 292, i);
        canvas.Restore();
    }

    /// <summary>A cream top with rounded drips hanging over the tier's edge.</summary>
    private static void Icing(ArtPen pen, float left, float right, float top, int drips)
    {
        using var path = new SKPath();
        path.MoveTo(left + 12, top - 2);
        path.LineTo(right - 12, top - 2);
        path.QuadTo(right, top - 2, right, top + 12);
        var step = (right - left) / drips;
        for (var i = drips - 1; i >= 0; i--)
        {
            var x0 = left + i * step;
            // Even drips are the long ones. A curve's lowest point is a quarter of the way
            // weighted to its ends and three quarters to its controls: 32 units under top for 30,
            // and 23 for 18.
            var deep = i % 2 == 0 ? 30 : 18;
            path.LineTo(x0 + step, top + 14);
            path.CubicTo(x0 + step, top + deep + 8, x0, top + deep + 8, x0, top + 14);
        }
        path.QuadTo(left, top - 2, left + 12, top - 2);
        path.Close();
        pen.Path(path, ArtPalette.Cream);
    }

    private static void Candle(ArtPen pen, float t, float x, float top, int i)
    {
        pen.Rect(new SKRect(x - 8, top - 64, x + 8, top + 2), ArtPalette.Snow, 4);
        for (var k = 0; k < 3; k++)
            pen.Rect(new SKRect(x - 8, top - 56 + k * 20, x + 8, top - 48 + k * 20), ArtPalette.Confetti[(i + k) % 7], 0);
        var lit = Phase(t, 0.7f + i * 0.12f, 0.25f);
        // Leaves the candle unlit until its turn, 0.12 s after its neighbour; the last begins at
        // 0.94 s and is full at 1.19 s.
        if (lit <= 0) return;
        // Changes the flame's height by up to a tenth and dies away between 3.2 and 4.2 s. Both
        // flames use it, so the inner one stays in step with the outer.
        var flicker = 1 + 0.1f * MathF.Sin(t * 23 + i * 2) * (1 - Phase(t, 3.2f, 1));
        pen.Glow(x, top - 86, 40 * lit, ArtPalette.GoldLight, 0.6f);
        using var outer = ArtShapes.Flame(x, top - 66, 22 * lit, 38 * lit * flicker);
        pen.Path(outer, new SKColor(0xFF, 0xA6, 0x2B));
        using var inner = ArtShapes.Flame(x, top - 66, 11 * lit, 20 * lit * flicker);
        pen.Path(inner, new SKColor(0xFF, 0xF0, 0xA8));
    }
}
