/*
 * Paints a night-blue scene with twinkling stars, three figures, an umbrella that opens above them
 * and a calendar tag that pops up last. DrawBackdrop gives the still gradient, glow and ground
 * shadow, and DrawArt adds the moving parts on top, later calls covering earlier ones. DrawArt
 * turns the time into eased progress values, so DrawUmbrella and DrawTag know only how far open or
 * grown they are, while DrawFamily takes the time and works out its own fade.
 */
using Orvanta.Platform.Animation;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The broker's day: an umbrella, the sign of protection, opening over a family of three figures, with a
/// calendar tag of 12 October and sparkles on a deep blue field.
/// </summary>
public sealed class BrokersDayArt : CelebrationArt
{
    /// <summary>
    /// The length sets the width of a panel, but DrawUmbrella also splits them at index 3 into a
    /// left and a right half, so a change from six needs that test changed as well.
    /// </summary>
    private static readonly SKColor[] Panels = [ArtPalette.Gold, ArtPalette.Snow, ArtPalette.Gold, ArtPalette.Snow, ArtPalette.Gold, ArtPalette.Snow];

    protected override float CornerRadius => 28;

    protected override bool HasBackdrop => true;

    protected override void DrawBackdrop(ArtPen pen)
    {
        pen.Gradient(new SKRect(0, 0, 640, 560), new SKColor(0x06, 0x1A, 0x30), new SKColor(0x00, 0x62, 0xA7));
        pen.Glow(320, 250, 280, ArtPalette.Sky, 0.35f);
        pen.Oval(320, 500, 200, 16, SKColors.Black, 0.2f);
    }

    protected override void DrawArt(ArtPen pen, float t)
    {
        for (var i = 0; i < 7; i++)
        {
            // The remainders scatter the stars without a random source, so they keep their places
            // from frame to frame: i = 6 gives 582 % 540 = 42, so x = 102.
            var x = 60 + (i * 97) % 540;
            var y = 50 + (i * 61) % 200;
            var grow = Phase(t, 0.6f + i * 0.12f, 0.35f) * (0.7f + 0.3f * MathF.Sin(t * 4 + i));
            using var star = ArtShapes.Star(x, y, 12 * grow, 3.5f * grow, 4);
            pen.Path(star, ArtPalette.GoldLight, 0.8f);
        }
        DrawFamily(pen, t);
        DrawUmbrella(pen, Easing.Evaluate(Ease.OutBack, Phase(t, 0.1f, 0.8f)));
        DrawTag(pen, Easing.Evaluate(Ease.OutBack, Phase(t, 0.7f, 0.5f)));
    }

    private static void DrawUmbrella(ArtPen pen, float open)
    {
        const float cx = 320, top = 90;
        // At open = 0 a small canopy 80 wide is already there; at 1 it is 480 wide, with its rim
        // at y = 220. OutBack takes it briefly wider than that.
        var half = 40 + 200 * open;
        var rise = 110 * open + 20;
        // A short handle: the umbrella floats over the family, sheltering them.
        pen.Line(cx, top + 10, cx, 300, new SKColor(0xDD, 0xE6, 0xF0), 8);
        using (var hook = new SKPath())
        {
            hook.MoveTo(cx, 300);
            hook.QuadTo(cx, 326, cx - 20, 326);
            hook.QuadTo(cx - 34, 326, cx - 34, 312);
            pen.StrokePath(hook, new SKColor(0xDD, 0xE6, 0xF0), 8);
        }
        var rim = top + rise;
        for (var i = 0; i < Panels.Length; i++)
        {
            var x0 = cx - half + i * (2 * half / Panels.Length);
            var x1 = x0 + 2 * half / Panels.Length;
            using var panel = new SKPath();
            panel.MoveTo(cx, top);
            // Within each half, neighbouring panels meet at the same rim point but bend by 30 and
            // 10, so the later panel overlaps the earlier one along their seam.
            panel.QuadTo((cx + x0) / 2 - (i < 3 ? 30 : -10) * open, top + rise * 0.2f, x0, rim);
            // Pulls the rim up between the ribs; the curve rises by half the control's offset, 11
            // units when fully open.
            panel.QuadTo((x0 + x1) / 2, rim - 22 * open, x1, rim);
            panel.QuadTo((cx + x1) / 2 + (i >= 3 ? 30 : -10) * open, top + rise * 0.2f, cx, top);
            panel.Close();
            pen.Path(panel, Panels[i]);
        }
        using var shine = new SKPath();
        shine.MoveTo(cx, top);
        shine.QuadTo(cx - half * 0.6f, top + rise * 0.25f, cx - half * 0.8f, rim - 8);
        pen.StrokePath(shine, SKColors.White, 5, 0.5f);
        pen.Circle(cx, top - 4, 9, ArtPalette.GoldLight);
    }

    private static void DrawFamily(ArtPen pen, float t)
    {
        var show = Phase(t, 0.5f, 0.5f);
        (float X, float H, SKColor C)[] people = [(262, 1.0f, ArtPalette.Teal), (378, 1.08f, ArtPalette.Coral), (320, 0.7f, ArtPalette.GoldLight)];
        foreach (var (x, h, c) in people)
        {
            // The figures share this ground line and are measured upwards from it, so h changes
            // their height without lifting them. With h = 0.7 the body is 105 tall and the head is
            // centred at y = 405.
            var bottom = 496f;
            var body = 150 * h;
            pen.Rect(new SKRect(x - 32 * h, bottom - body + 46 * h, x + 32 * h, bottom), c, 26 * h, show);
            pen.Circle(x, bottom - body + 20 * h, 24 * h, ArtPalette.Cream, show);
        }
    }

    private static void DrawTag(ArtPen pen, float pop)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        // The card is drawn around (0, 0), so it turns and grows about its own middle at (520,
        // 380). Restore must follow, as the base class goes on using this canvas.
        canvas.Translate(520, 380);
        canvas.RotateDegrees(8);
        canvas.Scale(pop);
        pen.Rect(new SKRect(-58, -62, 58, 62), SKColors.Black, 16, 0.2f);
        pen.Rect(new SKRect(-60, -66, 60, 58), SKColors.White, 16);
        pen.Rect(new SKRect(-60, -66, 60, -26), ArtPalette.SantaRed, 16);
        // Squares off the lower corners of the rounded red band, leaving a straight edge against
        // the white.
        pen.Rect(new SKRect(-60, -40, 60, -26), ArtPalette.SantaRed, 0);
        pen.Circle(-30, -66, 6, ArtPalette.GoldDeep);
        pen.Circle(30, -66, 6, ArtPalette.GoldDeep);
        pen.Text("OUT", 0, -33, 22, SKColors.White);
        pen.Text("12", 0, 40, 62, new SKColor(0x0B, 0x2D, 0x4F));
        canvas.Restore();
    }
}
