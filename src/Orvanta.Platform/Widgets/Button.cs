using Orvanta.Platform.Core;
using Orvanta.Platform.Input;

namespace Orvanta.Platform.Widgets;

/// <summary>A pressable control: a click (press and release without a drag), Enter or Space while focused, or <see cref="Click"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    /// <summary>Clicks the button as the user would: nothing happens while it is not interactable or not active.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    public override bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Space)) return false;
        Click();
        return true;
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        base.OnCloned(map);
        OnClick = null;
    }
}
