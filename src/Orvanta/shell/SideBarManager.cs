using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>Resets the side bar: <see cref="CloseAll"/> hides every one of its panels.</summary>
public sealed class SideBarManager : Component
{
    public List<Element> panels = [];

    public void CloseAll()
    {
        foreach (var panel in panels) panel.SetActive(false);
    }
}
