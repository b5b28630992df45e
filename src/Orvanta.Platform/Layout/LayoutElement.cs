using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

/// <summary>
/// Overrides what layout groups read from an element: minimum, preferred and flexible sizes per axis
/// (negative: not set, so the element's own measure or size counts), or leaves it out of the layout.
/// Flexible sizes share the space left over by the preferred sizes, in proportion.
/// </summary>
public sealed class LayoutElement : Component
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>Left where it is: the group neither places nor counts it.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set { if (_ignoreLayout == value) return; _ignoreLayout = value; Element?.App?.InvalidateLayout(); }
    }

    public float Min(int axis) => axis == 0 ? _minWidth : _minHeight;
    public float Preferred(int axis) => axis == 0 ? _preferredWidth : _preferredHeight;
    public float Flexible(int axis) => axis == 0 ? _flexibleWidth : _flexibleHeight;

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Element?.App?.InvalidateLayout();
    }
}
