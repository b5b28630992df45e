using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;

namespace Orvanta.Platform.Widgets;

/// <summary>Fades a whole subtree (<see cref="Alpha"/>) and can stop it taking pointer input (<see cref="Interactable"/>).</summary>
public sealed class CanvasGroup : Component, IGroupModifier
{
    private float _alpha = 1;
    private bool _interactable = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (_alpha == v) return;
            _alpha = v;
            MarkDirty();
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            MarkDirty();
        }
    }
}
