using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builders for the app's recurring pieces, so every screen has the same fields, buttons and cards.</summary>
public static class UiKit
{
    public static Element Panel(Element parent, string name, SKColor color, float radius = 0)
    {
        var e = parent.AddChild(name);
        var img = e.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return e;
    }

    /// <summary>Puts an element in the middle column of the screen below a band of <paramref name="top"/> units.</summary>
    public static void Column(RectTransform rect, float top = 0)
    {
        rect.AnchorMin = new(0.5f, 0);
        rect.AnchorMax = new(0.5f, 1);
        rect.Pivot = new(0.5f, 0.5f);
        rect.SizeDelta = new(Theme.ColumnWidth, -top);
        rect.AnchoredPosition = new(0, -top / 2);
    }

    /// <summary>An invisible element, for grouping.</summary>
    public static Element Group(Element parent, string name) => parent.AddChild(name);

    public static Text Label(Element parent, string name, string content, float size = Theme.Body,
        FontWeight weight = FontWeight.Regular, SKColor? color = null, Alignment alignment = Alignment.MiddleLeft)
    {
        var e = parent.AddChild(name);
        var t = e.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Weight = weight;
        t.Color = color ?? Theme.Ink;
        t.Alignment = alignment;
        return t;
    }

    /// <summary>A filled, rounded button with a centred label.</summary>
    public static Button PrimaryButton(Element parent, string name, string label, SKColor? fill = null)
    {
        var e = parent.AddChild(name);
        var bg = e.AddComponent<Image>();
        bg.Color = fill ?? Theme.Blue;
        bg.CornerRadius = Theme.ButtonHeight / 2;
        bg.ShadowColor = new SKColor(0x0E, 0x5A, 0x8A, 0x40);
        bg.ShadowBlur = 16;
        bg.ShadowOffset = new(0, 6);
        var button = e.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xE8, 0xF0, 0xF8), new SKColor(0xC0, 0xCC, 0xD8),
            SKColors.White, new SKColor(0xFF, 0xFF, 0xFF, 0x70));
        var text = Label(e, "Label", label, Theme.Body, FontWeight.SemiBold, SKColors.White, Alignment.MiddleCenter);
        text.Rect.Stretch();
        return button;
    }

    /// <summary>A text-only button (secondary actions such as "Cancelar").</summary>
    public static Button TextButton(Element parent, string name, string label, SKColor? color = null)
    {
        var e = parent.AddChild(name);
        var bg = e.AddComponent<Image>();
        bg.Color = SKColors.Transparent;
        bg.CornerRadius = Theme.Radius;
        var button = e.AddComponent<Button>();
        var text = Label(e, "Label", label, Theme.Body, FontWeight.SemiBold, color ?? Theme.Blue, Alignment.MiddleCenter);
        text.Rect.Stretch();
        button.TargetGraphic = text;
        return button;
    }

    /// <summary>A single-line field with a rounded border, a hint while empty and the text inset from the edges.</summary>
    public static InputField TextField(Element parent, string name, string hint, ContentType type = ContentType.Standard,
        float rightInset = 28)
    {
        var e = parent.AddChild(name);
        var bg = e.AddComponent<Image>();
        bg.Color = Theme.FieldFill;
        bg.CornerRadius = Theme.Radius;
        bg.BorderColor = Theme.FieldBorder;
        bg.BorderWidth = 2;
        var field = e.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.FocusRingCornerRadius = Theme.Radius;
        var placeholder = Label(e, "Placeholder", hint, Theme.Body, FontWeight.Regular, Theme.InkSoft);
        placeholder.Rect.Stretch(28, 0, rightInset, 0);
        placeholder.Overflow = TextOverflow.Ellipsis;
        var text = Label(e, "Text", "", Theme.Body, FontWeight.Medium, Theme.Ink);
        text.Rect.Stretch(28, 0, rightInset, 0);
        text.RichText = false;
        // A value wider than the field scrolls inside it and is cut at its inner edges, never drawn over the border.
        text.ClipToBox = true;
        field.Placeholder = placeholder;
        field.TextComponent = text;
        field.ContentType = type;
        return field;
    }

    /// <summary>A row with a switch on the left and its label; the whole row toggles.</summary>
    public static Toggle Switch(Element parent, string name, string label)
    {
        var row = parent.AddChild(name);
        var hit = row.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        var toggle = row.AddComponent<Toggle>();
        toggle.FocusRingCornerRadius = 28;
        var off = Track(row, "Off", Theme.Divider, knobRight: false);
        var on = Track(row, "On", Theme.Blue, knobRight: true);
        toggle.Graphic = on;
        toggle.OffGraphic = off;
        var text = Label(row, "Label", label, Theme.Body, FontWeight.Regular, Theme.InkSoft);
        text.Rect.Stretch(112, 0, 0, 0);
        return toggle;
    }

    private static Element Track(Element row, string name, SKColor color, bool knobRight)
    {
        var track = Panel(row, name, color, 28);
        track.Rect.AnchorMin = new(0, 0.5f);
        track.Rect.AnchorMax = new(0, 0.5f);
        track.Rect.Pivot = new(0, 0.5f);
        track.Rect.AnchoredPosition = new(0, 0);
        track.Rect.SizeDelta = new(92, 56);
        var knob = Panel(track, "Knob", SKColors.White, 22);
        knob.GetComponent<Image>()!.ShadowColor = new SKColor(0, 0, 0, 0x40);
        knob.GetComponent<Image>()!.ShadowBlur = 4;
        knob.Rect.AnchorMin = knob.Rect.AnchorMax = new(knobRight ? 1 : 0, 0.5f);
        knob.Rect.Pivot = new(knobRight ? 1 : 0, 0.5f);
        knob.Rect.AnchoredPosition = new(knobRight ? -6 : 6, 0);
        knob.Rect.SizeDelta = new(44, 44);
        return track;
    }

    /// <summary>The programme's mark, drawn from its vector paths.</summary>
    public static Element Logo(Element parent, string name, SKColor ring, SKColor bars)
    {
        var e = parent.AddChild(name);
        var img = e.AddComponent<Image>();
        img.Color = SKColors.White;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        img.Icon = new VectorIcon(new SKRect(0, 0, BrandArt.Size, BrandArt.Size),
        [
            new VectorPath(SKPath.ParseSvgPathData(BrandArt.Ring), ring, FillType: SKPathFillType.EvenOdd),
            new VectorPath(SKPath.ParseSvgPathData(BrandArt.Bars), bars),
            new VectorPath(SKPath.ParseSvgPathData(BrandArt.Spark), bars),
        ]);
        return e;
    }

    /// <summary>
    /// A full-screen dimmed layer that swallows every tap, with a centred white card. A dismissible one closes
    /// on the back key and on a tap on the dimmed area around the card (hiding it, or running
    /// <paramref name="onClose"/>); a blocking one holds the back key while it is shown.
    /// </summary>
    public static (Element Overlay, Element Card) Overlay(Element parent, string name, float cardWidth, float cardHeight,
        OverlayClosing closing = OverlayClosing.OwnControls, Action? onClose = null)
    {
        var overlay = Panel(parent, name, Theme.Scrim);
        overlay.Rect.Stretch();
        // The dimmed area around the card: a layer of its own beneath the card, so taps on the card stay there.
        var around = overlay.AddChild("Around");
        around.Rect.Stretch();
        var card = Panel(overlay, "Card", Theme.Surface, 32);
        card.Rect.Center(cardWidth, cardHeight);
        var img = card.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x50);
        img.ShadowBlur = 30;
        img.ShadowOffset = new(0, 10);
        var close = onClose ?? (() => overlay.SetActive(false));
        switch (closing)
        {
            case OverlayClosing.Dismissible:
                around.AddComponent<Image>().Color = SKColors.Transparent;
                var scrimTap = around.AddComponent<Button>();
                scrimTap.FocusRing = false;
                scrimTap.OnClick += close;
                overlay.AddComponent<BackKeyClaim>().onBack = close;
                break;
            case OverlayClosing.Blocking:
                overlay.AddComponent<BackKeyClaim>().holdOnly = true;
                break;
        }
        return (overlay, card);
    }
}
