using SkiaSharp;

namespace Orvanta;

/// <summary>Paths the pictures reuse: stars, balloons, flames, pennants.</summary>
public static class ArtShapes
{
    /// <summary>A star of <paramref name="points"/> points around (x, y).</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5, float turnDegrees = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (turnDegrees + i * 180f / points) * MathF.PI / 180;
            var p = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A balloon whose widest point is at (x, y), narrowing to its knot below.</summary>
    public static SKPath Balloon(float x, float y, float w, float h)
    {
        var path = new SKPath();
        var top = y - h * 0.45f;
        var bottom = y + h * 0.55f;
        path.MoveTo(x, top);
        path.CubicTo(x + w * 0.56f, top, x + w * 0.6f, y + h * 0.12f, x + w * 0.08f, bottom);
        path.LineTo(x - w * 0.08f, bottom);
        path.CubicTo(x - w * 0.6f, y + h * 0.12f, x - w * 0.56f, top, x, top);
        path.Close();
        return path;
    }

    /// <summary>A candle flame standing on (x, y).</summary>
    public static SKPath Flame(float x, float y, float w, float h)
    {
        var path = new SKPath();
        path.MoveTo(x, y - h);
        path.CubicTo(x + w * 0.2f, y - h * 0.6f, x + w * 0.6f, y - h * 0.35f, x + w * 0.45f, y - h * 0.12f);
        path.CubicTo(x + w * 0.35f, y + h * 0.02f, x - w * 0.35f, y + h * 0.02f, x - w * 0.45f, y - h * 0.12f);
        path.CubicTo(x - w * 0.6f, y - h * 0.35f, x - w * 0.2f, y - h * 0.6f, x, y - h);
        path.Close();
        return path;
    }

    /// <summary>A triangular pennant hanging from (x, y).</summary>
    public static SKPath Pennant(float x, float y, float w, float h, float tilt)
    {
        var path = new SKPath();
        path.MoveTo(x - w / 2, y);
        path.LineTo(x + w / 2, y + tilt);
        path.LineTo(x + tilt / 2, y + h);
        path.Close();
        return path;
    }

    /// <summary>A laurel leaf centred on (x, y), pointing along <paramref name="degrees"/>.</summary>
    public static SKPath Leaf(float x, float y, float length, float width, float degrees)
    {
        var path = new SKPath();
        path.MoveTo(-length / 2, 0);
        path.QuadTo(0, -width, length / 2, 0);
        path.QuadTo(0, width, -length / 2, 0);
        path.Close();
        path.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return path;
    }
}
