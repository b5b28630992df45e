/*
 * Checks how anchors, pivot, position and size resolve to a rectangle inside a parent, with y
 * pointing up. It then checks the conversion to the canvas, where y points down, and that hit
 * testing follows an element's rotation.
 */
using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Core;

public sealed class RectTransformTests
{
    private static readonly RectF Parent = new(0, 0, 400, 200);

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> x, y, width, height (y up)
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 150, 75, 100, 50)]   // centred
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]                     // lower-left corner
    [InlineData(0, 1, 0, 1, 0, 1, 10, -20, 100, 50, 10, 130, 100, 50)]                   // top-left, pivot top-left
    [InlineData(1, 1, 1, 1, 1, 1, 0, 0, 100, 50, 300, 150, 100, 50)]                     // top-right
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 400, 200)]                     // full stretch
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 380, 160)]               // stretch with margins
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -10, -20, 60, 10, 130, 380, 60)]                 // top band
    [InlineData(0.25f, 0, 0.75f, 0, 0.5f, 0, 5, 0, 0, 30, 105, 0, 200, 30)]              // half-width bottom strip
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 50, 200, 100, 100, 50)]         // pivot at lower left
    public void Resolves_by_anchor_rules(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // The size is the anchor span plus SizeDelta, and the pivot sits at its share of that span
        // plus AnchoredPosition. For the top band the width is 400 - 20 = 380 and the pivot is at
        // (200, 190), so x = 200 - 190 = 10 and y = 190 - 60 = 130.
        var r = new Element().Rect;
        r.AnchorMin = new(minX, minY);
        r.AnchorMax = new(maxX, maxY);
        r.Pivot = new(pivotX, pivotY);
        r.AnchoredPosition = new(posX, posY);
        r.SizeDelta = new(sizeX, sizeY);
        Assert.Equal(new RectF(x, y, w, h), r.Resolve(Parent));
    }

    [Fact]
    public void Offsets_move_the_corners_and_keep_the_other_one()
    {
        var r = new Element().Rect;
        // The margins are left, bottom, right, top: width 400 - 10 - 30 = 360, height 200 - 20 -
        // 40 = 140.
        r.Stretch(10, 20, 30, 40);
        Assert.Equal(new RectF(10, 20, 360, 140), r.Resolve(Parent));
        // The upper right corner stays at (370, 160), which is (-30, -40) from the parent's own
        // corner.
        r.OffsetMin = new(0, 0);
        Assert.Equal(new RectF(0, 0, 370, 160), r.Resolve(Parent));
        Assert.Equal(new Vector2(-30, -40), r.OffsetMax);
    }

    [Fact]
    public void Canvas_rectangle_is_flipped_once()
    {
        // Top is 200 - (20 + 30) = 150 and bottom is 200 - 20 = 180.
        Assert.Equal(new SkiaSharp.SKRect(10, 150, 110, 180), RectTransform.ToCanvas(new RectF(10, 20, 100, 30), 200));
    }

    [Fact]
    public void A_rotated_element_is_hit_where_it_is_drawn()
    {
        Element bar = null!;
        using var host = UiHost.Create(root =>
        {
            bar = root.AddChild("Bar");
            bar.Rect.Center(400, 40);
            bar.Rect.Rotation = 90;
            bar.AddComponent<Image>();
        });
        host.App.Layout();
        // Centre of the canvas is (375, 667); standing upright the bar spans 20 units either side of x and 200 of y.
        Assert.Equal(bar, HitTester.Hit(host.App.LiveRoots, 375, 667 - 150));
        // This point lies within the 200 unit half-length of the bar before turning, so the check
        // fails if rotation is ignored.
        Assert.Null(HitTester.Hit(host.App.LiveRoots, 375 + 150, 667));
    }
}
