using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Hosting;

/// <summary>One piece of text the user can see, with the part of the screen it covers (canvas units).</summary>
public readonly record struct VisibleText(Element Element, string Text, SKRect Bounds);

/// <summary>
/// What is on screen, the way a user sees it: the texts that are drawn inside the window and not clipped
/// away or faded out, and the control a label names. Used by the headless tests and the window's scripts.
/// </summary>
public static class ScreenQuery
{
    /// <summary>Every visible, non-blank text in drawing order.</summary>
    public static List<VisibleText> VisibleTexts(App app) => Scan(app).Texts;

    /// <summary>
    /// Walks the live trees in drawing order. An element counts as visible when part of it lies inside the
    /// window and every clipping ancestor, its group is not faded out, and no opaque plain panel drawn later
    /// (a sheet slid over it) covers its centre.
    /// </summary>
    private static (List<VisibleText> Texts, List<(Element Element, SKRect Bounds)> Elements) Scan(App app)
    {
        app.Layout();
        var seen = new List<(Element Element, SKRect Bounds, int Order)>();
        var covers = new List<(SKRect Rect, int Order)>();
        var screen = new SKRect(0, 0, app.CanvasWidth, app.CanvasHeight);
        foreach (var root in app.LiveRoots)
            if (root.ActiveInHierarchy) Visit(root, screen, seen, covers);
        var texts = new List<VisibleText>();
        var elements = new List<(Element, SKRect)>();
        foreach (var (e, r, order) in seen)
        {
            if (covers.Any(c => c.Order > order && c.Rect.Contains(r.MidX, r.MidY))) continue;
            elements.Add((e, r));
            foreach (var t in e.GetComponents<TextWidget>())
                if (t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.PlainText)) texts.Add(new VisibleText(e, t.PlainText, r));
        }
        return (texts, elements);
    }

    private static void Visit(Element e, SKRect clip, List<(Element, SKRect, int)> seen, List<(SKRect, int)> covers)
    {
        foreach (var m in e.GetComponents<IGroupModifier>())
            if (m is Component { Enabled: true } && m.Alpha <= 0.01f) return;
        var bounds = e.Rect.WorldMatrix.MapRect(e.Rect.ScreenRect);
        var visible = SKRect.Intersect(clip, bounds);
        if (!visible.IsEmpty)
        {
            seen.Add((e, visible, seen.Count));
            if (e.GetComponent<Image>() is { } image && IsOpaquePanel(e, image))
            {
                var inset = image.CornerRadius;
                var solid = SKRect.Inflate(visible, -inset, -inset);
                if (!solid.IsEmpty) covers.Add((solid, seen.Count - 1));
            }
        }
        var childClip = clip;
        if (e.GetComponents<IClipper>().Any(k => k is Component { Enabled: true } && k.ClipsChildren)) childClip = visible;
        foreach (var child in e.Children)
            if (child.ActiveInHierarchy) Visit(child, childClip, seen, covers);
    }

    /// <summary>A plain, fully opaque fill: what it is drawn over cannot be seen through it.</summary>
    private static bool IsOpaquePanel(Element e, Image image)
    {
        if (!image.IsActiveAndEnabled || image.Picture != null || image.Vector != null || image.Icon != null || image.Gradient != null) return false;
        if (image.Color.Alpha < 255 || image.Tint.Alpha < 255 || image.FillAmount < 1 || image.RingThickness > 0) return false;
        for (var p = e; p != null; p = p.Parent)
            foreach (var m in p.GetComponents<IGroupModifier>())
                if (m is Component { Enabled: true } && m.Alpha < 0.99f) return false;
        return true;
    }

    /// <summary>True when a visible text contains <paramref name="text"/>.</summary>
    public static bool Shows(App app, string text) => VisibleTexts(app).Any(t => t.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// The control a label names and the visible rectangle to press: a button labelled so, else a visible text,
    /// else an element of that name; first by exact match, then by a match anywhere in the text or name.
    /// </summary>
    public static (Element Element, SKRect Bounds)? FindTarget(App app, string label)
    {
        var (texts, all) = Scan(app);
        foreach (var exact in new[] { true, false })
        {
            bool Match(string s) => exact ? s == label : s.Contains(label, StringComparison.OrdinalIgnoreCase);
            foreach (var (e, r) in all)
                if (e.GetComponent<Button>() is { IsActiveAndEnabled: true } b && ButtonShows(b, Match)) return (e, r);
            foreach (var t in texts)
                if (Match(t.Text)) return (t.Element, t.Bounds);
            foreach (var (e, r) in all)
                if (Match(e.Name)) return (e, r);
        }
        return null;
    }

    /// <summary>The first active button whose element is named <paramref name="label"/> or that shows it in a text.</summary>
    public static Button? FindButton(App app, string label) =>
        app.FindAll<Button>(false).FirstOrDefault(b => b.IsActiveAndEnabled && ButtonShows(b, s => s == label));

    private static bool ButtonShows(Button b, Func<string, bool> match)
    {
        if (match(b.Element.Name)) return true;
        foreach (var t in b.Element.GetComponentsInChildren<TextWidget>())
            if (t.IsActiveAndEnabled && OwnButton(t.Element) == b && (match(t.Content) || match(t.PlainText))) return true;
        return false;
    }

    /// <summary>The nearest button at or above <paramref name="e"/>: a label inside a card's own button belongs to that button, not to the card.</summary>
    private static Button? OwnButton(Element e)
    {
        for (var p = e; p != null; p = p.Parent)
            if (p.GetComponent<Button>() is { } button) return button;
        return null;
    }
}
