using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The pieces the recognition screens share: the coloured band with its back control, the ranking list.</summary>
public static class RecognitionKit
{
    public const float BandHeight = 236;
    public const float Margin = 32;

    /// <summary>A label for a server text: shown as written, never read as markup, on one line cut with an ellipsis.</summary>
    public static Text Plain(Text t)
    {
        t.RichText = false;
        t.Wrap = false;
        t.Overflow = TextOverflow.Ellipsis;
        return t;
    }

    /// <summary>A full-screen layer over the experts home, hidden.</summary>
    public static Element Screen(Element parent, string name)
    {
        var screen = UiKit.Panel(parent, name, Theme.Background);
        screen.Rect.Stretch();
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The band at the top: back control, title and a line below it, inked for the band's colour.</summary>
    public static (Image Band, Button Back, Text Title, Text Line) Band(Element screen, string title, SKColor color)
    {
        var bandEl = UiKit.Panel(screen, "Band", color);
        bandEl.Rect.TopBand(0, BandHeight);
        var band = bandEl.GetComponent<Image>()!;
        var column = bandEl.AddChild("Column");
        UiKit.Column(column.Rect);
        var ink = Contrast.TextOn(color, SKColors.White);

        var backEl = UiKit.Panel(column, "BackButton", ink.WithAlpha(0x30), 40);
        backEl.Rect.PlaceTopLeft(24, 40, 80, 80);
        var back = backEl.AddComponent<Button>();
        back.TargetGraphic = backEl.GetComponent<Image>();
        var glyph = NavigatorPanelBuilder.Icon(backEl, "Icon", MenuIcons.ChevronLeft, ink);
        glyph.Rect.Center(44, 44);

        var head = UiKit.Label(column, "Title", title, Theme.Title, FontWeight.Bold, ink);
        head.Overflow = TextOverflow.Ellipsis;
        head.AutoShrink = true;
        head.MinFontSize = Theme.Heading * 0.75f;
        head.Rect.TopBand(128, 60, Theme.Margin, Theme.Margin);
        var line = Plain(UiKit.Label(column, "Line", "", Theme.Caption, FontWeight.Medium, ink));
        line.Rect.TopBand(188, 36, Theme.Margin, Theme.Margin);
        return (band, back, head, line);
    }

    /// <summary>Inks the band's texts and back control for a new colour.</summary>
    public static void Recolor(Image band, SKColor color)
    {
        band.Color = color;
        var ink = Contrast.TextOn(color, SKColors.White);
        foreach (var t in band.Element.GetComponentsInChildren<Text>()) t.Color = ink;
        if (band.Element.Find("Column/BackButton") is { } back)
        {
            back.GetComponent<Image>()!.Color = ink.WithAlpha(0x30);
            back.Find("Icon")!.GetComponent<Image>()!.Color = ink;
        }
    }

    /// <summary>A list of ranking rows below <paramref name="top"/> units, with its empty text.</summary>
    public static RankingList List(Element screen, string name, RankingRow row, float top)
    {
        var element = screen.AddChild(name);
        element.Rect.Stretch(0, 0, 0, top);
        var column = element.AddChild("Column");
        UiKit.Column(column.Rect);
        var holder = column.AddChild("Rows");
        holder.Rect.Stretch();
        var scroll = holder.AddComponent<ScrollRect>();
        scroll.ScrollSensitivity = 90;
        var content = holder.AddChild("Content");
        content.Rect.TopBand(0, 0);
        scroll.Content = content;
        var list = holder.AddComponent<VirtualList>();
        list.Template = RankingRowBuilder.Build(content, row, Margin);
        list.RowHeight = RankingRowBuilder.Height(row);
        list.Spacing = RankingRowBuilder.Gap;
        list.PaddingTop = 24;
        // The footer: room below the last row.
        list.PaddingBottom = 48;

        var rankings = element.AddComponent<RankingList>();
        rankings.container = list;
        list.Bind = rankings.Bind;
        rankings.empty = UiKit.Label(column, "Empty", "Nenhuma corretora neste ranking ainda.", Theme.Body, FontWeight.Medium,
            Theme.InkSoft, Alignment.MiddleCenter);
        rankings.empty.Wrap = true;
        rankings.empty.Rect.TopBand(96, 120, Theme.Margin, Theme.Margin);
        rankings.empty.Element.SetActive(false);
        return rankings;
    }
}
