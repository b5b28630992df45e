using System.Numerics;
using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Animation;

/// <summary>
/// One-off tweens, timed by the frame clock: <c>Tween.Move(panel, new(0, -200), 0.25f)</c>. They run on
/// the root of the element's tree, so a tween may switch on an element that starts inactive.
/// </summary>
public static class Tween
{
    /// <summary>Calls <paramref name="step"/> each frame with eased progress 0..1 (1 exactly at the end).</summary>
    public static TweenHandle Run(Element owner, float duration, Action<float> step, Ease ease = Ease.OutCubic, Action? done = null)
    {
        var handle = new TweenHandle(t => step(t >= 1 ? 1 : Easing.Evaluate(ease, t)), Math.Max(0, duration), done);
        Runner(owner).Add(handle);
        return handle;
    }

    /// <summary>Plays a track (its delay included) as a one-off tween.</summary>
    public static TweenHandle Play(TweenTrack track, Action? done = null)
    {
        var begun = false;
        var handle = new TweenHandle(t =>
        {
            if (!begun) { begun = true; track.Begin(); }
            track.Apply(t * track.End);
        }, track.End, done);
        Runner(track.Target).Add(handle);
        return handle;
    }

    public static TweenHandle Move(Element e, Vector2 to, float duration, Ease ease = Ease.OutCubic, Action? done = null) =>
        Play(new TweenTrack(e, TweenProperty.AnchoredPosition, new Vector4(to, 0, 0), duration, ease), done);

    public static TweenHandle Scale(Element e, Vector2 to, float duration, Ease ease = Ease.OutCubic, Action? done = null) =>
        Play(new TweenTrack(e, TweenProperty.Scale, new Vector4(to, 0, 0), duration, ease), done);

    public static TweenHandle Rotate(Element e, float degrees, float duration, Ease ease = Ease.OutCubic, Action? done = null) =>
        Play(new TweenTrack(e, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration, ease), done);

    public static TweenHandle Fade(Element e, float alpha, float duration, Ease ease = Ease.OutCubic, Action? done = null) =>
        Play(new TweenTrack(e, TweenProperty.Alpha, new Vector4(alpha, 0, 0, 0), duration, ease), done);

    public static TweenHandle Color(Element e, SKColor to, float duration, Ease ease = Ease.OutCubic, Action? done = null) =>
        Play(new TweenTrack(e, TweenProperty.Color, TweenTrack.ToVector(to), duration, ease), done);

    public static TweenHandle Fill(Element e, float amount, float duration, Ease ease = Ease.OutCubic, Action? done = null) =>
        Play(new TweenTrack(e, TweenProperty.FillAmount, new Vector4(amount, 0, 0, 0), duration, ease), done);

    private static TweenRunner Runner(Element e)
    {
        var root = e.Root;
        return root.GetComponent<TweenRunner>() ?? root.AddComponent<TweenRunner>();
    }
}
