/*
 * Shows only part of an image when its fill amount is below 1. Draw calls ClipFill to limit the
 * canvas before painting a surface, or hands over to DrawRing, which strokes an arc for a radial
 * fill and otherwise clips a full ring.
 */
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

public sealed partial class Image
{
    /// <summary>Angle (degrees, clockwise from the right, y down) where a radial fill starts.</summary>
    private float StartAngle => _fillOrigin switch
    {
        FillOrigin.Right => 0,
        FillOrigin.Bottom => 90,
        FillOrigin.Left => 180,
        _ => -90,
    };

    /// <summary>
    /// Positive angles turn clockwise because y points down. An amount of 0.25 from the top sweeps
    /// 90 degrees, from -90 to 0, which is the top right quarter.
    /// </summary>
    private float Sweep => 360 * _fillAmount * (_clockwise ? 1 : -1);

    private void ClipFill(SKCanvas canvas, SKRect rect)
    {
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = rect.Width * _fillAmount;
                    // An origin other than Right fills from the left, including the default Top.
                    canvas.ClipRect(_fillOrigin == FillOrigin.Right
                        ? new SKRect(rect.Right - w, rect.Top, rect.Right, rect.Bottom)
                        : new SKRect(rect.Left, rect.Top, rect.Left + w, rect.Bottom));
                    break;
                }
            case FillMethod.Vertical:
                {
                    var h = rect.Height * _fillAmount;
                    // An origin other than Top fills from the bottom.
                    canvas.ClipRect(_fillOrigin == FillOrigin.Top
                        ? new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + h)
                        : new SKRect(rect.Left, rect.Bottom - h, rect.Right, rect.Bottom));
                    break;
                }
            case FillMethod.Radial360:
                {
                    _wedge ??= new SKPath();
                    _wedge.Reset();
                    // A pie from the centre, on an oval large enough to cover the corners.
                    var oval = SKRect.Inflate(rect, rect.Width * 0.5f, rect.Height * 0.5f);
                    _wedge.MoveTo(rect.MidX, rect.MidY);
                    // Passing false joins the centre to the start of the arc with a line, which
                    // forms the first side of the pie.
                    _wedge.ArcTo(oval, StartAngle, Sweep, false);
                    _wedge.Close();
                    canvas.ClipPath(_wedge, SKClipOperation.Intersect, true);
                    break;
                }
        }
    }

    private void DrawRing(SKCanvas canvas, SKRect rect, SKColor color, bool partial)
    {
        if (color.Alpha == 0) return;
        var paint = _paint!;
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = _ringThickness;
        paint.Color = color;
        var half = _ringThickness / 2;
        // The inset by half the thickness keeps the stroke's outer edge within the box.
        var oval = SKRect.Inflate(rect, -half, -half);
        if (!partial) canvas.DrawOval(oval, paint);
        else if (_fillMethod == FillMethod.Radial360)
        {
            paint.StrokeCap = _roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
            canvas.DrawArc(oval, StartAngle, Sweep, false, paint);
            // The paint is shared with later draws, so the cap is put back here and the fill style
            // below.
            paint.StrokeCap = SKStrokeCap.Butt;
        }
        else
        {
            ClipFill(canvas, rect);
            canvas.DrawOval(oval, paint);
        }
        paint.Style = SKPaintStyle.Fill;
    }
}
