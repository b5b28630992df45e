using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>
/// A form on a card over the screen: the dimmed layer, the card sized to the form, its scrolling column and
/// the form itself. The back key and a tap beside the card run <c>onClose</c>. Add the rows to
/// <see cref="Content"/> and register them with <see cref="Layout"/>, in order.
/// </summary>
public sealed record FormSheet(Element Overlay, Element Card, Element Content, FormLayout Layout, Form Form)
{
    public static FormSheet Build(Element parent, string name, Action onClose)
    {
        var (overlay, card) = UiKit.Overlay(parent, name, Theme.ColumnWidth - 48, 900, OverlayClosing.Dismissible, onClose);
        var viewport = card.AddChild("Viewport");
        viewport.Rect.Stretch();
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
