using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The pieces the campaign panels share: month strips, bars on a track, rows of marks and loss scales.</summary>
internal static class CampaignKit
{
    public const float BarHeight = 18;

    /// <summary>The panel's card, fixed in width and height, at the top centre of its holder.</summary>
    public static Element Panel(Element parent, string name, float height)
    {
        var card = UiKit.Panel(parent, name, Theme.Surface, 32);
        var img = card.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x1C);
        img.ShadowBlur = 28;
        img.ShadowOffset = new(0, 8);
        img.RaycastTarget = false;
        card.Rect.TopCenter(0, CardWidth, height);
        return card;
    }

    /// <summary>The coloured band across the top of a panel with its title and the statement date.</summary>
    public static Text Band(Element card, string title, SKColor fill)
    {
        var band = UiKit.Panel(card, "Band", fill, 32);
        band.GetComponent<Image>()!.RoundedCorners = Corners.Top;
        band.Rect.TopBand(0, 112);
        var ink = Contrast.TextOn(fill, SKColors.White);
        var t = UiKit.Label(band, "Title", title, Theme.Heading - 4, FontWeight.Bold, ink);
        t.Wrap = false;
        t.Rect.TopBand(22, 44, Inset, Inset);
        var date = Caption(band, "Data", "", 66, Inset, Inset, ink, FontWeight.Medium);
        date.RichText = false;
        return date;
    }

    /// <summary>The statement date at the foot of a panel, after its label; returns the date's text.</summary>
    public static Text AsOf(Element parent, float top)
    {
        Caption(parent, "Atualizado", "Dados até", top, Inset, Inset, size: Theme.Small - 2);
        var date = Caption(parent, "Data2", "", top, Inset, Inset, size: Theme.Small - 2, alignment: Alignment.MiddleRight);
        date.RichText = false;
        return date;
    }

    /// <summary>A row of equal month cells across a width, each a rounded pill.</summary>
    public static Image[] MonthCells(Element parent, string name, int count, float x, float y, float width, float height = 14)
    {
        var row = Box(parent, name, x, y, width, height);
        const float gap = 8;
        var cell = (width - gap * (count - 1)) / count;
        var cells = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var c = UiKit.Panel(row, "Mes " + (i + 1), CampaignPalette.MonthToCome, height / 2);
            c.Rect.PlaceTopLeft(i * (cell + gap), 0, cell, height);
            cells[i] = c.GetComponent<Image>()!;
            cells[i].RaycastTarget = false;
        }
        return cells;
    }

    /// <summary>A grey track with a bar filled from its left by a fraction of its width.</summary>
    public static RectTransform Bar(Element parent, string name, SKColor fill, float x, float y, float width)
    {
        var track = UiKit.Panel(parent, name + " Track", Theme.Divider, BarHeight / 2);
        track.Rect.PlaceTopLeft(x, y, width, BarHeight);
        var bar = UiKit.Panel(track, name, fill, BarHeight / 2);
        bar.Rect.AnchorMin = Vector2.Zero;
        bar.Rect.AnchorMax = new(0, 1);
        bar.Rect.Pivot = new(0, 0.5f);
        bar.Rect.SizeDelta = Vector2.Zero;
        return bar.Rect;
    }

    /// <summary>Fills a bar made by <see cref="Bar"/> to a fraction of its track.</summary>
    public static void SetFraction(RectTransform bar, float fraction)
    {
        bar.AnchorMax = new(fraction, 1);
        bar.Element.SetActive(fraction > 0);
    }

    /// <summary>A row of rounded marks of one size, spaced evenly from a left edge.</summary>
    public static Image[] Marks(Element parent, string name, int count, float x, float y, float size, float gap)
    {
        var row = Box(parent, name, x, y, count * size + (count - 1) * gap, size);
        var marks = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var m = UiKit.Panel(row, "Item " + (i + 1), Theme.Grey, size / 4);
            m.Rect.PlaceTopLeft(i * (size + gap), 0, size, size);
            marks[i] = m.GetComponent<Image>()!;
            marks[i].RaycastTarget = false;
        }
        return marks;
    }

    /// <summary>
    /// A loss scale: a track shaded good up to the limit and bad beyond it, the ends labelled, and a marker
    /// that is anchored to its place on the track (see <see cref="PlaceMarker"/>).
    /// </summary>
    public static (Image Marker, Text Value) LossScale(Element card, string name, float top, float topPercent)
    {
        var box = Box(card, name, Inset, top, Inner, 132);
        Caption(box, "Label", "Perda protocolada", 0, 0, 200);
        var value = Figure(box, "Porcento", 0, 40, Inner - 200, 0, Theme.Heading - 6, Theme.GoodInk, Alignment.MiddleRight);
        value.RichText = false;

        var track = Box(box, "Escala", 0, 62, Inner, 16);
        var limit = CampaignGeometry.LossLimit * 100 / topPercent;
        var good = UiKit.Panel(track, "Boa", Theme.Good.WithAlpha(0x66), 8);
        good.Rect.AnchorMin = Vector2.Zero;
        good.Rect.AnchorMax = new(limit, 1);
        good.Rect.SizeDelta = Vector2.Zero;
        var bad = UiKit.Panel(track, "Ruim", Theme.Bad.WithAlpha(0x66), 8);
        bad.Rect.AnchorMin = new(limit, 0);
        bad.Rect.AnchorMax = Vector2.One;
        bad.Rect.SizeDelta = Vector2.Zero;

        var marker = UiKit.Panel(track, "Marcador", Theme.Good, 14);
        marker.Rect.AnchorMin = marker.Rect.AnchorMax = new(0, 0.5f);
        marker.Rect.Pivot = new(0.5f, 0.5f);
        marker.Rect.SizeDelta = new(28, 28);
        var img = marker.GetComponent<Image>()!;
        img.BorderColor = Theme.Surface;
        img.BorderWidth = 5;
        img.RaycastTarget = false;

        ScaleLabel(box, "0%", 0, Alignment.MiddleLeft);
        ScaleLabel(box, CampaignFormat.Whole(limit * topPercent) + "%", limit * Inner - 40, Alignment.MiddleCenter);
        ScaleLabel(box, CampaignFormat.Whole(topPercent) + "%", Inner - 80, Alignment.MiddleRight);
        return (img, value);
    }

    /// <summary>Puts a loss marker at a fraction of its track, in the track's own space, keeping its height.</summary>
    public static void PlaceMarker(Image marker, float fraction, bool bad)
    {
        marker.Rect.AnchorMin = new(fraction, 0.5f);
        marker.Rect.AnchorMax = new(fraction, 0.5f);
        marker.Color = CampaignPalette.Status(bad);
    }

    private static void ScaleLabel(Element box, string text, float x, Alignment alignment)
    {
        var t = UiKit.Label(box, "Escala " + text, text, Theme.Small, FontWeight.SemiBold, Theme.InkSoft, alignment);
        t.Wrap = false;
        t.Rect.PlaceTopLeft(x, 92, 80, 32);
    }
}
