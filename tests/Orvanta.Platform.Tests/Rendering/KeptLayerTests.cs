using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Rendering;

/// <summary>
/// The kept picture of a still screen is brought up to date where the screen changed, and every frame stays
/// pixel for pixel a whole repaint: figures changing in whole repaints and in frames drawn in parts, a label
/// hidden, a sheet sliding over the screen; a change over most of the screen drops the picture.
/// </summary>
public sealed class KeptLayerTests
{
    private static HeadlessHost Screen() => UiHost.Create(root =>
    {
        var page = WidgetFactory.Panel(root, "Page", new SKColor(0xF4, 0xF6, 0xF9));
        page.Rect.Stretch();
        var card = WidgetFactory.Panel(page.Element, "Card", SKColors.White, 33);
        card.Rect.PlaceTopLeft(31, 101, 687, 601);
        card.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x30);
        card.ShadowBlur = 22;
        WidgetFactory.Label(card.Element, "Figure", "R$ 1.284.350", 48).Rect.PlaceTopLeft(33, 41, 500, 71);
        WidgetFactory.Label(card.Element, "Note", "Acumulado até julho", 28).Rect.PlaceTopLeft(33, 131, 500, 41);
        WidgetFactory.Label(page.Element, "Footer", "Atualizado agora", 26).Rect.PlaceTopLeft(41, 1201, 600, 41);
        var sheet = WidgetFactory.Panel(root, "Sheet", new SKColor(0x22, 0x26, 0x2E), 24);
        sheet.Rect.PlaceTopLeft(0, 1334, 750, 400);
    }, width: 375, height: 667);

    [Fact]
    public void A_kept_picture_brought_up_to_date_matches_a_whole_repaint_frame_after_frame()
    {
        using var host = Screen();
        var figure = host.Get("Page/Card/Figure").GetComponent<TextWidget>()!;
        var footer = host.Get("Page/Footer").GetComponent<TextWidget>()!;
        var sheet = host.Get("Sheet");
        var page = host.Get("Page");
        Whole(host, "first");
        Whole(host, "still");
        Assert.NotNull(page.Drawn!.Layer);

        string[] figures = ["R$ 912.004", "R$ 77", "R$ 1.284.350"];
        foreach (var f in figures)
        {
            figure.Content = f;
            Whole(host, "whole repaint with " + f);
            Assert.NotNull(page.Drawn!.Layer);
        }

        // Changes drawn in parts leave the picture out of date there; the next whole repaint catches up.
        figure.Content = "R$ 5";
        Parts(host, "figure in parts");
        footer.Content = "Atualizado há 1 min";
        Parts(host, "footer in parts");
        Whole(host, "catching up");
        host.Get("Page/Card/Note").SetActive(false);
        Whole(host, "note hidden");

        // A sheet sliding over the screen: the picture is copied where it is current, drawn where it is not.
        for (var i = 0; i < 6; i++)
        {
            sheet.Rect.AnchoredPosition += new Vector2(0, 90.5f);
            if (i == 2) figure.Content = "R$ 6";
            Parts(host, "sheet " + i);
        }
        Whole(host, "sheet up");
        Assert.NotNull(page.Drawn!.Layer);

        // The whole page moving changes more than a third of the screen: the picture goes.
        page.Rect.AnchoredPosition += new Vector2(0, 3);
        Parts(host, "page moved");
        Assert.Null(page.Drawn!.Layer);
        Whole(host, "page moved, whole");
    }

    private static void Whole(HeadlessHost host, string what)
    {
        host.App.Invalidate();
        Parts(host, what);
    }

    private static void Parts(HeadlessHost host, string what)
    {
        host.Step();
        WholeRepaint.AssertPresentedMatches(host, what);
    }
}
