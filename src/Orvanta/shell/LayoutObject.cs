using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>A screen element that belongs to one programme group (see <see cref="LayoutManager"/>).</summary>
public sealed class LayoutObject
{
    public Element? element;
    public LayoutManager.GroupId userGroup;

    public LayoutObject() { }

    public LayoutObject(Element element, LayoutManager.GroupId userGroup)
    {
        this.element = element;
        this.userGroup = userGroup;
    }
}
