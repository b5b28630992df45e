using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The dashboard's recurring pieces: card titles, funnel rows on a track, rate tiles and empty notes.</summary>
internal static class DashboardCards
{
    public const float RowTop = 96;
    public const float RowPitch = 84;
    public const float RateHeight = 104;

    /// <summary>The bold title of a card with a dot in the look's colour before it.</summary>
    public static Text Title(Element card, string text, DashboardTint tint)
    {
        var dot = UiKit.Panel(card, "TitleDot", Theme.Blue, 6);
        dot.Rect.PlaceTopLeft(Inset, 43, 12, 12);
        dot.GetComponent<Image>()!.RaycastTarget = false;
        tint.fills.Add(dot.GetComponent<Image>()!);
        return Caption(card, "Title", text, 32, Inset + 24, Inset, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
    }

    /// <summary>One funnel step: its name above a track of the funnel's full width, the bar in it and its count beside it.</summary>
    public static (Text Value, GrowingBar Bar) Row(Element card, string name, string label, float top, DashboardTint tint)
    {
        var row = Box(card, name, Inset, top, Inner, RowPitch);
        Caption(row, "Label", label, 0, 0, 0, Theme.InkSoft, FontWeight.SemiBold);
        var track = UiKit.Panel(row, "Track", Theme.Background, 10);
        track.Rect.PlaceTopLeft(0, 36, LinkAtvGraph.BarWidth, LinkAtvGraph.BarHeight);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var bar = UiKit.Panel(track, "Bar", Theme.Blue, 10);
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new(0, 0.5f);
        bar.Rect.Pivot = new(0, 0.5f);
        bar.Rect.SizeDelta = new(0, LinkAtvGraph.BarHeight);
        var img = bar.GetComponent<Image>()!;
        img.RaycastTarget = false;
        tint.fills.Add(img);
        var grow = bar.AddComponent<GrowingBar>();
        bar.SetActive(false);
        var value = Figure(row, "Valor", 36, LinkAtvGraph.BarHeight, LinkAtvGraph.BarWidth + 12, 0, Theme.Caption, Theme.Ink, Alignment.MiddleRight);
        value.RichText = false;
        return (value, grow);
    }

    /// <summary>The two conversion tiles under a funnel.</summary>
    public static (Text AbFe, Text FePr) Rates(Element card, float top, DashboardTint tint)
    {
        const float gap = 16;
        var width = (Inner - gap) / 2;
        return (RateTile(card, "ABxFE", "Abordagem → fechamento", Inset, top, width, tint),
            RateTile(card, "FExPR", "Fechamento → proposta", Inset + width + gap, top, width, tint));
    }

    /// <summary>A note across a card, hidden until the answer lacks the card's figures.</summary>
    public static Element Empty(Element card, string text, float top, float height)
    {
        var note = UiKit.Panel(card, "Vazio", Theme.Surface, 20);
        note.Rect.TopBand(top, height, Inset, Inset);
        var t = UiKit.Label(note, "Texto", text, Theme.Body, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleCenter);
        t.Rect.Stretch(24, 0, 24, 0);
        note.SetActive(false);
        return note;
    }

    /// <summary>A rounded white card of a height, in the content's column.</summary>
    public static Element Card(Element content, string name, float height) => StatementKit.Card(content, name, height);

    private static Text RateTile(Element card, string name, string label, float x, float top, float width, DashboardTint tint)
    {
        var tile = UiKit.Panel(card, name, Theme.Background, 20);
        tile.Rect.PlaceTopLeft(x, top, width, RateHeight);
        tile.GetComponent<Image>()!.RaycastTarget = false;
        Caption(tile, "Label", label, 14, 20, 16, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Small - 1);
        var value = Figure(tile, "Valor", 46, 48, 20, 16, Theme.Heading - 4, Theme.Ink);
        value.RichText = false;
        tint.accentTexts.Add(value);
        return value;
    }
}
