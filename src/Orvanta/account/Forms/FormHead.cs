using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>A sheet's first row: its title on the left and a "Fechar" button on the right.</summary>
public static class FormHead
{
    public static Button Build(Element content, FormLayout layout, string title, Action onClose, float height)
    {
        var head = content.AddChild("Head");
        var text = FormKit.Title(head, title);
        text.Rect.Stretch(0, 0, 180, 0);
        var close = UiKit.TextButton(head, "CloseButton", "Fechar");
        close.Rect.AnchorMin = new(1, 0);
        close.Rect.AnchorMax = new(1, 1);
        close.Rect.Pivot = new(1, 0.5f);
        close.Rect.SizeDelta = new(160, 0);
        close.OnClick += onClose;
        layout.Add(head, height, 8);
        return close;
    }
}
