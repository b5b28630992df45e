/*
 * Paints a 640 by 560 scene in two passes: a backdrop that takes no time, and art worked out from
 * t. DrawArt places the sparkles first, then opens one canvas transform about FaceCenter in which
 * ribbons, laurels and medallion pop in together. The medallion goes last because it hides the
 * upper ends of the ribbons. CelebrationCards also reads FaceCenter, so the years follow the face
 * when it moves.
 */
using Orvanta.Platform.Animation;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The partnership anniversary: a gold medallion framed by laurels and ribbon tails, on a navy field with a
/// slow sunburst and twinkling stars. The number of years and its word are texts laid over the medallion's
/// white face (<see cref="FaceCenter"/>), so they stay sharp at any size.
/// </summary>
public sealed class PartnershipArt : CelebrationArt
{
    /// <summary>The centre of the medallion's face, in design units from the top-left.</summary>
    public static readonly SKPoint FaceCenter = new(320, 262);
    /// <summary>
    /// Sets the white face and the gold ring 10 units wider; the outer discs and the text box in
    /// CelebrationCards are fixed numbers that don't follow it.
    /// </summary>
    public const float FaceRadius = 118;

    private static readonly SKPoint[] Sparkles = [new(90, 90), new(548, 120), new(118, 410), new(540, 400), new(210, 64), new(470, 500)];

    protected override float CornerRadius => 28;

    protected override bool HasBackdrop => true;

    protected override void DrawBackdrop(ArtPen pen)
    {
        pen.Gradient(new SKRect(0, 0, 640, 560), new SKColor(0x06, 0x1A, 0x30), new SKColor(0x0E, 0x5A, 0x8A));
        DrawRays(pen);
        pen.Glow(FaceCenter.X, FaceCenter.Y, 250, ArtPalette.Gold, 0.35f);
    }

    protected override void DrawArt(ArtPen pen, float t)
    {
        for (var i = 0; i < Sparkles.Length; i++)
        {
            // Runs from 0 to 1, which becomes an opacity of 0.5 to 1 below; the 1.3 radians per
            // index keep the stars out of step.
            var twinkle = 0.5f + 0.5f * MathF.Sin(t * 4 + i * 1.3f);
            var grow = Phase(t, 0.4f + i * 0.1f, 0.4f);
            using var star = ArtShapes.Star(Sparkles[i].X, Sparkles[i].Y, 14 * grow, 4 * grow, 4);
            pen.Path(star, ArtPalette.GoldLight, 0.5f + 0.5f * twinkle);
        }
        // OutBack runs a little past 1 before it settles, so the turn, -40 degrees at pop 0,
        // swings past upright too: pop 1.1 gives +4 degrees.
        var pop = Easing.Evaluate(Ease.OutBack, Phase(t, 0.15f, 0.7f));
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(FaceCenter.X, FaceCenter.Y);
        canvas.Scale(pop);
        canvas.RotateDegrees((1 - pop) * -40);
        canvas.Translate(-FaceCenter.X, -FaceCenter.Y);
        DrawRibbons(pen);
        DrawLaurels(pen, Phase(t, 0.5f, 0.8f));
        DrawMedallion(pen);
        canvas.Restore();
    }

    private static void DrawRays(ArtPen pen)
    {
        const float turn = 4;
        using var rays = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees fill the circle: ray 0 spans 4 to 13 degrees, ray 1
            // 26.5 to 35.5. The length of 700 passes the farthest corner, about 437 away.
            var a0 = (i * 22.5f + turn) * MathF.PI / 180;
            var a1 = a0 + 9 * MathF.PI / 180;
            rays.MoveTo(FaceCenter);
            rays.LineTo(FaceCenter.X + 700 * MathF.Cos(a0), FaceCenter.Y + 700 * MathF.Sin(a0));
            rays.LineTo(FaceCenter.X + 700 * MathF.Cos(a1), FaceCenter.Y + 700 * MathF.Sin(a1));
            rays.Close();
        }
        pen.Path(rays, ArtPalette.GoldLight, 0.07f);
    }

    private static void DrawRibbons(ArtPen pen)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            var x = FaceCenter.X + side * 56;
            tail.MoveTo(x - 34, 330);
            tail.LineTo(x + 34, 330);
            tail.LineTo(x + 34 + side * 26, 520);
            tail.LineTo(x + side * 26, 488);
            tail.LineTo(x - 34 + side * 26, 520);
            tail.Close();
            pen.Path(tail, side < 0 ? ArtPalette.SantaRed : ArtPalette.SantaRedDark);
        }
    }

    private static void DrawLaurels(ArtPen pen, float grow)
    {
        const int leaves = 9;
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < leaves; i++)
            {
                // Leaves appear one by one up both sides at once: the first is there at grow 0,
                // five at 0.5 and nine at 1. The break ends one side's loop, not the other's.
                if (i >= grow * leaves + 0.01f) break;
                // Up each side from the ribbons, the leaves lean outward from the arc they grow on.
                var deg = side < 0 ? 115 + i * 14f : 65 - i * 14f;
                // With y pointing down, the left side climbs from 115 to 227 degrees and the right
                // mirrors it from 65 to -47.
                var a = deg * MathF.PI / 180;
                var x = FaceCenter.X + 194 * MathF.Cos(a);
                var y = FaceCenter.Y + 194 * MathF.Sin(a);
                using var leaf = ArtShapes.Leaf(x, y, 54, 16, deg + 90 + side * 28);
                pen.Path(leaf, i % 2 == 0 ? ArtPalette.Gold : ArtPalette.GoldLight);
            }
    }

    private static void DrawMedallion(ArtPen pen)
    {
        var (x, y) = (FaceCenter.X, FaceCenter.Y);
        pen.Circle(x + 4, y + 10, 172, SKColors.Black, 0.25f);
        // The inner radius equals that of the gold disc painted next, so just the tips show.
        using var scallop = ArtShapes.Star(x, y, 176, 160, 24);
        pen.Path(scallop, ArtPalette.GoldDeep);
        pen.Circle(x, y, 160, ArtPalette.Gold);
        pen.Circle(x, y, 146, ArtPalette.GoldLight);
        pen.Circle(x, y, 136, ArtPalette.GoldDeep);
        pen.Circle(x, y, FaceRadius + 10, ArtPalette.Gold);
        pen.Circle(x, y, FaceRadius, SKColors.White);
        for (var i = 0; i < 3; i++)
        {
            using var star = ArtShapes.Star(x - 28 + i * 28, y - 82, 9, 4);
            pen.Path(star, ArtPalette.Gold);
        }
    }
}
