using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>
/// A form on a card over the screen: the dimmed layer, the card sized to the form, its scrolling column and
/// the form itself. The back key runs <c>onClose</c>. A tap beside the card does nothing on a form, so a slip
/// of the mouse never hides what was typed; a sheet that only offers choices (<paramref name="tapBesideCloses"/>)
/// closes on it like any dialog. Add the rows to <see cref="Content"/> and register them with
/// <see cref="Layout"/>, in order.
/// </summary>
public sealed record FormSheet(Element Overlay, Element Card, Element Content, FormLayout Layout, Form Form)
{
    /// <summary>The white band kept at the card's top and bottom, outside the scrolling rows.</summary>
    public const float EndInset = 24;

    public static FormSheet Build(Element parent, string name, Action onClose, bool tapBesideCloses = false)
    {
        var (overlay, card) = tapBesideCloses
            ? UiKit.Overlay(parent, name, Theme.ColumnWidth - 48, 900, OverlayClosing.Dismissible, onClose)
            : UiKit.Overlay(parent, name, Theme.ColumnWidth - 48, 900);
        if (!tapBesideCloses)
            overlay.AddComponent<BackKeyClaim>().onBack = onClose;
        var viewport = card.AddChild("Viewport");
        // Inset from the rounded ends, so rows scrolled past are cut inside the card and not on its rim.
        viewport.Rect.Stretch(0, FormSheet.EndInset, 0, FormSheet.EndInset);
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = viewport.AddChild("Content");
        scroll.Content = content;
        var layout = overlay.AddComponent<FormLayout>();
        layout.card = card;
        layout.viewport = scroll;
        layout.content = content;
        var form = overlay.AddComponent<Form>();
        return new FormSheet(overlay, card, content, layout, form);
    }
}
