using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Rendering;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// A scroll area: its element is the viewport (it clips), <see cref="Content"/> the child that moves.
/// The content is anchored to the viewport's top (and left when scrolling sideways) and its size is its
/// own (a size fitter or a <see cref="VirtualList"/> sets it). Dragging moves it with the finger, a release
/// leaves it gliding (inertia) and a wheel notch glides it, eased, by <see cref="WheelRows"/> rows.
/// The offset is in units from the top-left: 0 is the top, <see cref="MaxOffset"/> the end.
/// A press on a button inside still clicks it unless the press turned into a drag.
/// </summary>
public sealed partial class ScrollRect : Component, IClipper, IPointerTarget, IDragHandler, IScrollHandler, IPointerDownHandler
{
    private Element? _content;
    private Vector2 _offset;
    private Vector2 _velocity;
    private Vector2 _prevOffset;
    private Vector2 _springVelocity;
    private bool _dragging;
    private Vector2 _dragRaw;
    private bool _gliding;
    private Vector2 _glideFrom, _glideTo;
    private float _glideTime;

    public event Action<Vector2>? OnValueChanged;

    public Element? Content
    {
        get => _content;
        set
        {
            if (_content == value) return;
            _content = value;
            AnchorContent();
            Apply(_offset, true);
        }
    }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the elastic spring takes to pull an overscrolled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Units a wheel notch scrolls when the rows' size cannot be told (no list and no rows in the content).</summary>
    public float ScrollSensitivity { get; set; } = 60;
    /// <summary>Rows a wheel notch scrolls.</summary>
    public float WheelRows { get; set; } = 3;
    /// <summary>Seconds the eased glide of a wheel notch takes.</summary>
    public float WheelGlideSeconds { get; set; } = 0.15f;
    public bool ClipsChildren { get; set; } = true;
    public bool IsPointerTarget => true;

    public bool IsDragging => _dragging;
    public Vector2 Velocity => _velocity;

    public Vector2 ViewportSize => new(Rect.Width, Rect.Height);

    public Vector2 ContentSize => _content == null ? Vector2.Zero : _content.Rect.SizeDelta;

    /// <summary>The largest offset: how far the content extends past the viewport.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, ContentSize - ViewportSize);

    /// <summary>How far the content is scrolled, from the top-left, in units.</summary>
    public Vector2 ScrollOffset
    {
        get => _offset;
        set { StopMovement(); Apply(Clamp(value), true); }
    }

    /// <summary>0..1 per axis: x from the left, y with 1 at the top and 0 at the bottom.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var max = MaxOffset;
            return new Vector2(max.X > 0 ? _offset.X / max.X : 0, max.Y > 0 ? 1 - _offset.Y / max.Y : 1);
        }
        set
        {
            var max = MaxOffset;
            ScrollOffset = new Vector2(Math.Clamp(value.X, 0, 1) * max.X, (1 - Math.Clamp(value.Y, 0, 1)) * max.Y);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public void ScrollToTop() => ScrollOffset = _offset with { Y = 0 };

    public void ScrollToBottom() => ScrollOffset = _offset with { Y = MaxOffset.Y };

    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _springVelocity = Vector2.Zero;
        _gliding = false;
    }

    /// <summary>Pins the content to the viewport's top (and left) so that its offset is its anchored position.</summary>
    private void AnchorContent()
    {
        if (_content == null) return;
        var r = _content.Rect;
        if (Vertical && (r.AnchorMin.Y != 1 || r.AnchorMax.Y != 1 || r.Pivot.Y != 1))
        {
            var height = r.AnchorMin.Y == r.AnchorMax.Y ? r.SizeDelta.Y : MathF.Max(r.Height, Rect.Height + r.SizeDelta.Y);
            r.AnchorMin = r.AnchorMin with { Y = 1 };
            r.AnchorMax = r.AnchorMax with { Y = 1 };
            r.Pivot = r.Pivot with { Y = 1 };
            r.SizeDelta = r.SizeDelta with { Y = height };
        }
        if (Horizontal && (r.AnchorMin.X != 0 || r.AnchorMax.X != 0 || r.Pivot.X != 0))
        {
            var width = r.AnchorMin.X == r.AnchorMax.X ? r.SizeDelta.X : MathF.Max(r.Width, Rect.Width + r.SizeDelta.X);
            r.AnchorMin = r.AnchorMin with { X = 0 };
            r.AnchorMax = r.AnchorMax with { X = 0 };
            r.Pivot = r.Pivot with { X = 0 };
            r.SizeDelta = r.SizeDelta with { X = width };
        }
    }

    private Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, MaxOffset);

    private void Apply(Vector2 offset, bool notify)
    {
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        var changed = offset != _offset;
        _offset = offset;
        if (_content != null)
        {
            var r = _content.Rect;
            r.AnchoredPosition = new Vector2(Horizontal ? -offset.X : r.AnchoredPosition.X, Vertical ? offset.Y : r.AnchoredPosition.Y);
        }
        if (changed && notify) OnValueChanged?.Invoke(NormalizedPosition);
        // Whatever was under a still pointer may have moved away from it.
        if (changed) Element?.App?.Input.ContentMoved();
    }

    public override void OnStart() => AnchorContent();

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        _content = map.Remap(_content);
        OnValueChanged = null;
        _dragging = false;
        _velocity = _springVelocity = Vector2.Zero;
        _gliding = false;
    }
}
