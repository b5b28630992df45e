using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// A logo or icon kept as vector paths: drawn scaled from its view box into any rectangle, crisp at every
/// size. Its colours are multiplied by the tint, so a white icon takes the colour of the image that shows it.
/// Made from SVG path data (<see cref="FromPathData"/>) or a small SVG document (<see cref="SvgReader"/>).
/// </summary>
public sealed class VectorIcon
{
    // Icons are shared by every screen (and by apps drawing on other threads): each thread draws with its own paint.
    [ThreadStatic] private static SKPaint? t_paint;

    public VectorIcon(SKRect viewBox, IReadOnlyList<VectorPath> paths)
    {
        ViewBox = viewBox;
        Paths = paths;
    }

    public SKRect ViewBox { get; }
    public IReadOnlyList<VectorPath> Paths { get; }

    /// <summary>One filled path from SVG path data ("M0 0L10 0..."), white unless a colour is given.</summary>
    public static VectorIcon FromPathData(string pathData, float viewWidth, float viewHeight, SKColor? fill = null)
    {
        var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException("Bad SVG path data.");
        return new VectorIcon(new SKRect(0, 0, viewWidth, viewHeight), [new VectorPath(path, fill ?? SKColors.White)]);
    }

    /// <summary>Several paths sharing a view box, each with its own fill colour.</summary>
    public static VectorIcon FromPaths(float viewWidth, float viewHeight, params (string PathData, SKColor Fill)[] paths) =>
        new(new SKRect(0, 0, viewWidth, viewHeight),
            paths.Select(p => new VectorPath(SKPath.ParseSvgPathData(p.PathData) ?? throw new FormatException("Bad SVG path data."), p.Fill)).ToList());

    public static VectorIcon FromSvg(string svg) => SvgReader.Read(svg);

    /// <summary>Draws into a rectangle (y down), fitted and centred when keeping the aspect, stretched otherwise.</summary>
    public void Draw(SKCanvas canvas, SKRect rect, bool preserveAspect, SKColor tint)
    {
        if (ViewBox.Width <= 0 || ViewBox.Height <= 0 || tint.Alpha == 0) return;
        var sx = rect.Width / ViewBox.Width;
        var sy = rect.Height / ViewBox.Height;
        if (preserveAspect) sx = sy = MathF.Min(sx, sy);
        var dx = rect.MidX - ViewBox.MidX * sx;
        var dy = rect.MidY - ViewBox.MidY * sy;
        canvas.Save();
        canvas.Concat(SKMatrix.CreateScaleTranslation(sx, sy, dx, dy));
        var paint = t_paint ??= new SKPaint { IsAntialias = true };
        foreach (var p in Paths)
        {
            p.Path.FillType = p.FillType;
            if (p.Fill is { } fill)
            {
                paint.Style = SKPaintStyle.Fill;
                paint.Color = Colors.Multiply(fill, tint);
                canvas.DrawPath(p.Path, paint);
            }
            if (p.Stroke is { } stroke && p.StrokeWidth > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = p.StrokeWidth;
                paint.StrokeJoin = p.RoundJoins ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
                paint.StrokeCap = p.RoundJoins ? SKStrokeCap.Round : SKStrokeCap.Butt;
                paint.Color = Colors.Multiply(stroke, tint);
                canvas.DrawPath(p.Path, paint);
            }
        }
        canvas.Restore();
    }
}
