using Orvanta.Platform.Core;
using Orvanta.Platform.Input;

namespace Orvanta;

/// <summary>
/// Tells when the pointer presses and releases the position slider of its element. Put before the slider on
/// the element, so the press is known before the slider's first value change.
/// </summary>
public sealed class SliderPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? onPress;
    public Action? onRelease;

    public void OnPointerDown(PointerEvent e) => onPress?.Invoke();

    public void OnPointerUp(PointerEvent e) => onRelease?.Invoke();
}
