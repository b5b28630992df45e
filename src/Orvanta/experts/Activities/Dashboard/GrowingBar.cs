using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// A bar that grows from its size on show to the size it is given, over a fixed time of the frame clock
/// (so the motion takes as long on a slow frame rate as on a fast one). The size aimed at is
/// <see cref="Target"/>; an element left inactive while at zero draws nothing.
/// </summary>
public sealed class GrowingBar : Component
{
    public const float Seconds = 0.45f;

    private Vector2 _from;
    private float _elapsed = Seconds;

    /// <summary>The size the bar ends at.</summary>
    public Vector2 Target { get; private set; }

    public bool Growing => _elapsed < Seconds;

    /// <summary>Aims the bar at <paramref name="size"/>, starting from its size now.</summary>
    public void GrowTo(Vector2 size)
    {
        _from = Rect.SizeDelta;
        Target = size;
        _elapsed = _from == size ? Seconds : 0;
        if (!Growing) Rect.SizeDelta = size;
        MarkDirty();
    }

    /// <summary>Sets the bar at <paramref name="size"/> at once.</summary>
    public void SetNow(Vector2 size)
    {
        Target = _from = size;
        _elapsed = Seconds;
        Rect.SizeDelta = size;
    }

    public override void Update()
    {
        if (!Growing) return;
        _elapsed = MathF.Min(Seconds, _elapsed + App.Clock.DeltaTime);
        var t = Easing.Evaluate(Ease.OutCubic, _elapsed / Seconds);
        Rect.SizeDelta = Vector2.Lerp(_from, Target, t);
        MarkDirty();
    }
}
