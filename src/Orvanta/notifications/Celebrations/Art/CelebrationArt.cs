using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// A picture of a celebration drawn from vector paths in code, moved by the pop-up layer's animator: its time
/// is the seconds the animator has spent in <see cref="State"/>, so a stepped clock gives the same frame
/// every time and the picture stands still once the state has ended. Each kind draws in a design box of
/// <see cref="DesignWidth"/> x <see cref="DesignHeight"/> units, scaled to fit the element.
/// </summary>
public abstract class CelebrationArt : Component, IGraphic
{
    // Pictures may be drawn on several threads (the window, a picture for a test): each draws with its own paint.
    [ThreadStatic] private static SKPaint? t_paint;
    private SKImage? _backdrop;
    private SKSizeI _backdropSize;

    /// <summary>The animator whose state time drives the picture.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The state this picture belongs to.</summary>
    public string State { get; set; } = "";

    protected virtual float DesignWidth => 640;
    protected virtual float DesignHeight => 560;

    /// <summary>Rounds the picture's corners, in design units.</summary>
    protected virtual float CornerRadius => 0;

    /// <summary>True: draws in the element's own units (the full-screen confetti) instead of a scaled design box.</summary>
    protected virtual bool FillsElement => false;

    /// <summary>The size of the box <see cref="DrawArt"/> draws in.</summary>
    protected SKSize Box { get; private set; }

    /// <summary>Seconds into the state; 0 while another state plays.</summary>
    public float Time => Animator is { } a && a.CurrentState == State ? a.StateTime : 0;

    /// <summary>The animator's idle variation (0 to 4).</summary>
    protected int IdleIndex => Animator?.GetInteger(CelebrationKinds.IdleIndexParameter) ?? 0;

    public void Draw(DrawContext context)
    {
        var r = context.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(r);
        if (FillsElement)
        {
            Box = r.Size;
            canvas.Translate(r.Left, r.Top);
        }
        else
        {
            // Uniform scale, centred: the picture keeps its proportions in any window.
            Box = new SKSize(DesignWidth, DesignHeight);
            var scale = MathF.Min(r.Width / DesignWidth, r.Height / DesignHeight);
            canvas.Translate(r.MidX - DesignWidth * scale / 2, r.MidY - DesignHeight * scale / 2);
            canvas.Scale(scale);
        }
        var paint = t_paint ??= new SKPaint { IsAntialias = true };
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
        var pen = new ArtPen(canvas, paint, context.Alpha);
        if (HasBackdrop && !FillsElement) DrawCachedBackdrop(pen);
        DrawArt(pen, Time);
        paint.Shader = null;
        if (CornerRadius > 0 && !FillsElement) RoundCorners(pen);
        canvas.Restore();
    }

    /// <summary>True when <see cref="DrawBackdrop"/> paints a part of the picture that never moves.</summary>
    protected virtual bool HasBackdrop => false;

    /// <summary>The still part of the picture (sky, ground, glow), drawn beneath <see cref="DrawArt"/>.</summary>
    protected virtual void DrawBackdrop(ArtPen pen) { }

    /// <summary>
    /// Draws the still part from a picture kept at the screen's pixel size, made again only when that size
    /// changes: a frame then copies it instead of filling its gradients and paths again.
    /// </summary>
    private void DrawCachedBackdrop(ArtPen pen)
    {
        var m = pen.Canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0)
        {
            DrawBackdrop(pen);
            return;
        }
        var size = new SKSizeI((int)MathF.Ceiling(DesignWidth * MathF.Abs(m.ScaleX)), (int)MathF.Ceiling(DesignHeight * MathF.Abs(m.ScaleY)));
        if (size.Width <= 0 || size.Height <= 0) return;
        if (_backdrop == null || _backdropSize != size)
        {
            _backdrop?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(size.Width / DesignWidth, size.Height / DesignHeight);
            DrawBackdrop(pen with { Canvas = surface.Canvas, Alpha = 1 });
            _backdrop = surface.Snapshot();
            _backdropSize = size;
        }
        pen.Paint.Shader = null;
        pen.Paint.Style = SKPaintStyle.Fill;
        pen.Paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(255 * pen.Alpha), 0, 255));
        pen.Canvas.DrawImage(_backdrop, new SKRect(0, 0, DesignWidth, DesignHeight), new SKSamplingOptions(SKFilterMode.Linear), pen.Paint);
    }

    public override void OnDestroy()
    {
        _backdrop?.Dispose();
        _backdrop = null;
    }

    /// <summary>
    /// Rounds the corners by painting the card's colour over them: far cheaper on the CPU than an
    /// antialiased rounded clip, which would send every stroke of the picture through a coverage mask.
    /// </summary>
    private void RoundCorners(ArtPen pen)
    {
        var (w, h, r) = (DesignWidth, DesignHeight, CornerRadius);
        using var corners = new SKPath { FillType = SKPathFillType.EvenOdd };
        corners.AddRect(new SKRect(-1, -1, w + 1, h + 1));
        corners.AddRoundRect(new SKRect(0, 0, w, h), r, r);
        pen.Path(corners, CornerColor);
    }

    /// <summary>The colour of the card around the picture, painted over its corners.</summary>
    protected virtual SKColor CornerColor => SKColors.White;

    /// <summary>Draws the picture at <paramref name="t"/> seconds into the state, in design units, y down.</summary>
    protected abstract void DrawArt(ArtPen pen, float t);

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="start"/> + <paramref name="length"/>, linear between.</summary>
    protected static float Phase(float t, float start, float length) => Math.Clamp((t - start) / length, 0, 1);
}
