/*
 * Draws the two dials and the rates and renewal text beneath them. Dial assembles one dial from a
 * grey track, a coloured arc, a needle and a hub cap, and returns the parts that change; Build
 * stores them on the view. FillDials later sets the texts, and SetDial turns needle and arc
 * together. The starting needle angle and arc fill agree with each other, so a dial looks right
 * before it is filled.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// Renewal and claims-plus-commission as two semicircular dials, then the claims and commission rates and
/// the renewal information. A needle at rotation 0 points left; −9° is the dial's start, −172° its end.
/// </summary>
internal static class DialsCard
{
    private const float DialWidth = 280;
    private const float Radius = 130;
    private const float RingWidth = 26;

    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var card = Card(content, "DialsCard", 610);
        CardTitle(card, "RENOVAÇÃO E SINISTRALIDADE", p);

        var left = Dial(card, "RenovacaoDial", Inset + 8, p.Accent);
        view.renovacaoMarker = left.Needle;
        view.renovacaoArc = left.Arc;
        view.renovacaoPorcentagem = left.Value;
        Caption(left.Box, "Label", "Renovação", 214, 0, 0, alignment: Alignment.MiddleCenter, size: Theme.Caption);

        // Mirrors the left dial: its right edge lies 8 units inside the card's inset, as the
        // other's left edge does.
        var right = Dial(card, "SinistroComissaoDial", CardWidth - Inset - 8 - DialWidth, Theme.Bad.WithAlpha(0xD0));
        view.sinistroComissaoMarker = right.Needle;
        view.sinistroComissaoArc = right.Arc;
        view.sinistroComissaoPorcentagem = right.Value;
        Caption(right.Box, "Label", "Sinistro + comissão", 214, 0, 0, alignment: Alignment.MiddleCenter, size: Theme.Caption);

        Divider(card, 348);
        view.sinistroPorc = LabelledValue(card, "SinistroPorc", "Sinistro", Inset, 372, 280, Theme.Heading - 4);
        view.comissaoPorc = LabelledValue(card, "ComissaoPorc", "Comissão", Inset + 320, 372, 280, Theme.Heading - 4);

        view.renovacaoInfo = UiKit.Label(card, "RenovacaoInfo", "", Theme.Caption, FontWeight.Medium, Theme.InkSoft, Alignment.UpperLeft);
        view.renovacaoInfo.Wrap = true;
        view.renovacaoInfo.LineSpacing = 1.25f;
        view.renovacaoInfo.Rect.TopBand(482, 100, Inset, Inset);
        // A template, not a final text: FillDials keeps it in xxxHolder on the first fill and puts
        // the policy count, amount and date into {0}, {1} and {2}.
        view.renovacaoInfo.Content = "{0} apólices renovadas, somando R$ {1}, até {2}";
    }

    /// <summary>
    /// Builds one dial in a box 280 wide and returns the box for its caption, with the needle, arc
    /// and value text for later updates.
    /// </summary>
    private static (Element Box, RectTransform Needle, Image Arc, Text Value) Dial(Element card, string name, float x, SKColor fill)
    {
        var box = Box(card, name, x, 84, DialWidth, 256);
        // The ring's box is a square centred on the dial's hub; only its upper half is drawn.
        var hub = Box(box, "Hub", DialWidth / 2, Radius + 10, 0, 0);
        // Half of the full circle, from the left end over the top to the right end.
        var track = Ring(hub, "Track", Theme.Divider, 0.5f);
        // 0.025 of 360° is 9°, which matches the needle's starting rotation of -9.
        var arc = Ring(hub, "Arc", fill, 0.025f);

        var needle = UiKit.Panel(hub, "Needle", Theme.Ink, 5);
        needle.Rect.AnchorMin = needle.Rect.AnchorMax = new(0.5f, 0.5f);
        // The pivot is the needle's right end, which sits on the hub, so rotating swings the left
        // tip around the dial's centre. A centred pivot would spin the needle about its own
        // middle.
        needle.Rect.Pivot = new(1, 0.5f);
        needle.Rect.AnchoredPosition = new(0, 0);
        needle.Rect.SizeDelta = new(Radius - 8, 10);
        needle.Rect.Rotation = -9;
        var cap = UiKit.Panel(hub, "Cap", Theme.Ink, 15);
        cap.Rect.Center(30, 30);
        var capDot = UiKit.Panel(cap, "Dot", Theme.Surface, 6);
        capDot.Rect.Center(12, 12);

        ScaleEnd(box, "0%", 4);
        ScaleEnd(box, "100%", DialWidth - 64);
        var value = Figure(box, "Value", 150, 60, 0, 0, Theme.Heading, Theme.Ink, Alignment.MiddleCenter);
        return (box, needle.Rect, arc, value);
    }

    /// <summary>
    /// Adds a ring of 260 by 260 around the hub, filled clockwise from the left. SetDial relies on
    /// this origin and direction: the fill amount is the fraction of the full circle, so 0.25 ends
    /// at the top.
    /// </summary>
    private static Image Ring(Element hub, string name, SKColor color, float fill)
    {
        var e = hub.AddChild(name);
        e.Rect.Center(2 * Radius, 2 * Radius);
        var img = e.AddComponent<Image>();
        img.Color = color;
        img.RingThickness = RingWidth;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = FillOrigin.Left;
        img.FillClockwise = true;
        img.FillAmount = fill;
        img.RoundCaps = true;
        img.RaycastTarget = false;
        return img;
    }

    private static void ScaleEnd(Element box, string text, float x)
    {
        var t = UiKit.Label(box, "Scale " + text, text, Theme.Small - 3, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleCenter);
        t.Wrap = false;
        // Places the label 8 units below the hub's height (Radius + 18 against Radius + 10), under
        // the end of the ring.
        t.Rect.PlaceTopLeft(x, Radius + 18, 60, 28);
    }
}
