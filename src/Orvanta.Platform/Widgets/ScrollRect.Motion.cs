using System.Numerics;
using Orvanta.Platform.Input;

namespace Orvanta.Platform.Widgets;

public sealed partial class ScrollRect
{
    private ScrollRect? _forward;

    public void OnPointerDown(PointerEvent e) => StopMovement();

    public void OnBeginDrag(PointerEvent e)
    {
        // A drag across the only axis this area scrolls belongs to the scroll area around it (a carousel inside a list).
        var sideways = MathF.Abs(e.DeltaX) > MathF.Abs(e.DeltaY);
        if ((sideways && !Horizontal) || (!sideways && !Vertical))
        {
            _forward = Element.Parent?.GetComponentInParent<ScrollRect>();
            if (_forward is { IsActiveAndEnabled: true }) { _forward.OnBeginDrag(e); return; }
            _forward = null;
        }
        _dragging = true;
        StopMovement();
        _dragRaw = _offset;
        _prevOffset = _offset;
        // The pointer already travelled the drag threshold since the press: follow it from the press point.
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (_forward != null) { _forward.OnDrag(e); return; }
        if (!_dragging) return;
        _dragRaw -= new Vector2(Horizontal ? e.DeltaX : 0, Vertical ? e.DeltaY : 0);
        Apply(MovementType == MovementType.Elastic ? Stretch(_dragRaw) : Clamp(_dragRaw), true);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_forward != null) { _forward.OnEndDrag(e); _forward = null; return; }
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEvent e)
    {
        var step = e.WheelY * WheelStep;
        // Notches that come while a glide runs add to where it is going, so a fast spin goes further.
        var start = _gliding ? _glideTo : _offset;
        var target = Clamp(Vertical ? start with { Y = start.Y - step } : start with { X = start.X - step });
        StopMovement();
        if (target == _offset) return;
        _glideFrom = _offset;
        _glideTo = target;
        _glideTime = 0;
        _gliding = true;
    }

    /// <summary>Units one wheel notch moves: <see cref="WheelRows"/> rows, never more than most of the viewport.</summary>
    public float WheelStep
    {
        get
        {
            var row = RowHeightHint();
            var view = Vertical ? ViewportSize.Y : ViewportSize.X;
            var step = WheelRows * row;
            return view > 0 ? MathF.Min(step, view * 0.9f) : step;
        }
    }

    /// <summary>The height (or width) of one row: the list's stride, else the middle size of the content's rows, else <see cref="ScrollSensitivity"/>.</summary>
    private float RowHeightHint()
    {
        if (Element.GetComponent<VirtualList>() is { } list) return list.Stride;
        if (_content == null) return ScrollSensitivity;
        var sizes = new List<float>();
        foreach (var child in _content.Children)
            if (child.ActiveSelf) sizes.Add(Vertical ? child.Rect.Height : child.Rect.Width);
        sizes.RemoveAll(v => v < 1);
        if (sizes.Count == 0) return ScrollSensitivity;
        sizes.Sort();
        return sizes[sizes.Count / 2];
    }

    /// <summary>True while the content moves by itself: a glide after a release or a wheel notch, or a spring back from past an end.</summary>
    public bool IsMoving => _dragging || _gliding || _velocity != Vector2.Zero || _springVelocity != Vector2.Zero || Clamp(_offset) != _offset;

    /// <summary>The wheel's eased glide to its target; returns true while it runs.</summary>
    private bool Glide(float dt)
    {
        if (!_gliding) return false;
        _glideTime += dt;
        var t = Math.Min(1, _glideTime / WheelGlideSeconds);
        var eased = 1 - MathF.Pow(1 - t, 3);
        // The content may have shrunk while gliding: never glide past the end.
        Apply(Clamp(Vector2.Lerp(_glideFrom, _glideTo, eased)), true);
        if (t >= 1) _gliding = false;
        return true;
    }

    public override void Update()
    {
        var dt = App.Clock.DeltaTime;
        if (dt <= 0 || _content == null) return;
        if (_dragging)
        {
            var v = (_offset - _prevOffset) / dt;
            _velocity = Vector2.Lerp(_velocity, v, MathF.Min(1, dt * 10));
            _prevOffset = _offset;
            return;
        }
        _prevOffset = _offset;
        if (Glide(dt)) return;
        var max = MaxOffset;
        var offset = _offset;
        var velocity = _velocity;
        var spring = _springVelocity;
        Settle(ref offset.X, ref velocity.X, ref spring.X, max.X, dt);
        Settle(ref offset.Y, ref velocity.Y, ref spring.Y, max.Y, dt);
        _velocity = velocity;
        _springVelocity = spring;
        if (offset != _offset) Apply(offset, true);
    }

    /// <summary>One axis after a release: spring back from past an end, or glide and slow down.</summary>
    private void Settle(ref float offset, ref float velocity, ref float spring, float max, float dt)
    {
        var target = Math.Clamp(offset, 0, max);
        if (offset != target)
        {
            if (MovementType == MovementType.Clamped) { offset = target; velocity = 0; return; }
            velocity = 0;
            offset = SmoothDamp(offset, target, ref spring, Elasticity, dt);
            if (MathF.Abs(offset - target) < 0.05f) { offset = target; spring = 0; }
            return;
        }
        spring = 0;
        if (!Inertia || MathF.Abs(velocity) < 1) { velocity = 0; return; }
        velocity *= MathF.Pow(DecelerationRate, dt);
        offset += velocity * dt;
        if (MathF.Abs(velocity) < 1) velocity = 0;
        if (MovementType == MovementType.Clamped && (offset < 0 || offset > max))
        {
            offset = Math.Clamp(offset, 0, max);
            velocity = 0;
        }
    }

    /// <summary>Past an end, the content follows the finger less and less (a rubber band).</summary>
    private Vector2 Stretch(Vector2 raw)
    {
        var max = MaxOffset;
        var view = ViewportSize;
        return new Vector2(Band(raw.X, max.X, view.X), Band(raw.Y, max.Y, view.Y));
    }

    private static float Band(float raw, float max, float view)
    {
        if (view <= 0) return Math.Clamp(raw, 0, max);
        if (raw < 0) return -Rubber(-raw, view);
        if (raw > max) return max + Rubber(raw - max, view);
        return raw;
    }

    private static float Rubber(float over, float view) => (1 - 1 / (over * 0.55f / view + 1)) * view;

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
