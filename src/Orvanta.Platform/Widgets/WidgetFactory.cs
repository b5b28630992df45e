using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// Builds the usual widget trees with their parts wired together (label inside a button, text and
/// placeholder inside a field, check mark inside a toggle, content inside a scroll view). Each returns the
/// main component; place its element with its <see cref="RectTransform"/> afterwards.
/// </summary>
public static class WidgetFactory
{
    public static readonly SKColor Ink = new(0x22, 0x26, 0x2E);
    public static readonly SKColor Muted = new(0x8A, 0x93, 0xA3);
    public static readonly SKColor Accent = new(0, 98, 167);

    public static Text Label(Element parent, string name, string content, float size = 28, FontWeight weight = FontWeight.Regular,
        SKColor? color = null, Alignment alignment = Alignment.MiddleLeft)
    {
        var e = parent.AddChild(name);
        var t = e.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Weight = weight;
        t.Color = color ?? Ink;
        t.Alignment = alignment;
        return t;
    }

    public static Image Panel(Element parent, string name, SKColor color, float cornerRadius = 0)
    {
        var image = parent.AddChild(name).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A rounded button with a centred label (element "Label").</summary>
    public static Button Button(Element parent, string name, string label, SKColor? background = null, SKColor? labelColor = null,
        float cornerRadius = 16, float fontSize = 30)
    {
        var e = parent.AddChild(name);
        var image = e.AddComponent<Image>();
        image.Color = background ?? Accent;
        image.CornerRadius = cornerRadius;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Label(e, "Label", label, fontSize, FontWeight.SemiBold, labelColor ?? SKColors.White, Alignment.MiddleCenter);
        text.Rect.Stretch(12, 0, 12, 0);
        text.Wrap = false;
        text.Overflow = Platform.Text.TextOverflow.Ellipsis;
        return button;
    }

    /// <summary>A bordered single-line field with "Text" and "Placeholder" children.</summary>
    public static InputField InputField(Element parent, string name, string placeholder = "", ContentType contentType = ContentType.Standard,
        float fontSize = 28, float cornerRadius = 12)
    {
        var e = parent.AddChild(name);
        var background = e.AddComponent<Image>();
        background.Color = SKColors.White;
        background.CornerRadius = cornerRadius;
        background.BorderColor = new SKColor(0xD5, 0xDA, 0xE1);
        background.BorderWidth = 2;
        var field = e.AddComponent<InputField>();
        field.TargetGraphic = background;
        var hint = Label(e, "Placeholder", placeholder, fontSize, color: Muted);
        hint.Rect.Stretch(20, 0, 20, 0);
        hint.Wrap = false;
        hint.RichText = false;
        var text = Label(e, "Text", "", fontSize);
        text.Rect.Stretch(20, 0, 20, 0);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = contentType;
        return field;
    }

    /// <summary>A check box ("Box" with a "Check" shown while on) followed by a label.</summary>
    public static Toggle Toggle(Element parent, string name, string label, bool isOn = false, float boxSize = 40)
    {
        var e = parent.AddChild(name);
        var toggle = e.AddComponent<Toggle>();
        var box = Panel(e, "Box", SKColors.White, 8);
        box.BorderColor = new SKColor(0xB8, 0xC0, 0xCD);
        box.BorderWidth = 2;
        box.Rect.AnchorMin = box.Rect.AnchorMax = new(0, 0.5f);
        box.Rect.Pivot = new(0, 0.5f);
        box.Rect.SizeDelta = new(boxSize, boxSize);
        var check = Panel(box.Element, "Check", Accent, 5);
        check.Rect.Stretch(7, 7, 7, 7);
        check.RaycastTarget = false;
        toggle.TargetGraphic = box;
        toggle.Graphic = check.Element;
        var text = Label(e, "Label", label, boxSize * 0.65f);
        text.Rect.Stretch(boxSize + 14, 0, 0, 0);
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A vertical scroll view whose "Content" child is sized by a vertical layout group and a fitter.</summary>
    public static ScrollRect ScrollView(Element parent, string name, float spacing = 0, Padding padding = default)
    {
        var e = parent.AddChild(name);
        var scroll = e.AddComponent<ScrollRect>();
        var content = e.AddChild("Content");
        content.Rect.AnchorMin = new(0, 1);
        content.Rect.AnchorMax = new(1, 1);
        content.Rect.Pivot = new(0.5f, 1);
        content.Rect.SizeDelta = new(0, 0);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = padding;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return scroll;
    }
}
