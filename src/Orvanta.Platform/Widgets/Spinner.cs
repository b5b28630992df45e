/*
 * Turns frame time into a step counter and draws that counter as a rotation. Update adds up the
 * clock's delta and moves the step on only when a full interval has passed, marking the element
 * dirty then; Draw only reads the step, so extra redraws do not speed up the animation. Both
 * styles share one paint, created on first draw and released on destroy.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>A loading spinner: a turning arc or a ring of fading dots that advances one step every <see cref="StepSeconds"/> of frame time (and only then asks for a redraw).</summary>
public sealed class Spinner : Component, IGraphic
{
    private float _thickness = 0.1f;
    private SpinnerStyle _style = SpinnerStyle.Arc;
    private SKColor _color = new(0, 98, 167);
    private double _elapsed;
    private int _step;
    private SKPaint? _paint;

    public SKColor Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            MarkDirty();
        }
    }
    public SpinnerStyle Style
    {
        get => _style;
        set
        {
            if (_style == value) return;
            _style = value;
            MarkDirty();
        }
    }
    /// <summary>Steps in one turn.</summary>
    public int Steps { get; set; } = 12;
    public double StepSeconds { get; set; } = 0.1;
    /// <summary>Arc stroke, as a share of the spinner's size.</summary>
    public float Thickness
    {
        get => _thickness;
        set
        {
            if (_thickness == value) return;
            _thickness = value;
            MarkDirty();
        }
    }

    public int Step => _step;

    public override void OnEnable()
    {
        _elapsed = 0;
        _step = 0;
    }

    public override void Update()
    {
        _elapsed += App.Clock.DeltaTime;
        if (_elapsed + 1e-6 < StepSeconds) return;
        // A long frame can cover several steps, and the remainder carries over: 0.25 s at 0.1 s
        // per step advances 2 and keeps 0.05. The 1e-6 stops rounding from delaying a step that is
        // due.
        var steps = (int)((_elapsed + 1e-6) / StepSeconds);
        _elapsed -= steps * StepSeconds;
        _step = (_step + steps) % Math.Max(1, Steps);
        MarkDirty();
    }

    public void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var size = MathF.Min(rect.Width, rect.Height);
        if (size <= 0) return;
        _paint ??= new SKPaint { IsAntialias = true };
        var canvas = context.Canvas;
        var steps = Math.Max(1, Steps);
        var angle = 360f * _step / steps;
        if (Style == SpinnerStyle.Arc)
        {
            var stroke = size * Thickness;
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = stroke;
            _paint.StrokeCap = SKStrokeCap.Round;
            _paint.Color = Colors.WithAlpha(Color, context.Alpha);
            // A stroke straddles its path, so the radius shrinks by half the stroke to keep the
            // outer edge inside the box.
            var r = size / 2 - stroke / 2;
            var oval = new SKRect(rect.MidX - r, rect.MidY - r, rect.MidX + r, rect.MidY + r);
            // Subtracting 90 puts step 0 at twelve o'clock, as angles start at three o'clock.
            canvas.DrawArc(oval, angle - 90, 270, false, _paint);
            return;
        }
        _paint.Style = SKPaintStyle.Fill;
        var dot = size * 0.09f;
        var radius = size / 2 - dot;
        for (var i = 0; i < steps; i++)
        {
            // Adding steps keeps the remainder non-negative: at step 2 of 12, dot 11 is 3 behind
            // and gets 0.75 of the alpha.
            var behind = (_step - i + steps) % steps;
            _paint.Color = Colors.WithAlpha(Color, context.Alpha * MathF.Max(0.15f, 1 - behind / (float)steps));
            var a = (360f * i / steps - 90) * MathF.PI / 180;
            canvas.DrawCircle(rect.MidX + MathF.Cos(a) * radius, rect.MidY + MathF.Sin(a) * radius, dot, _paint);
        }
    }

    /// <summary>
    /// Dropped without disposing, so the clone makes its own paint and never frees one the source
    /// still uses.
    /// </summary>
    public override void OnCloned(IReadOnlyDictionary<Element, Element> map) => _paint = null;

    public override void OnDestroy()
    {
        _paint?.Dispose();
        _paint = null;
    }
}
