using System.Numerics;
using SkiaSharp;

namespace Orvanta.Platform.Core;

/// <summary>
/// Where an element sits inside its parent, by the usual anchor rules: anchors are fractions of the
/// parent's rectangle (0,0 lower left, 1,1 upper right), the pivot a fraction of the element's own
/// rectangle, and the anchored position the pivot's offset from the anchor reference point, y up.
/// Scale and rotation (degrees, counter-clockwise) turn the element and its children about the pivot.
/// </summary>
public sealed class RectTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private SKMatrix _projection = SKMatrix.Identity;

    internal RectTransform(Element element) => Element = element;

    public Element Element { get; }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector2 Scale { get => _scale; set => Set(ref _scale, value); }
    public float Rotation { get => _rotation; set { if (_rotation != value) { _rotation = value; Changed(); } } }

    /// <summary>
    /// A matrix applied after scale and rotation, in the same y-down canvas units as <see cref="ScreenRect"/>, before
    /// any transform of the parents. It may carry perspective, so an element can be laid onto any quadrilateral
    /// (a printed picture seen by a camera).
    /// </summary>
    public SKMatrix Projection
    {
        get => _projection;
        set
        {
            if (_projection.Equals(value)) return;
            _projection = value;
            Changed();
        }
    }

    /// <summary>Lower left corner relative to the lower left anchor reference.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>Upper right corner relative to the upper right anchor reference.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + _sizeDelta * _pivot;
        }
    }

    /// <summary>The resolved rectangle in y-up interface units of the canvas.</summary>
    public RectF RectUp { get; internal set; }

    /// <summary>The resolved rectangle in y-down canvas units, before this element's own scale and rotation.</summary>
    public SKRect ScreenRect { get; internal set; }

    /// <summary>Maps this element's y-down canvas coordinates to the canvas, with every scale and rotation above it.</summary>
    public SKMatrix WorldMatrix { get; internal set; } = SKMatrix.Identity;

    public float Width => RectUp.Width;
    public float Height => RectUp.Height;

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f, 0.5f);
        OffsetMin = new(left, bottom);
        OffsetMax = new(-right, -top);
        return this;
    }

    /// <summary>Places the element by its top-left corner, measured from the parent's top-left corner, y down.</summary>
    public RectTransform PlaceTopLeft(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = new(0, 1);
        Pivot = new(0, 1);
        AnchoredPosition = new(x, -y);
        SizeDelta = new(width, height);
        return this;
    }

    /// <summary>Spans the parent's width (with margins) at a distance from its top, y down.</summary>
    public RectTransform TopBand(float top, float height, float left = 0, float right = 0)
    {
        AnchorMin = new(0, 1);
        AnchorMax = new(1, 1);
        Pivot = new(0.5f, 1);
        SizeDelta = new(-(left + right), height);
        AnchoredPosition = new((left - right) / 2, -top);
        return this;
    }

    /// <summary>Spans the parent's width (with margins) at a distance above its bottom edge.</summary>
    public RectTransform BottomBand(float bottom, float height, float left = 0, float right = 0)
    {
        AnchorMin = new(0, 0);
        AnchorMax = new(1, 0);
        Pivot = new(0.5f, 0);
        SizeDelta = new(-(left + right), height);
        AnchoredPosition = new((left - right) / 2, bottom);
        return this;
    }

    /// <summary>Centres the element horizontally at a distance from the parent's top, y down.</summary>
    public RectTransform TopCenter(float top, float width, float height, float x = 0)
    {
        AnchorMin = AnchorMax = new(0.5f, 1);
        Pivot = new(0.5f, 1);
        AnchoredPosition = new(x, -top);
        SizeDelta = new(width, height);
        return this;
    }

    /// <summary>Centres the element at an offset from the parent's centre (y up).</summary>
    public RectTransform Center(float width, float height, float x = 0, float y = 0)
    {
        AnchorMin = AnchorMax = Pivot = new(0.5f, 0.5f);
        AnchoredPosition = new(x, y);
        SizeDelta = new(width, height);
        return this;
    }

    /// <summary>The rectangle this transform gives inside a parent rectangle (y-up units).</summary>
    public RectF Resolve(RectF parent)
    {
        var refMin = new Vector2(parent.X + parent.Width * _anchorMin.X, parent.Y + parent.Height * _anchorMin.Y);
        var refMax = new Vector2(parent.X + parent.Width * _anchorMax.X, parent.Y + parent.Height * _anchorMax.Y);
        var size = refMax - refMin + _sizeDelta;
        var pivotPoint = refMin + (refMax - refMin) * _pivot + _anchoredPosition;
        var min = pivotPoint - size * _pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The one place where y-up interface units become y-down canvas units.</summary>
    public static SKRect ToCanvas(RectF r, float canvasHeight) =>
        new(r.X, canvasHeight - r.YMax, r.XMax, canvasHeight - r.Y);

    /// <summary>This element's own scale and rotation about its pivot, in y-down canvas units.</summary>
    internal SKMatrix LocalMatrix(SKRect rect)
    {
        if (_projection.IsIdentity) return TurnMatrix(rect);
        return SKMatrix.Concat(_projection, TurnMatrix(rect));
    }

    private SKMatrix TurnMatrix(SKRect rect)
    {
        if (_scale == Vector2.One && _rotation == 0) return SKMatrix.Identity;
        var px = rect.Left + rect.Width * _pivot.X;
        var py = rect.Bottom - rect.Height * _pivot.Y;
        var m = SKMatrix.CreateScale(_scale.X, _scale.Y, px, py);
        // Counter-clockwise on screen is a negative angle once y points down.
        return SKMatrix.Concat(SKMatrix.CreateRotationDegrees(-_rotation, px, py), m);
    }

    internal void CopyFrom(RectTransform o)
    {
        _anchorMin = o._anchorMin; _anchorMax = o._anchorMax; _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition; _sizeDelta = o._sizeDelta; _scale = o._scale; _rotation = o._rotation;
        _projection = o._projection;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed() => Element.App?.InvalidateLayout();
}
