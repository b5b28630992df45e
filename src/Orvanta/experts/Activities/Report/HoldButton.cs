using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>A button that tells when it goes down and when it comes up, for actions that repeat while held.</summary>
public sealed class HoldButton : Selectable
{
    /// <summary>True when pressed, false when released.</summary>
    public event Action<bool>? OnHold;

    public bool Held { get; private set; }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!Interactable || Held) return;
        Held = true;
        OnHold?.Invoke(true);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        Release();
    }

    /// <summary>Enter or Space on the focused button steps once, as a tap does.</summary>
    public override bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (!Interactable || key is not (Key.Enter or Key.Space)) return false;
        OnHold?.Invoke(true);
        OnHold?.Invoke(false);
        return true;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Release()
    {
        if (!Held) return;
        Held = false;
        OnHold?.Invoke(false);
    }
}
