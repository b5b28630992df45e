using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;

namespace Orvanta.Platform.Input;

/// <summary>
/// Turns host events into widget calls: presses and clicks go to the element under the pointer (or the
/// nearest ancestor that handles them), a press that moves far enough becomes a drag of the nearest
/// draggable ancestor, the wheel scrolls the nearest scrollable, keys and text go to the focused control.
/// Tab and Shift+Tab move the focus; every key also lands in <see cref="Keyboard"/> for polling.
/// </summary>
public sealed class InputRouter
{
    private const float DragThreshold = 10f;
    private readonly App _app;
    private Element? _pressed;
    private IDragHandler? _dragTarget;
    private bool _dragging;
    private float _pressX, _pressY, _lastX, _lastY;
    private readonly List<Element> _hoverChain = [];
    private readonly List<Element> _newChain = [];

    public InputRouter(App app) => _app = app;

    public KeyboardState Keyboard { get; } = new();
    public IFocusable? Focused { get; private set; }
    public float PointerX { get; private set; }
    public float PointerY { get; private set; }

    public void Focus(IFocusable? target)
    {
        if (Focused == target) return;
        var old = Focused;
        Focused = target;
        if (old != null) _app.Guard(old.OnBlur);
        if (target != null) _app.Guard(target.OnFocus);
        _app.Invalidate();
    }

    private bool _pointerKnown;

    /// <summary>True when content moved since the hover was last worked out; the next frame works it out again.</summary>
    public bool HoverStale { get; private set; }

    /// <summary>Tells the router that elements moved (a list scrolled) while the pointer may have stood still.</summary>
    public void ContentMoved() => HoverStale = _pointerKnown;

    internal void NewFrame()
    {
        Keyboard.NewFrame();
        if (!HoverStale) return;
        HoverStale = false;
        // A press in progress keeps its target; the hover catches up once the pointer is let go or moves.
        if (_pressed == null) UpdateHover(PointerX, PointerY);
    }

    /// <summary>Handles one event; pointer coordinates already in canvas units.</summary>
    internal void Dispatch(InputEvent ev, float x, float y)
    {
        if (Focused is Component { IsActiveAndEnabled: false }) Focus(null);
        switch (ev.Kind)
        {
            case InputEventKind.PointerDown: PointerDown(x, y); break;
            case InputEventKind.PointerMove: PointerMove(x, y); break;
            case InputEventKind.PointerUp: PointerUp(x, y); break;
            case InputEventKind.Wheel: Wheel(x, y, ev.WheelY); break;
            case InputEventKind.KeyDown: Keyboard.Press(ev.Key); KeyDown(ev.Key, ev.Modifiers); break;
            case InputEventKind.KeyRepeat: KeyDown(ev.Key, ev.Modifiers); break;
            case InputEventKind.KeyUp: Keyboard.Release(ev.Key); break;
            case InputEventKind.Text: if (Focused != null && ev.Text != null) _app.Guard(() => Focused.OnText(ev.Text)); break;
        }
    }

    private void PointerDown(float x, float y)
    {
        PointerX = x; PointerY = y;
        _pointerKnown = true;
        var hit = HitTester.Hit(_app.LiveRoots, x, y);
        _pressed = hit;
        _dragging = false;
        _pressX = _lastX = x;
        _pressY = _lastY = y;
        _dragTarget = hit == null ? null : FindUp<IDragHandler>(hit);
        var focusable = hit == null ? null : FindUp<IFocusable>(hit);
        Focus(focusable is { CanFocus: true } ? focusable : null);
        if (hit != null) Bubble<IPointerDownHandler>(hit, new PointerEvent { X = x, Y = y }, (h, e) => h.OnPointerDown(e));
    }

    private void PointerMove(float x, float y)
    {
        PointerX = x; PointerY = y;
        _pointerKnown = true;
        UpdateHover(x, y);
        if (_pressed == null) return;
        var dx = x - _lastX;
        var dy = y - _lastY;
        _lastX = x; _lastY = y;
        if (!_dragging && _dragTarget != null &&
            MathF.Abs(x - _pressX) + MathF.Abs(y - _pressY) >= DragThreshold)
        {
            _dragging = true;
            var begin = new PointerEvent { X = x, Y = y, DeltaX = x - _pressX, DeltaY = y - _pressY };
            _app.Guard(() => _dragTarget.OnBeginDrag(begin));
            return;
        }
        if (_dragging && _dragTarget != null)
        {
            var e = new PointerEvent { X = x, Y = y, DeltaX = dx, DeltaY = dy };
            _app.Guard(() => _dragTarget.OnDrag(e));
        }
    }

    private void PointerUp(float x, float y)
    {
        PointerX = x; PointerY = y;
        var pressed = _pressed;
        _pressed = null;
        var e = new PointerEvent { X = x, Y = y };
        if (pressed != null) Bubble<IPointerUpHandler>(pressed, e, (h, ev) => h.OnPointerUp(ev));
        if (_dragging)
        {
            _dragging = false;
            var target = _dragTarget;
            _dragTarget = null;
            if (target != null) _app.Guard(() => target.OnEndDrag(e));
            return;
        }
        _dragTarget = null;
        if (pressed == null || pressed.IsDestroyed || !pressed.ActiveInHierarchy) return;
        var hit = HitTester.Hit(_app.LiveRoots, x, y);
        if (hit == null || !IsSelfOrAncestor(pressed, hit)) return;
        Bubble<IPointerClickHandler>(pressed, new PointerEvent { X = x, Y = y }, (h, ev) => h.OnPointerClick(ev));
    }

    /// <summary>Tells elements the pointer entered or left them (an element counts as hovered while a descendant is).</summary>
    private void UpdateHover(float x, float y)
    {
        var hit = HitTester.Hit(_app.LiveRoots, x, y);
        if (_hoverChain.Count > 0 ? _hoverChain[0] == hit : hit == null) return;
        _newChain.Clear();
        for (var p = hit; p != null; p = p.Parent) _newChain.Add(p);
        var e = new PointerEvent { X = x, Y = y };
        foreach (var old in _hoverChain)
            if (!_newChain.Contains(old) && !old.IsDestroyed) Notify<IPointerExitHandler>(old, h => h.OnPointerExit(e));
        foreach (var now in _newChain)
            if (!_hoverChain.Contains(now)) Notify<IPointerEnterHandler>(now, h => h.OnPointerEnter(e));
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
    }

    private void Notify<T>(Element element, Action<T> call) where T : class
    {
        foreach (var c in element.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled) _app.Guard(() => call(handler));
    }

    private void Wheel(float x, float y, float wheelY)
    {
        var hit = HitTester.Hit(_app.LiveRoots, x, y);
        if (hit != null) Bubble<IScrollHandler>(hit, new PointerEvent { X = x, Y = y, WheelY = wheelY }, (h, e) => h.OnScroll(e));
    }

    private void KeyDown(Key key, KeyModifiers mods)
    {
        if (Focused != null)
        {
            var used = false;
            _app.Guard(() => used = Focused.OnKey(key, mods));
            if (used) return;
        }
        if (key == Key.Tab) MoveFocus((mods & KeyModifiers.Shift) != 0 ? -1 : 1);
    }

    /// <summary>Moves the focus to the next (or previous) focusable control in tree order.</summary>
    public void MoveFocus(int direction)
    {
        var all = _app.LiveRoots.SelectMany(r => r.GetComponentsInChildren<IFocusable>())
            .Where(f => f.CanFocus && f is Component { IsActiveAndEnabled: true }).ToList();
        if (all.Count == 0) return;
        var index = Focused == null ? -1 : all.IndexOf(Focused);
        var next = index < 0 ? (direction > 0 ? 0 : all.Count - 1) : (index + direction + all.Count) % all.Count;
        Focus(all[next]);
    }

    private static bool IsSelfOrAncestor(Element ancestor, Element e)
    {
        for (var p = e; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    private static T? FindUp<T>(Element e) where T : class
    {
        for (var p = e; p != null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    private void Bubble<T>(Element start, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        for (var p = start; p != null && !e.Handled; p = p.Parent)
        {
            foreach (var c in p.Components.ToArray())
            {
                if (c is T handler && c.IsActiveAndEnabled)
                {
                    _app.Guard(() => call(handler, e));
                    e.Handled = true;
                }
            }
        }
    }
}
