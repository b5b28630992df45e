/*
 * Maps pointer positions and arrow keys to a number in a range and shows it by moving anchors.
 * Every change, including a new bound, ends in SetValue, which constrains and stores the value,
 * updates the anchors and only then raises the event. Pointer input goes through NormalizedValue,
 * while keys add a step to the raw value. Direction is read by the anchors, the pointer mapping
 * and the key sign, and the three must agree.
 */
using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;

namespace Orvanta.Platform.Widgets;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along
/// the slider (or the arrow keys while focused). <see cref="FillRect"/> is stretched from the start to the
/// value and <see cref="HandleRect"/> is anchored at it, both by their anchors inside their parent.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1, _value;
    private bool _whole;

    public event Action<float>? OnValueChanged;

    public Element? FillRect { get; set; }
    public Element? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Moving a bound constrains the value again and can raise OnValueChanged. With the defaults,
    /// setting MinValue to 10 first gives the range 1 to 10 and moves the value from 0 to 1.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; SetValue(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; SetValue(_value, true); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; SetValue(_value, true); } }

    public float Value { get => _value; set => SetValue(value, true); }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing zero by zero.
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float value) => SetValue(value, false);

    private float Constrain(float value)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so inverted bounds are put in
        // order first.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        return _whole ? MathF.Round(value) : value;
    }

    private void SetValue(float value, bool notify)
    {
        value = Constrain(value);
        var changed = value != _value;
        _value = value;
        // Needed even when the value is unchanged, since a new bound moves its share: 5 of 10 is
        // 0.5, 5 of 20 is 0.25.
        UpdateVisuals();
        if (changed)
        {
            MarkDirty();
            if (notify) OnValueChanged?.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            var r = FillRect.Rect;
            // At a quarter the fill spans 0 to 0.25, or 0.75 to 1 when reversed; the cross-axis
            // anchors are kept.
            var (lo, hi) = reversed ? (1 - t, 1f) : (0f, t);
            r.AnchorMin = vertical ? new Vector2(r.AnchorMin.X, lo) : new Vector2(lo, r.AnchorMin.Y);
            r.AnchorMax = vertical ? new Vector2(r.AnchorMax.X, hi) : new Vector2(hi, r.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            var r = HandleRect.Rect;
            var at = reversed ? 1 - t : t;
            r.AnchorMin = vertical ? new Vector2(r.AnchorMin.X, at) : new Vector2(at, r.AnchorMin.Y);
            r.AnchorMax = vertical ? new Vector2(r.AnchorMax.X, at) : new Vector2(at, r.AnchorMax.Y);
        }
    }

    /// <summary>Sets the value from a pointer position (canvas units) along the slider's own rectangle.</summary>
    private void SetFromPointer(PointerEvent e)
    {
        // Without an inverse, as with a zero scale, the pointer cannot be mapped and the value
        // stays.
        if (!Interactable || !Rect.WorldMatrix.TryInvert(out var inverse)) return;
        var p = inverse.MapPoint(e.X, e.Y);
        var box = Rect.ScreenRect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (p.X - box.Left) / box.Width,
            SliderDirection.RightToLeft => (box.Right - p.X) / box.Width,
            SliderDirection.BottomToTop => (box.Bottom - p.Y) / box.Height,
            _ => (p.Y - box.Top) / box.Height,
        };
        // A box of zero width or height gives infinity or NaN, which is dropped; NormalizedValue
        // clamps points beyond the ends.
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e);
    }

    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e);
    public void OnDrag(PointerEvent e) => SetFromPointer(e);
    public void OnEndDrag(PointerEvent e) { }

    public override bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (!Interactable) return false;
        var step = _whole ? 1 : (_max - _min) * 0.1f;
        var sign = key switch
        {
            Key.Right or Key.Up => 1,
            Key.Left or Key.Down => -1,
            _ => 0,
        };
        if (sign == 0) return false;
        // Keeps the handle moving with the arrow: in RightToLeft the Right key lowers the value.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) sign = -sign;
        Value = _value + sign * step;
        return true;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        // Assigning FillRect or HandleRect moves no anchors, so parts set since the last update
        // are placed here.
        UpdateVisuals();
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        base.OnCloned(map);
        FillRect = map.Remap(FillRect);
        HandleRect = map.Remap(HandleRect);
        OnValueChanged = null;
    }
}
