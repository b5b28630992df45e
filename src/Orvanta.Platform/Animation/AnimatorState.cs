using System.Numerics;
using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the tweens that run when it is entered. Built fluently.</summary>
public sealed class AnimatorState
{
    private readonly List<TweenTrack> _tracks = [];

    public AnimatorState(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<TweenTrack> Tracks => _tracks;

    /// <summary>Seconds until the last track has ended.</summary>
    public float Duration => _tracks.Count == 0 ? 0 : _tracks.Max(t => t.End);

    public AnimatorState Add(TweenTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimatorState Move(Element e, Vector2 to, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.AnchoredPosition, new Vector4(to, 0, 0), duration, ease, delay));

    public AnimatorState Size(Element e, Vector2 to, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.SizeDelta, new Vector4(to, 0, 0), duration, ease, delay));

    public AnimatorState Scale(Element e, Vector2 to, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.Scale, new Vector4(to, 0, 0), duration, ease, delay));

    public AnimatorState Rotate(Element e, float degrees, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration, ease, delay));

    /// <summary>Fades the element's CanvasGroup (added when missing).</summary>
    public AnimatorState Fade(Element e, float alpha, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.Alpha, new Vector4(alpha, 0, 0, 0), duration, ease, delay));

    public AnimatorState Color(Element e, SKColor to, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.Color, TweenTrack.ToVector(to), duration, ease, delay));

    public AnimatorState Tint(Element e, SKColor to, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.Tint, TweenTrack.ToVector(to), duration, ease, delay));

    public AnimatorState Fill(Element e, float amount, float duration, Ease ease = Ease.OutCubic, float delay = 0) =>
        Add(new TweenTrack(e, TweenProperty.FillAmount, new Vector4(amount, 0, 0, 0), duration, ease, delay));

    /// <summary>Switches the element on when the state starts (true), or off once <paramref name="after"/> seconds have passed (false).</summary>
    public AnimatorState Active(Element e, bool active, float after = 0) =>
        Add(new TweenTrack(e, TweenProperty.Active, new Vector4(active ? 1 : 0, 0, 0, 0), 0, Ease.Linear, active ? 0 : after));

    /// <summary>Off at the end of the state's other tracks (use after adding them).</summary>
    public AnimatorState DeactivateAtEnd(Element e) => Active(e, false, Duration);

    internal AnimatorState CloneFor(IReadOnlyDictionary<Element, Element> map)
    {
        var copy = new AnimatorState(Name);
        foreach (var t in _tracks) copy._tracks.Add(t.CloneFor(map));
        return copy;
    }
}
