using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// A drop-down section: its header (this element; a button on it calls <see cref="Drop"/>) opens and closes
/// <see cref="drop"/>, the element of the scene named "Name (Name)" after this one. Opening gives the section
/// its preferred size (or the size it was built with, when nothing measures it) and grows <see cref="painel"/> and <see cref="Line"/> by its height; closing shrinks them
/// by what opening added, so they always come back to their first heights. A closed section is also inactive:
/// a layout group would otherwise keep its preferred height free for it.
/// </summary>
public sealed class dropMenu : Component
{
    /// <summary>The section that opens and closes.</summary>
    public Element? drop;

    /// <summary>True while closed: the next <see cref="Drop"/> opens.</summary>
    public bool pingpong = true;

    /// <summary>Two rectangles (each with a <see cref="Change_size"/>) that grow with the section.</summary>
    public Element? painel;
    public Element? Line;

    private float _added;
    private Vector2 _authoredSize;

    public static string SectionName(string header) => header + " (" + header + ")";

    public override void OnStart()
    {
        pingpong = true;
        drop ??= Element.Root.FindDeep(SectionName(Element.Name));
        if (drop == null)
            Log.Warning("Menu sem seção: " + SectionName(Element.Name));
        else
        {
            // the section starts in the closed look, whatever size it was built with
            _authoredSize = new Vector2(LayoutUtility.CurrentSize(drop, 0), LayoutUtility.CurrentSize(drop, 1));
            Close(drop);
        }
        if (Element.GetComponent<Button>() is { } button)
            button.OnClick += Drop;
    }

    public void Drop()
    {
        if (drop == null)
            return;
        if (pingpong)
        {
            drop.SetActive(true);
            var width = LayoutUtility.TryMeasured(drop, 0, 0, out var w) ? w : _authoredSize.X;
            _added = LayoutUtility.TryMeasured(drop, 1, width, out var h) ? h : _authoredSize.Y;
            Grow(_added);
            drop.Rect.SizeDelta = new Vector2(width, _added);
            drop.Rect.Scale = new Vector2(drop.Rect.Scale.X, 1);
        }
        else
        {
            Grow(-_added);
            Close(drop);
        }
        App.InvalidateLayout();
        pingpong = !pingpong;
        MarkDirty();
    }

    /// <summary>The closed look: no size, flat, and out of its parent's layout, so it leaves no gap in a column.</summary>
    private static void Close(Element section)
    {
        section.Rect.SizeDelta = new Vector2(1, 0);
        section.Rect.Scale = new Vector2(section.Rect.Scale.X, 0);
        section.SetActive(false);
    }

    private void Grow(float by)
    {
        painel?.GetComponent<Change_size>()?.Increase(by);
        Line?.GetComponent<Change_size>()?.Increase(by);
    }
}
