using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Put on an overlay (the side menu, a dialog, a panel over the screen): while its element is shown, the back
/// key is the overlay's, not the screen's beneath. A press runs <see cref="onBack"/>, or hides the element when
/// none is set; with <see cref="holdOnly"/> the press is only kept from the screen (a loading panel that must
/// not be left half-way). See <see cref="BackKey"/> for the order among several overlays.
/// </summary>
public sealed class BackKeyClaim : Component
{
    /// <summary>What the back key does while the overlay is shown; null hides the overlay.</summary>
    public Action? onBack;

    /// <summary>Keep the press from the screen and do nothing with it.</summary>
    public bool holdOnly;

    private App? _app;

    public override void OnEnable()
    {
        _app = App;
        BackKey.Shown(this);
    }

    public override void OnDisable()
    {
        if (_app != null) BackKey.Hidden(_app, this);
    }

    public override void OnDestroy()
    {
        if (_app != null) BackKey.Hidden(_app, this);
    }

    public override void Update()
    {
        if (!BackKey.Take(this) || holdOnly) return;
        if (onBack != null) onBack();
        else Element.SetActive(false);
    }
}
