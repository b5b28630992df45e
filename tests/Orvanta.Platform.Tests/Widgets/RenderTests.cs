/*
 * Renders small screens without a window and checks pixel colours and the redraw flag. Screen
 * builds a login-like page at half scale, so positions in its bitmap are half the layout units.
 * The icon test builds its own host at 750 by 1334, where one unit is one pixel. Bitmaps come from
 * a saved PNG or straight from a snapshot, and Row reads a strip of pixels where text is expected.
 */
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using SkiaSharp;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class RenderTests
{
    private static readonly SKColor Blue = new(0, 98, 167);
    private static readonly SKColor Green = new(164, 204, 32);

    /// <summary>A small login-like screen at half the reference size (scale 0.5).</summary>
    private static Hosting.HeadlessHost Screen()
    {
        return UiHost.Create(root =>
        {
            var bg = WidgetFactory.Panel(root, "Background", new SKColor(0xF4, 0xF6, 0xF9));
            bg.Rect.Stretch();
            var title = WidgetFactory.Label(root, "Title", "<b>Bem-vindo</b>", 48, alignment: Alignment.MiddleCenter);
            title.Rect.TopBand(100, 80);
            var field = WidgetFactory.InputField(root, "Document", "CPF");
            field.Rect.TopBand(300, 90, 60, 60);
            var button = WidgetFactory.Button(root, "Login", "Entrar", Blue);
            button.Rect.TopBand(500, 100, 60, 60);
            var ring = WidgetFactory.Panel(root, "Ring", Green);
            // In pixels the box is 100 wide and centred at about (187.5, 400), so the ring runs
            // between radius 40 and 50. The points sampled later, 35 right and 35 up or 45 left of
            // the centre, both fall in that band.
            ring.Rect.PlaceTopLeft(275, 700, 200, 200);
            ring.RingThickness = 20;
            ring.FillMethod = FillMethod.Radial360;
            ring.FillOrigin = FillOrigin.Top;
            ring.FillAmount = 0.25f;
        }, width: 375, height: 667);
    }

    [Fact]
    public void Draws_a_screen_to_png_with_the_colours_where_the_elements_are()
    {
        using var host = Screen();
        using var dir = new TempDirectory();
        var file = dir.File("login.png");
        host.SavePng(file);
        using var bitmap = SKBitmap.Decode(file);
        Assert.Equal((375, 667), (bitmap.Width, bitmap.Height));

        // Pixels are half the units: the button spans x 30..345, y 250..300.
        Assert.Equal(Blue, bitmap.GetPixel(45, 275));
        Assert.Equal(new SKColor(0xF4, 0xF6, 0xF9), bitmap.GetPixel(31, 251));   // rounded corner left out
        Assert.Equal(new SKColor(0xF4, 0xF6, 0xF9), bitmap.GetPixel(20, 275));
        // Text is searched for along a row through the middle of its box and matched by a
        // threshold, because glyph positions and smoothed edges make single exact pixels
        // unreliable.
        Assert.Contains(Row(bitmap, 275, 100, 275), c => c.Red > 200 && c.Blue > 200 && c.Green > 200); // white label
        Assert.Contains(Row(bitmap, 70, 100, 275), c => c.Red < 90);                                   // dark title

        // A quarter ring from the top, clockwise: its top-right part is drawn, its left part is not.
        Assert.Equal(Green, bitmap.GetPixel(187 + 35, 350 + 15));
        Assert.NotEqual(Green, bitmap.GetPixel(187 - 45, 400));
    }

    [Fact]
    public void Rendering_an_unchanged_screen_leaves_nothing_to_redraw_and_a_change_asks_for_one()
    {
        using var host = Screen();
        // The first drawing clears the flag. Assigning the same text must then leave it clear,
        // while a new fill amount must set it.
        using (host.Snapshot()) { }
        host.Step();
        Assert.False(host.App.NeedsRedraw);
        host.Get("Title").GetComponent<TextWidget>()!.Content = "<b>Bem-vindo</b>";
        Assert.False(host.App.NeedsRedraw);
        host.Get("Ring").GetComponent<Image>()!.FillAmount = 0.5f;
        Assert.True(host.App.NeedsRedraw);
    }

    [Fact]
    public void Vector_icons_from_svg_are_drawn_fitted_and_tinted()
    {
        // The white shape covers the left half of the view box. Fitted to 200 units it spans x 0
        // to 100, so x 50 shows it tinted blue and x 150 shows the white behind it.
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect x='0' y='0' width='5' height='10' fill='#ffffff'/></svg>";
        using var host = UiHost.Create(root =>
        {
            var icon = WidgetFactory.Panel(root, "Icon", Blue);
            icon.Icon = VectorIcon.FromSvg(svg);
            icon.Rect.PlaceTopLeft(0, 0, 200, 200);
        }, width: 750, height: 1334);
        using var bitmap = host.Snapshot();
        Assert.Equal(Blue, bitmap.GetPixel(50, 100));
        Assert.Equal(SKColors.White, bitmap.GetPixel(150, 100));
    }

    /// <summary>
    /// Leaves out the end column and reads pixels lazily, so the result must be consumed before the
    /// bitmap is disposed.
    /// </summary>
    private static IEnumerable<SKColor> Row(SKBitmap b, int y, int from, int to)
    {
        for (var x = from; x < to; x++) yield return b.GetPixel(x, y);
    }
}
