using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

/// <summary>
/// A component that sets its own element's size before the element is resolved (content size fitters).
/// It receives the parent's rectangle so that wrapped content knows its width first.
/// </summary>
public interface ISelfSizer
{
    void FitSize(RectF parentRect);
}
