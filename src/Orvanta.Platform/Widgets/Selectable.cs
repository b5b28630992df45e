using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// Base of the controls the user operates. It tracks hover, press, focus and interactability and maps the
/// resulting <see cref="SelectionState"/> to looks in one place, <see cref="DoStateTransition"/>: a tint of
/// the <see cref="TargetGraphic"/> faded over frame time, or a trigger of the same name on an
/// <see cref="Animator"/>. A keyboard-focused control also draws a focus ring around itself.
/// </summary>
public abstract class Selectable : Component, IPointerTarget, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IFocusable, IGraphic
{
    private bool _interactable = true;
    private bool _pressed, _hovered;
    private bool _focusVisible;
    private SelectionState _state;
    private SKColor _tintFrom, _tintTo;
    private float _fadeElapsed, _fadeDuration;
    private bool _fading;
    private SKPaint? _ringPaint;
    /// <summary>
    /// Indexed by the state's number, so SelectionState must keep values that run from 0 without
    /// gaps.
    /// </summary>
    private static readonly string[] StateNames = Enum.GetNames<SelectionState>();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            // Stored before the focus is dropped, so a RefreshState run from OnBlur already
            // evaluates to Disabled.
            _interactable = value;
            if (!value) { _pressed = false; if (HasFocus) App.Input.Focus(null); }
            RefreshState(false);
        }
    }

    /// <summary>The graphic the state tints (usually the control's background image).</summary>
    public ITintable? TargetGraphic { get; set; }
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    /// <summary>Receives the triggers "Normal", "Highlighted", "Pressed", "Selected" and "Disabled" when <see cref="Transition"/> is Animation.</summary>
    public Animator? Animator { get; set; }
    /// <summary>Whether Tab stops at this control.</summary>
    public bool Navigable { get; set; } = true;

    public bool FocusRing { get; set; } = true;
    public SKColor FocusRingColor { get; set; } = new(0, 98, 167, 200);
    public float FocusRingWidth { get; set; } = 3;
    /// <summary>
    /// A negative radius takes the corner radius of TargetGraphic when that is an Image, else 0.
    /// </summary>
    public float FocusRingCornerRadius { get; set; } = -1;

    public SelectionState State => _state;
    /// <summary>
    /// Asked from the app's input each time rather than stored; false while the control has no
    /// element or app.
    /// </summary>
    public bool HasFocus => Element?.App?.Input.Focused == this;
    public bool IsPressed => _pressed;
    public bool IsPointerTarget => true;
    public virtual bool CanFocus => Navigable && _interactable && IsActiveAndEnabled;

    /// <summary>Whether the focus ring shows while focused: after Tab or code, not after a click, for buttons.</summary>
    protected virtual bool ShowsFocusRing => _focusVisible;

    /// <summary>
    /// The order is the priority: a control both pressed and hovered is Pressed, and a focused one
    /// under the pointer is Highlighted, not Selected.
    /// </summary>
    protected SelectionState Evaluate() =>
        !_interactable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : HasFocus ? SelectionState.Selected
        : SelectionState.Normal;

    protected void RefreshState(bool instant)
    {
        var state = Evaluate();
        // An unchanged state only repaints, so a running fade is not started over. OnEnable passes
        // instant to force the look even when the state is the same.
        if (state == _state && !instant) { MarkDirty(); return; }
        _state = state;
        DoStateTransition(state, instant);
        MarkDirty();
    }

    /// <summary>The one place where a state becomes a look.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (Transition)
        {
            case Transition.ColorTint when TargetGraphic != null:
                var to = Colors.For(state);
                // The fade starts from the tint shown now, so a state that changes halfway through
                // a fade causes no jump.
                if (instant || Colors.FadeDuration <= 0) { TargetGraphic.Tint = to; _fading = false; }
                else { _tintFrom = TargetGraphic.Tint; _tintTo = to; _fadeElapsed = 0; _fadeDuration = Colors.FadeDuration; _fading = true; }
                break;
            case Transition.Animation when Animator != null:
                // Clears triggers left from earlier states, so only the newest one is pending.
                foreach (var name in StateNames) Animator.ResetTrigger(name);
                Animator.SetTrigger(StateNames[(int)state]);
                break;
        }
    }

    public override void OnEnable() => RefreshState(true);

    /// <summary>
    /// Sets the normal tint directly, since a fade needs Update to finish. The hover flag is
    /// cleared too, so the control does not come back highlighted.
    /// </summary>
    public override void OnDisable()
    {
        _pressed = _hovered = false;
        _state = SelectionState.Normal;
        if (Transition == Transition.ColorTint && TargetGraphic != null) TargetGraphic.Tint = Colors.Normal;
        _fading = false;
    }

    public override void Update()
    {
        if (!_fading || TargetGraphic == null) return;
        _fadeElapsed += App.Clock.DeltaTime;
        // With a duration of 0.1, 0.025 elapsed gives 0.25; the cap at 1 makes the last step land
        // exactly on _tintTo.
        var t = _fadeDuration <= 0 ? 1 : Math.Min(1, _fadeElapsed / _fadeDuration);
        TargetGraphic.Tint = Rendering.Colors.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1) _fading = false;
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        // Undoes what OnFocus set, so a click hides the ring only when the focus arrived before
        // this call. It runs for a disabled control as well.
        _focusVisible = false;
        if (!_interactable) return;
        _pressed = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        // A release without a press is ignored, as when the control was disabled while held down.
        if (!_pressed) return;
        _pressed = false;
        RefreshState(false);
    }

    /// <summary>
    /// Hover is tracked even while disabled, so a control enabled under the pointer turns
    /// Highlighted at once.
    /// </summary>
    public void OnPointerEnter(PointerEvent e) { _hovered = true; RefreshState(false); }

    public void OnPointerExit(PointerEvent e) { _hovered = false; RefreshState(false); }

    public virtual void OnFocus() { _focusVisible = true; RefreshState(false); }

    public virtual void OnBlur() { _focusVisible = false; RefreshState(false); }

    public virtual bool OnKey(Key key, KeyModifiers modifiers) => false;

    public virtual void OnText(string text) { }

    /// <summary>
    /// Where <see cref="Draw"/> may put pixels, in the element's units: the focus ring's box while it shows,
    /// nothing otherwise (every change of focus redraws); null when it cannot be told. A kind that draws more overrides it.
    /// </summary>
    internal virtual SKRect? InkBounds(SKRect rect) =>
        !FocusRing || !HasFocus || !ShowsFocusRing || FocusRingWidth <= 0 ? SKRect.Empty : SKRect.Inflate(rect, FocusRingWidth + 2, FocusRingWidth + 2);

    public virtual void Draw(DrawContext context)
    {
        if (!FocusRing || !HasFocus || !ShowsFocusRing || FocusRingWidth <= 0) return;
        _ringPaint ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        _ringPaint.StrokeWidth = FocusRingWidth;
        _ringPaint.Color = Rendering.Colors.WithAlpha(FocusRingColor, context.Alpha);
        var radius = FocusRingCornerRadius >= 0 ? FocusRingCornerRadius : (TargetGraphic as Image)?.CornerRadius ?? 0;
        // Half the stroke plus a gap of 2: a width of 3 gives 3.5, which puts the ring's inner
        // edge 2 units outside the control. The radius grows by the same amount to keep the
        // corners parallel.
        var grow = FocusRingWidth / 2 + 2;
        var r = SKRect.Inflate(context.Rect, grow, grow);
        context.Canvas.DrawRoundRect(r, radius + grow, radius + grow, _ringPaint);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        TargetGraphic = map.Remap(TargetGraphic);
        Animator = map.Remap(Animator);
        _pressed = _hovered = _focusVisible = _fading = false;
        // Dropped, not disposed: disposing would break a source control that still draws with the
        // same paint.
        _ringPaint = null;
    }

    public override void OnDestroy()
    {
        _ringPaint?.Dispose();
        _ringPaint = null;
    }
}
