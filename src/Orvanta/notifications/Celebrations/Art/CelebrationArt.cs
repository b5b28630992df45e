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
            if (CornerRadius > 0)
                canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, DesignWidth, DesignHeight), CornerRadius), antialias: true);
        }
        var paint = t_paint ??= new SKPaint { IsAntialias = true };
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
        DrawArt(new ArtPen(canvas, paint, context.Alpha), Time);
        paint.Shader = null;
        canvas.Restore();
    }

    /// <summary>Draws the picture at <paramref name="t"/> seconds into the state, in design units, y down.</summary>
    protected abstract void DrawArt(ArtPen pen, float t);

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="start"/> + <paramref name="length"/>, linear between.</summary>
    protected static float Phase(float t, float start, float length) => Math.Clamp((t - start) / length, 0, 1);
}
