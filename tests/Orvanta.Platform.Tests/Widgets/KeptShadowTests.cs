/*
 * Tests the process-wide store of shadow pictures from two sides: a card drawn by two successive
 * apps is compared with a hand-drawn reference, and the ownership rules are checked on bare
 * pictures. A picture can be held by its creator and by the store, and is freed when the last hold
 * goes.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Widgets;

/// <summary>Shadow pictures are shared across images and apps of the process, and freed only when nothing holds them.</summary>
public sealed class KeptShadowTests
{
    private static HeadlessHost Card(SKColor card) => UiHost.Create(root =>
    {
        WidgetFactory.Panel(root, "Background", ShadowTests.Background).Rect.Stretch();
        var image = WidgetFactory.Panel(root, "Card", card);
        image.Rect.PlaceTopLeft(100, 200, 500, 300);
        image.CornerRadius = 32;
        image.ShadowColor = ShadowTests.ShadowColour;
        // Matches the blur sigma of 14 in ShadowTests.Reference, which is half this value.
        image.ShadowBlur = 28;
        image.ShadowOffset = new(0, 10);
    }, width: 375, height: 667);

    [Theory]
    [InlineData(0xFFFFFFFFu)]
    [InlineData(0x99FFFFFFu)]
    public void A_card_drawn_again_in_a_new_app_after_the_first_is_gone_looks_as_drawn_afresh(uint colour)
    {
        var card = new SKColor(colour);
        // The first app is disposed before the second starts, so a reused shadow can only come
        // from the shared store.
        using (var first = Card(card)) first.Snapshot().Dispose();

        using var second = Card(card);
        using var shown = second.Snapshot();
        using var expected = ShadowTests.Reference(card, 100, 200);
        Assert.InRange(ShadowTests.LargestDifference(shown, expected), 0, 2);
    }

    /// <summary>
    /// The caller receives the first hold and must end it with Release.
    /// </summary>
    private static ShadowPicture Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(600, 600, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(0x20000000));
        return ShadowPicture.Cut(surface, null);
    }

    [Fact]
    public void Pictures_pushed_out_of_the_budget_are_freed_only_once_no_image_holds_them()
    {
        var held = Picture();
        var heldKey = Guid.NewGuid();
        KeptShadows.Keep(heldKey, held);
        var dropped = Picture();
        KeptShadows.Keep(Guid.NewGuid(), dropped);
        // Ends the test's hold; the store's hold remains, so the picture is not freed yet.
        dropped.Release();
        Assert.False(dropped.Freed);

        // More than the whole budget after them: both go.
        var others = new List<ShadowPicture>();
        // The step adds the size of the picture just made, so the loop ends once these pictures
        // alone exceed the budget.
        for (long bytes = 0; bytes <= KeptShadows.Budget; bytes += others[^1].Bytes)
        {
            others.Add(Picture());
            KeptShadows.Keep(Guid.NewGuid(), others[^1]);
        }
        Assert.Null(KeptShadows.Take(heldKey));
        Assert.True(dropped.Freed);
        Assert.False(held.Freed);
        held.Release();
        Assert.True(held.Freed);
        foreach (var p in others) p.Release();
    }
}
