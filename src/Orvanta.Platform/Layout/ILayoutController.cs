using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

/// <summary>
/// A component that places its element's children (layout groups). Called during the layout pass after the
/// element's own rectangle is known and before the children are resolved; it sets the children's
/// <see cref="RectTransform"/> values.
/// </summary>
public interface ILayoutController
{
    void LayoutChildren(RectF ownRect);
}
