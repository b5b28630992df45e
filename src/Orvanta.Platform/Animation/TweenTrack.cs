/*
 * Moves one element property from a start value to a target, with every kind of value carried in a
 * Vector4 so that one interpolation serves them all. Begin must run before Apply, because it
 * captures the start value that Apply blends from. Apply then turns a time into eased progress and
 * passes the result to Write, the counterpart of Read. The active flag is the exception: it is
 * switched, not blended.
 */
using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Animation;

/// <summary>
/// One property of one element moving to a value over a duration, after a delay, with easing. It starts
/// from the value the property has when the track begins (or from <see cref="From"/>), so a state entered
/// half way through another blends from where things are.
/// </summary>
public sealed class TweenTrack
{
    /// <summary>
    /// Set by Begin and kept for the whole run; without Begin, Apply would blend from zero.
    /// </summary>
    private Vector4 _start;

    public TweenTrack(Element target, TweenProperty property, Vector4 to, float duration, Ease ease = Ease.OutCubic, float delay = 0)
    {
        Target = target;
        Property = property;
        To = to;
        Duration = Math.Max(0, duration);
        Ease = ease;
        Delay = Math.Max(0, delay);
    }

    public Element Target { get; internal set; }
    public TweenProperty Property { get; }
    public Vector4 To { get; }
    public Vector4? From { get; init; }
    public float Duration { get; }
    public float Delay { get; }
    public Ease Ease { get; }

    /// <summary>
    /// Seconds from the start of the state, not from the end of the delay.
    /// </summary>
    public float End => Delay + Duration;

    /// <summary>
    /// The member-wise copy keeps timing, values and easing; only the target is swapped for its
    /// counterpart in the cloned tree.
    /// </summary>
    internal TweenTrack CloneFor(IReadOnlyDictionary<Element, Element> map)
    {
        var copy = (TweenTrack)MemberwiseClone();
        copy.Target = map.Remap(Target)!;
        return copy;
    }

    /// <summary>Reads the starting value; an "on" active track switches the element on now.</summary>
    public void Begin()
    {
        // Read before the delay has passed, so a change made to the property during the delay does
        // not alter the starting point.
        _start = From ?? Read();
        if (Property == TweenProperty.Active && To.X > 0.5f) Target.SetActive(true);
    }

    /// <summary>Applies the value at <paramref name="time"/> seconds into the state; true once the track has ended.</summary>
    public bool Apply(float time)
    {
        // Reporting a destroyed target as ended keeps the track from touching it.
        if (Target.IsDestroyed) return true;
        if (Property == TweenProperty.Active)
        {
            // The small tolerance lets a time that falls just short of End through float rounding
            // still count as ended.
            var done = time >= End - 1e-4f;
            if (done && To.X <= 0.5f) Target.SetActive(false);
            return done;
        }
        // Nothing is written during the delay, so the property keeps whatever value it has.
        if (time < Delay) return false;
        var finished = Duration <= 0 || time >= End - 1e-4f;
        // With delay 0.2 and duration 0.5, time 0.45 is progress 0.5, which OutCubic eases to
        // 0.875.
        var t = finished ? 1 : Easing.Evaluate(Ease, (time - Delay) / Duration);
        // The last step writes To itself, so no interpolation error remains.
        Write(finished ? To : _start + (To - _start) * t);
        return finished;
    }

    /// <summary>
    /// Falls back to 1 for alpha and fill and to white for colours when the component is missing,
    /// and adds no component itself.
    /// </summary>
    private Vector4 Read()
    {
        var r = Target.Rect;
        return Property switch
        {
            TweenProperty.AnchoredPosition => new Vector4(r.AnchoredPosition, 0, 0),
            TweenProperty.SizeDelta => new Vector4(r.SizeDelta, 0, 0),
            TweenProperty.Scale => new Vector4(r.Scale, 0, 0),
            TweenProperty.Rotation => new Vector4(r.Rotation, 0, 0, 0),
            TweenProperty.Alpha => new Vector4(Target.GetComponent<CanvasGroup>()?.Alpha ?? 1, 0, 0, 0),
            TweenProperty.Color => ToVector(Target.GetComponent<Image>()?.Color ?? Target.GetComponent<Widgets.Text>()?.Color ?? SKColors.White),
            TweenProperty.Tint => ToVector(Target.GetComponent<ITintable>()?.Tint ?? SKColors.White),
            TweenProperty.FillAmount => new Vector4(Target.GetComponent<Image>()?.FillAmount ?? 1, 0, 0, 0),
            _ => Vector4.Zero,
        };
    }

    /// <summary>
    /// Only alpha creates its missing component; colour, tint and fill are silently skipped without
    /// one.
    /// </summary>
    private void Write(Vector4 v)
    {
        var r = Target.Rect;
        switch (Property)
        {
            case TweenProperty.AnchoredPosition: r.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.SizeDelta: r.SizeDelta = new Vector2(v.X, v.Y); break;
            case TweenProperty.Scale: r.Scale = new Vector2(v.X, v.Y); break;
            case TweenProperty.Rotation: r.Rotation = v.X; break;
            case TweenProperty.Alpha:
                (Target.GetComponent<CanvasGroup>() ?? Target.AddComponent<CanvasGroup>()).Alpha = v.X;
                break;
            case TweenProperty.Color:
                // An Image wins over a Text, in the same order as in Read, so start and target
                // concern the same component.
                if (Target.GetComponent<Image>() is { } image) image.Color = ToColor(v);
                else if (Target.GetComponent<Widgets.Text>() is { } text) text.Color = ToColor(v);
                break;
            case TweenProperty.Tint:
                if (Target.GetComponent<ITintable>() is { } tintable) tintable.Tint = ToColor(v);
                break;
            case TweenProperty.FillAmount:
                if (Target.GetComponent<Image>() is { } filled) filled.FillAmount = v.X;
                break;
        }
    }

    /// <summary>
    /// Channels stay on the 0 to 255 scale, in the order red, green, blue, alpha that ToColor
    /// expects.
    /// </summary>
    public static Vector4 ToVector(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);

    /// <summary>
    /// Clamping matters for overshooting curves: OutBack from 0 to 255 reaches about 277 halfway,
    /// which cannot be held in a byte.
    /// </summary>
    public static SKColor ToColor(Vector4 v) =>
        new((byte)Math.Clamp(MathF.Round(v.X), 0, 255), (byte)Math.Clamp(MathF.Round(v.Y), 0, 255),
            (byte)Math.Clamp(MathF.Round(v.Z), 0, 255), (byte)Math.Clamp(MathF.Round(v.W), 0, 255));
}
