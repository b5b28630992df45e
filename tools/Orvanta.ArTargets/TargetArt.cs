using SkiaSharp;

namespace Orvanta.ArTargets;

/// <summary>
/// Draws one printed target: a white card with a heavy frame, the group's name, a corner mark that
/// only sits top left, and a scatter of sharp-cornered shapes in the group's colour and in black. The
/// scatter comes from a seed, so every group gets its own irregular pattern and a redraw is identical.
/// </summary>
public static class TargetArt
{
    public const int Width = 1200;
    public const int Height = 840;

    public static SKBitmap Draw(string name, SKColor colour, int seed, string? fontPath = null)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Paint(canvas, name, colour, seed, fontPath);
        return bitmap;
    }

    /// <summary>Draws the target into the rectangle (0, 0, <see cref="Width"/>, <see cref="Height"/>) of any canvas, a PDF page's too.</summary>
    public static void Paint(SKCanvas canvas, string name, SKColor colour, int seed, string? fontPath = null)
    {
        var random = new Random(seed);
        var dark = colour.Red + colour.Green + colour.Blue < 60 ? new SKColor(110, 110, 110) : SKColors.Black;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };

        // The frame, thick enough to survive blur, and an L-shaped mark that breaks the symmetry.
        fill.Color = SKColors.Black;
        canvas.DrawRect(0, 0, Width, Height, fill);
        fill.Color = SKColors.White;
        canvas.DrawRect(28, 28, Width - 56, Height - 56, fill);
        fill.Color = colour;
        canvas.DrawRect(56, 56, 120, 36, fill);
        canvas.DrawRect(56, 56, 36, 120, fill);

        // The scatter: rectangles, triangles, turned squares and small checker patches.
        // Centres keep clear of the frame and of the bottom line, where the brand name sits.
        var area = new SKRect(110, 250, Width - 110, Height - 140);
        for (var i = 0; i < 70; i++)
        {
            fill.Color = random.Next(3) == 0 ? dark : colour;
            var cx = area.Left + (float)random.NextDouble() * area.Width;
            var cy = area.Top + (float)random.NextDouble() * area.Height;
            var size = 18 + (float)random.NextDouble() * 60;
            switch (random.Next(4))
            {
                case 0:
                    canvas.DrawRect(cx - size / 2, cy - size / 3, size, size * (0.4f + (float)random.NextDouble()), fill);
                    break;
                case 1:
                    DrawPolygon(canvas, fill, cx, cy, size, 3, (float)random.NextDouble() * 6.283f);
                    break;
                case 2:
                    DrawPolygon(canvas, fill, cx, cy, size * 0.8f, 4, (float)random.NextDouble() * 6.283f);
                    break;
                default:
                    DrawChecker(canvas, fill, cx, cy, size * 0.35f);
                    break;
            }
        }

        // The group's name, large and bold, in the top band.
        using var typeface = (fontPath != null ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 120) { Embolden = fontPath == null };
        fill.Color = dark == SKColors.Black ? colour : SKColors.Black;
        canvas.DrawText(name.ToUpperInvariant(), 210, 168, SKTextAlign.Left, font, fill);
        using var small = new SKFont(typeface, 34);
        fill.Color = dark;
        canvas.DrawText("ORVANTA", Width - 70, Height - 72, SKTextAlign.Right, small, fill);
    }

    private static void DrawPolygon(SKCanvas canvas, SKPaint paint, float cx, float cy, float radius, int sides, float turn)
    {
        using var path = new SKPath();
        for (var k = 0; k < sides; k++)
        {
            var a = turn + k * 2 * MathF.PI / sides;
            var p = new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        canvas.DrawPath(path, paint);
    }

    private static void DrawChecker(SKCanvas canvas, SKPaint paint, float cx, float cy, float cell)
    {
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                if ((row + col) % 2 == 0) canvas.DrawRect(cx + (col - 1.5f) * cell, cy + (row - 1.5f) * cell, cell, cell, paint);
    }
}
