/*
 * Checks that leaving out what an opaque fill hides doesn't alter the picture. One theory changes
 * the screen in three steps and after each compares the window with a whole repaint, first for the
 * partial frame and then again after Invalidate. The other reads the Drawn records that a frame
 * leaves on the elements, so it has to step and present first, and tests the Cover rectangles
 * directly. Both are needed: the picture comparison alone would also pass if no fill ever covered
 * anything.
 */
using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Rendering;

/// <summary>
/// What an opaque square fill hides is left out of the window's picture, and the picture stays pixel for pixel
/// a whole repaint: rows at fractional positions over a rounded, shadowed card inside a clip, a lid over a
/// label, and the same lid once translucent, turned, rounded or gone.
/// </summary>
public sealed class OcclusionTests
{
    // At 375 x 667 a unit is half a pixel, so odd positions fall between pixels: rows 131 units high meet
    // between pixels, rows 130 high meet on a pixel edge and their covers join.
    private static HeadlessHost Screen(float rowHeight = 131) => UiHost.Create(root =>
    {
        WidgetFactory.Panel(root, "Background", new SKColor(0xF4, 0xF6, 0xF9)).Rect.Stretch();
        var card = WidgetFactory.Panel(root, "Card", SKColors.White, 33);
        card.Rect.PlaceTopLeft(31, 101, 687, 901);
        card.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x30);
        card.ShadowBlur = 22;
        var list = card.Element.AddChild("List");
        list.Rect.Stretch(0, 22, 0, 22);
        list.AddComponent<ScrollRect>();
        var content = list.AddChild("Content");
        // Nine rows of 131 units make 1179, more than the card's 901, so the clip has to cut or
        // hide the last ones.
        content.Rect.TopBand(0, 9 * rowHeight);
        for (var i = 0; i < 9; i++)
        {
            var row = WidgetFactory.Panel(content, "Row" + i, i == 4 ? new SKColor(0xF4, 0xF6, 0xFA) : SKColors.White);
            row.Rect.TopBand(i * rowHeight, rowHeight);
            var badge = WidgetFactory.Panel(row.Element, "Badge", new SKColor(0x12, 0x2B, 0x4A), 40);
            badge.Rect.PlaceTopLeft(31, 25, 81, 81);
            WidgetFactory.Label(row.Element, "Name", "Corretora " + i, 30).Rect.PlaceTopLeft(135, 21, 400, 50);
            // Starts 2 units above the row's lower edge and is 3 high, so it sticks out by 1 unit
            // into the next row, whose fill is added later.
            WidgetFactory.Panel(row.Element, "Divider", new SKColor(0xE3, 0xE8, 0xEF)).Rect.PlaceTopLeft(135, rowHeight - 2, 520, 3);
        }
        WidgetFactory.Label(root, "Beneath", "R$ 1.284.350", 40).Rect.PlaceTopLeft(61, 1101, 400, 61);
        var lid = WidgetFactory.Panel(root, "Lid", new SKColor(0x22, 0x26, 0x2E));
        // Spans 1 to 562 across and 1071 to 1212 down, around the label's 61 to 461 and 1101 to
        // 1162, so an opaque lid hides the label's whole box.
        lid.Rect.PlaceTopLeft(1, 1071, 561, 141);
    }, width: 375, height: 667);

    public static TheoryData<string, float> Changes
    {
        get
        {
            var changes = new TheoryData<string, float>();
            foreach (var change in new[] { "scroll", "text", "lid moves", "lid translucent", "lid turned", "lid rounded", "lid gone", "row gone" })
                foreach (var height in new[] { 131f, 130f })
                    changes.Add(change, height);
            return changes;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Frames_under_opaque_fills_match_a_whole_repaint(string change, float rowHeight)
    {
        using var host = Screen(rowHeight);
        var lid = host.Get("Lid");
        var content = host.Get("Card/List/Content");
        var image = lid.GetComponent<Image>()!;
        WholeRepaint.AssertPresentedMatches(host, "first frame");
        for (var step = 1; step <= 3; step++)
        {
            switch (change)
            {
                // The offsets add up to 38, 75 and 113 units, which at half a pixel a unit is 19,
                // 37.5 and 56.5 pixels, so both whole and half pixel shifts are tried.
                case "scroll": content.Rect.AnchoredPosition += new Vector2(0, step == 2 ? 37 : 38); break;
                case "text": host.Get("Card/List/Content/Row" + step + "/Name").GetComponent<TextWidget>()!.Content = "Seguros " + step; break;
                // Three moves add up to 39 and 21 units, less than the lid's margins around the
                // label, so the label stays hidden while the lid's edges uncover and cover the
                // background.
                case "lid moves": lid.Rect.AnchoredPosition += new Vector2(13, -7); break;
                // Alpha goes 215, 175, 135, so from the first step on the label must show through.
                case "lid translucent": image.Color = image.Color.WithAlpha((byte)(255 - step * 40)); break;
                case "lid turned": lid.Rect.Rotation = step * 3; break;
                case "lid rounded": image.CornerRadius = step * 10; break;
                // Hidden, shown, hidden again: the label has to come back, vanish and come back.
                case "lid gone": lid.SetActive(step % 2 == 0); break;
                case "row gone": host.Get("Card/List/Content/Row" + step).SetActive(false); break;
            }
            host.Step();
            WholeRepaint.AssertPresentedMatches(host, change + " " + step);
            // A whole repaint of the window's picture goes through the covers too.
            host.App.Invalidate();
            host.Step();
            WholeRepaint.AssertPresentedMatches(host, change + " " + step + ", whole");
        }
    }

    public static TheoryData<string, bool> Lids => new()
    {
        { "opaque", true },
        { "translucent", false },
        { "faded group", false },
        { "turned", false },
        { "rounded", false },
        { "gradient", false },
        { "shadowed and bordered", true },
    };

    /// <summary>The rule itself: which fills count as covers, and that a cover stays inside its clip's whole pixels.</summary>
    [Theory]
    [MemberData(nameof(Lids))]
    public void Only_a_straight_unfaded_opaque_square_fill_covers_what_lies_under_it(string lid, bool covers)
    {
        using var host = Screen();
        var image = host.Get("Lid").GetComponent<Image>()!;
        switch (lid)
        {
            case "translucent": image.Color = image.Color.WithAlpha(0xF0); break;
            case "faded group": image.Element.AddComponent<CanvasGroup>().Alpha = 0.99f; break;
            case "turned": image.Rect.Rotation = 0.5f; break;
            case "rounded": image.CornerRadius = 4; break;
            case "gradient": image.Gradient = new Gradient(SKColors.Black, SKColors.Navy); break;
            case "shadowed and bordered":
                image.ShadowColor = new SKColor(0, 0, 0, 0x40);
                image.BorderColor = SKColors.Red;
                image.BorderWidth = 3;
                break;
        }
        host.Step();
        host.Present();
        var label = host.Get("Beneath").Drawn!;
        var cover = image.Element.Drawn!;
        // The lid must be drawn after everything of the label, otherwise containing it would say
        // nothing about hiding it.
        Assert.True(cover.Order > label.LastOrder);
        Assert.Equal(covers, cover.Cover.Contains(label.Subtree));
        // A fill that doesn't qualify has an empty cover, not merely a smaller one.
        Assert.Equal(covers, cover.Cover.Width > 0);

        var list = host.Get("Card/List");
        var clip = list.Rect.WorldMatrix.MapRect(list.Rect.ScreenRect);
        var scale = host.App.PixelsPerUnit;
        // Cover is measured in window pixels while the clip was mapped in units, so the clip is
        // scaled before the two are compared.
        var inside = new SKRect(clip.Left * scale, clip.Top * scale, clip.Right * scale, clip.Bottom * scale);
        for (var i = 0; i < 9; i++)
        {
            // Rows below the clip are not drawn at all.
            if (host.Get("Card/List/Content/Row" + i).Drawn is not { Cover.Width: > 0 } row) continue;
            Assert.True(inside.Contains(new SKRect(row.Cover.Left, row.Cover.Top, row.Cover.Right, row.Cover.Bottom)), "row " + i + " covers pixels its clip cuts");
        }
        // The loop skips rows without a cover, so this keeps the test from passing when no row
        // covers anything.
        Assert.True(host.Get("Card/List/Content/Row0").Drawn!.Cover.Width > 0);
    }
}
