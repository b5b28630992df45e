using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The recurring pieces of a statement panel: white cards, small labels, large figures, pills and gauges' frames.</summary>
internal static class StatementKit
{
    public const float CardWidth = 686;
    public const float Inset = 36;
    public const float Inner = CardWidth - 2 * Inset;

    /// <summary>A rounded white card of a fixed height with a soft shadow, stacked by the content's layout.</summary>
    public static Element Card(Element content, string name, float height)
    {
        var card = UiKit.Panel(content, name, Theme.Surface, 32);
        var img = card.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x1C);
        img.ShadowBlur = 28;
        img.ShadowOffset = new(0, 8);
        img.RaycastTarget = false;
        card.Rect.SizeDelta = new(CardWidth, height);
        return card;
    }

    /// <summary>The small upper-case title of a card, with a dot of the group's colour before it.</summary>
    public static Text CardTitle(Element card, string text, StatementPalette palette, float top = 32)
    {
        var dot = UiKit.Panel(card, "TitleDot", palette.Accent, 6);
        dot.Rect.PlaceTopLeft(Inset, top + 11, 12, 12);
        var t = Caption(card, "Title", text, top, Inset + 24, Inset, palette.AccentInk, FontWeight.Bold);
        return t;
    }

    /// <summary>A small label, one line, placed by its top inside the parent.</summary>
    public static Text Caption(Element parent, string name, string text, float top, float left = Inset, float right = Inset,
        SKColor? color = null, FontWeight weight = FontWeight.SemiBold, Alignment alignment = Alignment.MiddleLeft, float size = Theme.Small)
    {
        var t = UiKit.Label(parent, name, text, size, weight, color ?? Theme.InkSoft, alignment);
        t.Wrap = false;
        t.Overflow = TextOverflow.Ellipsis;
        t.Rect.TopBand(top, size * 1.6f, left, right);
        return t;
    }

    /// <summary>A large figure, one line, shrinking to fit its box.</summary>
    public static Text Figure(Element parent, string name, float top, float height, float left, float right, float size,
        SKColor? color = null, Alignment alignment = Alignment.MiddleLeft)
    {
        var t = UiKit.Label(parent, name, "-", size, FontWeight.Bold, color ?? Theme.Ink, alignment);
        t.Wrap = false;
        t.AutoShrink = true;
        t.MinFontSize = size * 0.55f;
        t.Rect.TopBand(top, height, left, right);
        return t;
    }

    /// <summary>A box placed by its top-left corner inside a card.</summary>
    public static Element Box(Element parent, string name, float x, float y, float width, float height)
    {
        var e = parent.AddChild(name);
        e.Rect.PlaceTopLeft(x, y, width, height);
        return e;
    }

    /// <summary>A labelled figure in a box: the label small above, the value bold below.</summary>
    public static Text LabelledValue(Element parent, string name, string label, float x, float y, float width,
        float size = Theme.Heading, SKColor? color = null, Alignment alignment = Alignment.MiddleLeft)
    {
        var box = Box(parent, name, x, y, width, 40 + size * 1.4f);
        Caption(box, "Label", label, 0, 0, 0, alignment: alignment);
        return Figure(box, "Value Text", 36, size * 1.4f, 0, 0, size, color, alignment);
    }

    /// <summary>A thin horizontal rule across a card.</summary>
    public static void Divider(Element card, float top)
    {
        var d = UiKit.Panel(card, "Divider", Theme.Divider);
        d.Rect.TopBand(top, 2, Inset, Inset);
    }

    /// <summary>An icon in a square box.</summary>
    public static Image Icon(Element parent, string name, VectorIcon icon, SKColor tint, float x, float y, float size)
    {
        var e = Box(parent, name, x, y, size, size);
        var img = e.AddComponent<Image>();
        img.Icon = icon;
        img.Color = tint;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A rounded pill with a centred text.</summary>
    public static Text Pill(Element parent, string name, string text, SKColor fill, SKColor ink, float x, float y, float width, float height)
    {
        var pill = UiKit.Panel(parent, name, fill, height / 2);
        pill.Rect.PlaceTopLeft(x, y, width, height);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        var t = UiKit.Label(pill, "Text", text, Theme.Small, FontWeight.Bold, ink, Alignment.MiddleCenter);
        t.Wrap = false;
        t.AutoShrink = true;
        t.MinFontSize = 14;
        t.Rect.Stretch(12, 0, 12, 0);
        return t;
    }

    /// <summary>A container of native design size, scaled to a width inside the card; gauges are built in it at their own units.</summary>
    public static Element Gauge(Element card, string name, float nativeWidth, float nativeHeight, float top, float width = Inner)
    {
        var g = card.AddChild(name);
        g.Rect.PlaceTopLeft(Inset, top, nativeWidth, nativeHeight);
        var s = width / nativeWidth;
        g.Rect.Scale = new(s, s);
        return g;
    }
}
