using Orvanta.Platform.Hosting;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Widgets;

/// <summary>
/// A card's blurred shadow is kept as a picture and copied only where it can be seen; what reaches the screen
/// must stay what drawing the shadow and the card afresh gives, wherever the card moves.
/// </summary>
public sealed class ShadowTests
{
    internal static readonly SKColor Background = new(0xF4, 0xF6, 0xF9);
    internal static readonly SKColor ShadowColour = new(0x0B, 0x2D, 0x4F, 0x60);

    /// <summary>The same picture drawn by hand with Skia: background, blurred shadow, then the card (scale 0.5).</summary>
    internal static SKBitmap Reference(SKColor card, float x, float y)
    {
        var bitmap = new SKBitmap(new SKImageInfo(375, 667, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Background);
        canvas.Scale(0.5f);
        var rect = SKRect.Create(x, y, 500, 300);
        using var shadow = new SKPaint { IsAntialias = true, Color = ShadowColour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
        var shifted = rect;
        shifted.Offset(0, 10);
        canvas.DrawRoundRect(shifted, 32, 32, shadow);
        using var fill = new SKPaint { IsAntialias = true, Color = card };
        canvas.DrawRoundRect(rect, 32, 32, fill);
        return bitmap;
    }

    internal static int LargestDifference(SKBitmap a, SKBitmap b)
    {
        var most = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                most = Math.Max(most, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        return most;
    }

    /// <summary>A window of 375 x 667 with the card of <see cref="Reference"/> at (100, 200) on the background.</summary>
    private static HeadlessHost CardOnBackground(SKColor card, out Image image)
    {
        Image built = null!;
        var host = UiHost.Create(root =>
        {
            WidgetFactory.Panel(root, "Background", Background).Rect.Stretch();
            built = WidgetFactory.Panel(root, "Card", card);
            built.Rect.PlaceTopLeft(100, 200, 500, 300);
            built.CornerRadius = 32;
            built.ShadowColor = ShadowColour;
            built.ShadowBlur = 28;
            built.ShadowOffset = new(0, 10);
        }, width: 375, height: 667);
        image = built;
        return host;
    }

    [Theory]
    [InlineData(0xFFFFFFFFu)] // opaque: the shadow's middle is left out under it
    [InlineData(0x99FFFFFFu)] // translucent: the whole shadow shows through
    public void A_card_and_its_shadow_look_as_drawn_afresh_before_and_after_it_moves(uint colour)
    {
        var card = new SKColor(colour);
        using var host = CardOnBackground(card, out var image);

        using (var first = host.Snapshot())
        using (var expected = Reference(card, 100, 200))
            Assert.InRange(LargestDifference(first, expected), 0, 2);

        // Moved by whole pixels the kept picture is reused; it must follow the card.
        image.Rect.PlaceTopLeft(140, 520, 500, 300);
        host.Step();
        using var moved = host.Snapshot();
        using var expectedMoved = Reference(card, 140, 520);
        Assert.InRange(LargestDifference(moved, expectedMoved), 0, 2);
    }

    [Fact]
    public void A_card_that_turns_translucent_shows_the_middle_of_its_shadow_that_was_hidden_under_it()
    {
        using var host = CardOnBackground(SKColors.White, out var image);
        host.Snapshot().Dispose();

        var translucent = new SKColor(0x99FFFFFFu);
        image.Color = translucent;
        host.Step();
        using var after = host.Snapshot();
        using var expected = Reference(translucent, 100, 200);
        Assert.InRange(LargestDifference(after, expected), 0, 2);
    }
}
