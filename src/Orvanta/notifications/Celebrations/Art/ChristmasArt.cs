/*
 * Paints a winter night in which the sky, moon, hills, tree and gifts stand still while the stars,
 * tree lights and snow move. The still things belong in DrawBackdrop, whose result the base class
 * keeps as an image, so anything that depends on time has to go in DrawArt. DrawTree and
 * DrawLights run in these two separate passes and agree only through TreeX, Tops, Widths and the
 * tier height of 150. The snow comes from a list made once per instance, and each flake's place is
 * worked out from the time.
 */
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The Christmas scene: a night sky with a moon and falling snow over snowy hills, and a tree whose lights
/// twinkle. The seasonal character stands beside it on an element of its own (<see cref="SeasonalCharacter"/>).
/// The snow stops with the state, so the last frame is a still picture.
/// </summary>
public sealed class ChristmasArt : CelebrationArt
{
    private const int Flakes = 70;
    /// <summary>
    /// Made from a fixed seed, so each instance gets the same snow and a given time gives the same
    /// picture.
    /// </summary>
    private readonly (float X, float Y, float R, float Speed, float Phase)[] _flakes = MakeFlakes();
    private static readonly SKColor[] Lights = [ArtPalette.Gold, ArtPalette.Coral, ArtPalette.Teal, ArtPalette.Sky, ArtPalette.GoldLight];

    protected override float CornerRadius => 28;

    protected override bool HasBackdrop => true;

    protected override void DrawBackdrop(ArtPen pen)
    {
        pen.Gradient(new SKRect(0, 0, 640, 560), new SKColor(0x06, 0x14, 0x2E), new SKColor(0x1A, 0x4A, 0x86));
        pen.Glow(520, 96, 130, ArtPalette.Cream, 0.25f);
        using (var disc = new SKPath())
        using (var bite = new SKPath())
        {
            disc.AddCircle(520, 96, 44);
            bite.AddCircle(540, 82, 40);
            // Cuts the second circle, set up and to the right, out of the first, which leaves a
            // crescent open to the upper right. Op returns null when it fails, and the moon is
            // then left out.
            using var crescent = disc.Op(bite, SKPathOp.Difference);
            if (crescent != null) pen.Path(crescent, ArtPalette.Cream);
        }
        using (var far = new SKPath())
        {
            far.MoveTo(0, 430);
            far.QuadTo(180, 360, 380, 420);
            far.QuadTo(520, 460, 640, 400);
            far.LineTo(640, 560);
            far.LineTo(0, 560);
            far.Close();
            pen.Path(far, new SKColor(0xC9, 0xDA, 0xF0));
        }
        using (var near = new SKPath())
        {
            near.MoveTo(0, 480);
            near.QuadTo(260, 430, 640, 490);
            near.LineTo(640, 560);
            near.LineTo(0, 560);
            near.Close();
            pen.Path(near, new SKColor(0xE4, 0xEC, 0xF7));
        }
        DrawTree(pen);
    }

    protected override void DrawArt(ArtPen pen, float t)
    {
        for (var i = 0; i < 14; i++)
        {
            var sx = 30 + (i * 137) % 590;
            var sy = 30 + (i * 71) % 230;
            // The absolute sine keeps the opacity between 0.45 and 0.85, so a star dims but does
            // not go out; adding i puts the stars out of step.
            pen.Circle(sx, sy, 1.6f + (i % 3) * 0.6f, ArtPalette.Snow, 0.45f + 0.4f * MathF.Abs(MathF.Sin(t * 2 + i)));
        }
        DrawLights(pen, t);
        DrawSnow(pen, t);
    }

    private const float TreeX = 200;
    private static readonly float[] Tops = [150, 230, 310];
    private static readonly float[] Widths = [150, 200, 250];

    private static void DrawTree(ArtPen pen)
    {
        const float x = TreeX;
        pen.Oval(x, 490, 110, 14, new SKColor(0x9F, 0xB6, 0xD6), 0.6f);
        // The trunk goes first, so the lowest tier hides its upper part.
        pen.Rect(new SKRect(x - 16, 440, x + 16, 490), ArtPalette.SackDark, 4);
        for (var i = 0; i < 3; i++)
        {
            using var tier = new SKPath();
            var top = Tops[i];
            var half = Widths[i] / 2;
            // Tiers are 150 tall but start only 80 apart, so each covers the bottom 70 units of
            // the one above. DrawLights repeats this 150, and the two must change together.
            var bottom = top + 150;
            tier.MoveTo(x, top);
            tier.QuadTo(x + half * 0.5f, top + 70, x + half, bottom);
            // The hem hangs by half the control's offset, 11 units at the middle.
            tier.QuadTo(x, bottom + 22, x - half, bottom);
            tier.QuadTo(x - half * 0.5f, top + 70, x, top);
            tier.Close();
            pen.Path(tier, i % 2 == 0 ? ArtPalette.Pine : ArtPalette.PineDark);
        }
        pen.Glow(x, 146, 60, ArtPalette.GoldLight, 0.55f);
        using var star = ArtShapes.Star(x, 148, 30, 12);
        pen.Path(star, ArtPalette.Gold);
        Gift(pen, 120, 458, 50, 36, ArtPalette.SantaRed, ArtPalette.GoldLight);
        Gift(pen, 264, 450, 44, 44, ArtPalette.Sky, ArtPalette.Snow);
    }

    /// <summary>A garland of twinkling lights along the lower edge of each tier.</summary>
    private static void DrawLights(ArtPen pen, float t)
    {
        for (var i = 0; i < 3; i++)
        {
            var half = Widths[i] / 2;
            var bottom = Tops[i] + 150;
            for (var k = 0; k < 7; k++)
            {
                var u = (k + 0.5f) / 7;
                var lx = TreeX - half * 0.92f + u * half * 1.84f;
                // Follows the sagging hem: the middle light of the top tier, k = 3, has u = 0.5
                // and sits at (200, 312), while the outer ones stay just above y = 300.
                var ly = bottom - 6 + 18 * 4 * u * (1 - u);
                // Swings between 0.1 and 1. The bulb's opacity therefore stays above 0.6 while its
                // glow almost disappears.
                var on = 0.55f + 0.45f * MathF.Sin(t * 5 + k * 1.9f + i);
                var color = Lights[(k + i * 2) % Lights.Length];
                pen.Glow(lx, ly, 14, color, 0.5f * on);
                pen.Circle(lx, ly, 5, color, 0.6f + 0.4f * on);
            }
        }
    }

    /// <summary>A wrapped box with a ribbon and a bow, standing on (x, bottom).</summary>
    public static void Gift(ArtPen pen, float x, float bottom, float w, float h, SKColor paper, SKColor ribbon)
    {
        pen.Rect(new SKRect(x - w / 2, bottom - h, x + w / 2, bottom), paper, 4);
        // The lid is 3 units wider on each side and is drawn over the box; the ribbon then crosses
        // both, and the bow rests on the lid's top edge.
        pen.Rect(new SKRect(x - w / 2 - 3, bottom - h - 6, x + w / 2 + 3, bottom - h + 8), paper, 4);
        pen.Rect(new SKRect(x - 4, bottom - h - 6, x + 4, bottom), ribbon, 0);
        pen.Oval(x - 9, bottom - h - 12, 9, 6, ribbon);
        pen.Oval(x + 9, bottom - h - 12, 9, 6, ribbon);
    }

    private void DrawSnow(ArtPen pen, float t)
    {
        foreach (var f in _flakes)
        {
            // Wraps the fall within 600 units and shifts it up by 20, so a flake leaves below the
            // 560-high box and returns above it, both out of sight. With Y = 590, speed 50 and t =
            // 1, 640 % 600 - 20 puts it at y = 20.
            var y = (f.Y + f.Speed * t) % 600 - 20;
            var x = f.X + 10 * MathF.Sin(t * 1.3f + f.Phase);
            pen.Circle(x, y, f.R, ArtPalette.Snow, 0.85f);
        }
    }

    private static (float, float, float, float, float)[] MakeFlakes()
    {
        // The order of the draws matters as much as the seed: adding or moving a NextDouble call
        // changes the flakes that follow.
        var random = new Random(1225);
        var flakes = new (float, float, float, float, float)[Flakes];
        for (var i = 0; i < Flakes; i++)
            flakes[i] = ((float)random.NextDouble() * 640, (float)random.NextDouble() * 600, 1.8f + (float)random.NextDouble() * 3,
                30 + (float)random.NextDouble() * 50, (float)random.NextDouble() * MathF.Tau);
        return flakes;
    }
}
