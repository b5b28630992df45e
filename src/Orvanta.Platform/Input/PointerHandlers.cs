namespace Orvanta.Platform.Input;

/// <summary>Components that take part in hit testing. Graphics that are not targets let the pointer through.</summary>
public interface IPointerTarget
{
    bool IsPointerTarget { get; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>A press and release on the same element without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler { void OnScroll(PointerEvent e); }

/// <summary>Focusable controls: Tab moves between them, keys and typed text go to the focused one.</summary>
public interface IFocusable
{
    bool CanFocus { get; }
    void OnFocus();
    void OnBlur();
    /// <summary>Returns true when the key was used.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);
    void OnText(string text);
}

/// <summary>The pointer came over this element or one of its descendants.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

/// <summary>The pointer left this element and its descendants.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
