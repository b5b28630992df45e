using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>The menu's side bar: the drawer slides in from the left over a dimmed screen, and back out.</summary>
public sealed class SideMenu : Component
{
    public Element? drawer;
    public float width = 560;
    public float seconds = 0.22f;

    public bool IsOpen => Element.ActiveSelf;

    public void Open()
    {
        Element.SetActive(true);
        if (drawer == null) return;
        drawer.Rect.AnchoredPosition = new Vector2(-width, 0);
        Tween.Move(drawer, Vector2.Zero, seconds);
    }

    public void Close()
    {
        if (drawer == null || !Element.ActiveSelf)
        {
            Element.SetActive(false);
            return;
        }
        Tween.Move(drawer, new Vector2(-width, 0), seconds * 0.8f, Ease.InCubic, () => Element.SetActive(false));
    }
}
