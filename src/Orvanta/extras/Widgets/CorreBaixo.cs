using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// A panel that grows while its toggle is on, to reveal the buttons of <see cref="correBaixo"/>: <see cref="headRoom"/>
/// (60 units unless set) plus <see cref="perButton"/> (40) for each button shown, in 0.8 seconds on the frame clock. The parent's layout follows every step,
/// so the panels below move with it. A change while one runs starts from where the height is. What lies below
/// the panel's edge is neither drawn nor clickable, so the buttons appear as it grows.
/// </summary>
public sealed class CorreBaixo : Component, IClipper
{
    public const float Duration = 0.8f;

    /// <summary>What the open panel adds above its buttons; a menu with larger rows sets its own.</summary>
    public float headRoom = 60;

    /// <summary>What each button inside adds to the open panel.</summary>
    public float perButton = 40;

    /// <summary>The panel's own rectangle.</summary>
    public RectTransform thisTransform = null!;

    /// <summary>The container of the buttons the panel reveals.</summary>
    public Element? correBaixo;

    /// <summary>The toggle that opens and closes the panel; its changes call <see cref="Click"/>.</summary>
    public Toggle? toggle;

    /// <summary>The panel's height when it was made.</summary>
    public float startY;

    public bool ClipsChildren => true;

    private bool _running;
    private float _t;
    private float _from;
    private float _to;

    public override void OnAwake()
    {
        thisTransform = Element.Rect;
        startY = RectHeight.Height(Element);
    }

    public override void OnStart()
    {
        if (toggle != null)
            toggle.OnValueChanged += _ => Click();
    }

    /// <summary>The toggle changed: animate towards the height it asks for.</summary>
    public void Click()
    {
        _running = false; // a running change stops where it is
        _to = TargetHeight();
        _from = RectHeight.Height(Element);
        _t = 0;
        _running = true;
    }

    public float TargetHeight()
    {
        if (toggle is not { IsOn: true })
            return startY;
        var buttons = correBaixo?.GetComponentsInChildren<Button>().Count() ?? 0;
        return startY + headRoom + perButton * buttons;
    }

    public override void Update()
    {
        if (!_running)
            return;
        if (_t >= 1)
        {
            RectHeight.SetHeight(Element, _to);
            _running = false;
            return;
        }
        _t += App.Clock.DeltaTime / Duration;
        // the last step lands on the target instead of past it
        RectHeight.SetHeight(Element, _from + MathF.Min(_t, 1) * (_to - _from));
    }
}
