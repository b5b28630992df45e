using Orvanta.Platform.Core;
using Orvanta.Platform.Input;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// An on/off control. <see cref="Graphic"/> (a check mark, a knob) is shown while on. In a
/// <see cref="ToggleGroup"/> at most one toggle is on. <see cref="IsOn"/> raises
/// <see cref="OnValueChanged"/> when it changes; <see cref="SetIsOnWithoutNotify"/> does not.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public event Action<bool>? OnValueChanged;

    /// <summary>Shown while the toggle is on, hidden while off.</summary>
    public Element? Graphic { get; set; }

    /// <summary>Shown while the toggle is off (optional, for two-picture toggles).</summary>
    public Element? OffGraphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value != null && IsActiveAndEnabled) value.Register(this);
            if (value != null && _isOn && IsActiveAndEnabled) value.NotifyToggleOn(this, true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) { ShowGraphic(); return; }
        _isOn = value;
        ShowGraphic();
        if (value && _group != null && IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        MarkDirty();
        if (notify) OnValueChanged?.Invoke(value);
    }

    private void ShowGraphic()
    {
        Graphic?.SetActive(_isOn);
        OffGraphic?.SetActive(!_isOn);
    }

    /// <summary>What a click does: flips the value, except that the one toggle on in a group that may not be all off stays on.</summary>
    public void Flip()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    public void OnPointerClick(PointerEvent e) => Flip();

    public override bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Space)) return false;
        Flip();
        return true;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
        if (_group == null) return;
        _group.Register(this);
        if (_isOn) _group.NotifyToggleOn(this, false);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        base.OnCloned(map);
        Graphic = map.Remap(Graphic);
        OffGraphic = map.Remap(OffGraphic);
        _group = map.Remap(_group);
        OnValueChanged = null;
    }
}
