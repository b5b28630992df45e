/*
 * Checks the partial redraw of a window at two levels. Through a headless host, a test changes one
 * label, steps, presents, and reads the returned pixel rectangles to see how much was drawn, then
 * compares the window with a full snapshot. Step must come before Present, and the first frame has
 * to be presented before the change, because it is drawn whole. DamageRegion is also tested alone,
 * pixel by pixel, with rectangles that overlap, scatter, leave the surface or nearly fill it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Rendering;

/// <summary>
/// What a frame draws again: only the area of what changed (so a small change stays a small redraw), and a
/// damage region that always covers every rectangle added to it.
/// </summary>
public sealed class DamageTests
{
    private static HeadlessHost Screen(out Element label, out Element card)
    {
        var host = UiHost.Create(root =>
        {
            WidgetFactory.Panel(root, "Background", new SKColor(0xF4, 0xF6, 0xF9)).Rect.Stretch();
            var c = WidgetFactory.Panel(root, "Card", SKColors.White);
            c.Rect.PlaceTopLeft(40, 400, 670, 300);
            c.CornerRadius = 24;
            c.ShadowColor = new SKColor(0, 0, 0, 40);
            WidgetFactory.Label(c.Element, "Figure", "R$ 1.284.350", 48).Rect.PlaceTopLeft(32, 32, 400, 64);
        }, width: 375, height: 667);
        card = host.Get("Card");
        label = host.Get("Card/Figure");
        return host;
    }

    public static TheoryData<string> Changes => ["text", "hide", "move", "colour"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_redraws_only_around_the_element_and_matches_a_whole_repaint(string change)
    {
        using var host = Screen(out var label, out var card);
        host.Step();
        Assert.Single(host.Present()); // the first frame is whole
        // Taken before the change, so the limit below is built on the old place; the 60 units
        // added to width and height leave room for the move of 20 and 10.
        var before = label.Rect.WorldMatrix.MapRect(label.Rect.ScreenRect);
        switch (change)
        {
            case "text": label.GetComponent<TextWidget>()!.Content = "R$ 912.004"; break;
            case "hide": label.SetActive(false); break;
            case "move": label.Rect.AnchoredPosition += new System.Numerics.Vector2(20, -10); break;
            case "colour": label.GetComponent<TextWidget>()!.Color = SKColors.Red; break;
        }
        host.Step();
        var drawn = host.Present();
        var area = drawn.Sum(r => (long)r.Width * r.Height);
        var scale = host.App.PixelsPerUnit;
        // The label's box, moved by at most 20 units, with the margins of its glyphs: far less than the card.
        Assert.InRange(area, 1, (long)((before.Width + 60) * (before.Height + 60) * scale * scale));
        // The card is 670 by 300 units; at half a pixel a unit that is 50,250 pixels, so a redraw
        // of 25,125 or more fails.
        Assert.True(area < card.Rect.ScreenRect.Width * card.Rect.ScreenRect.Height * scale * scale / 2);
        using var whole = host.Snapshot();
        // A redraw that is too small passes the area checks and shows up only here, as stale
        // pixels.
        Assert.True(whole.GetPixelSpan().SequenceEqual(host.Window.GetPixelSpan()), "the window differs from a whole repaint");
    }

    [Fact]
    public void Nothing_changed_draws_nothing_and_the_debug_switch_repaints_whole()
    {
        using var host = Screen(out _, out _);
        host.Step();
        // Takes the first frame's damage out of the way, so that the second step has nothing left
        // to report.
        host.Present();
        host.Step();
        Assert.Empty(host.Present());
        host.App.AlwaysRepaintWhole = true;
        host.Step();
        Assert.Equal([new SKRectI(0, 0, 375, 667)], host.Present());
    }

    public static TheoryData<int[]> RectSets => new()
    {
        new[] { 10, 10, 50, 50, 40, 40, 90, 90 },
        new[] { 0, 0, 10, 10, 100, 0, 110, 10, 200, 0, 210, 10, 300, 0, 310, 10, 0, 300, 10, 310, 150, 150, 160, 160 },
        new[] { -20, -20, 30, 30, 360, 650, 400, 700 },
        new[] { 0, 0, 375, 600 },
    };

    [Theory]
    [MemberData(nameof(RectSets))]
    public void The_region_covers_every_added_rectangle_in_a_few_disjoint_ones(int[] edges)
    {
        var surface = new SKRectI(0, 0, 375, 667);
        var region = new DamageRegion();
        region.Reset(surface, false);
        var added = new List<SKRectI>();
        for (var i = 0; i < edges.Length; i += 4)
        {
            var r = new SKRectI(edges[i], edges[i + 1], edges[i + 2], edges[i + 3]);
            region.Add(r);
            // Only the part on the surface has to be covered: -20, -20, 30, 30 counts as 0, 0, 30,
            // 30.
            added.Add(SKRectI.Intersect(r, surface));
        }
        var rects = region.Rects;
        Assert.InRange(rects.Count, 1, DamageRegion.MaxRects);
        foreach (var a in added)
            for (var y = a.Top; y < a.Bottom; y++)
                for (var x = a.Left; x < a.Right; x++)
                    Assert.Contains(rects, r => r.Contains(x, y));
        // Rectangles that merely share an edge pass, since their intersection has no width or no
        // height.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(SKRectI.Intersect(rects[i], rects[j]) is { Width: > 0, Height: > 0 }, "rectangles overlap");
        if (region.Whole) Assert.Equal(surface, Assert.Single(rects));
    }
}
