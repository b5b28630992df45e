/*
 * Checks scrolling by wheel, by drag and through nested scroll views, using a list built by Rows.
 * Rows must run first, since it fills _scroll and _button. Tests queue pointer input through the
 * host, advance its time so that glides and inertia play out, and then read the offset. Offsets
 * grow downwards from 0 at the top to the content height minus the 1334-unit view.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class ScrollRectTests
{
    private ScrollRect _scroll = null!;
    private Button _button = null!;

    /// <summary>A full-screen scroll view of 20 rows 100 units high; the first row is a button.</summary>
    private HeadlessHost Rows()
    {
        return UiHost.Create(root =>
        {
            _scroll = WidgetFactory.ScrollView(root, "Scroll");
            _scroll.Rect.Stretch();
            _scroll.Element.AddComponent<Image>().Color = SkiaSharp.SKColors.White;
            _button = WidgetFactory.Button(_scroll.Content!, "Row 0", "Primeira");
            _button.Rect.SizeDelta = new(0, 100);
            // With the button, twenty rows of 100 make the content 2000 high.
            for (var i = 1; i < 20; i++) _scroll.Content!.AddChild("Row " + i).Rect.SizeDelta = new(0, 100);
        });
    }

    [Fact]
    public void A_wheel_notch_glides_three_rows_eased_and_stays_within_the_content()
    {
        using var host = Rows();
        Assert.Equal(2000, _scroll.ContentSize.Y);
        // A notch is three rows, here 300 units, so two notches aim for 600.
        host.Wheel(375, 600, -2);
        // A glide, not a jump: part of the way after one frame, most of it by half the glide (eased out).
        var first = _scroll.ScrollOffset.Y;
        Assert.InRange(first, 1, 300);
        host.Advance(_scroll.WheelGlideSeconds / 2);
        Assert.InRange(_scroll.ScrollOffset.Y, 600 * 0.8f, 600);
        Assert.True(_scroll.IsMoving);
        host.Advance(_scroll.WheelGlideSeconds);
        Assert.Equal(600, _scroll.ScrollOffset.Y);
        Assert.Equal(600, _scroll.Content!.Rect.AnchoredPosition.Y);
        Assert.False(_scroll.IsMoving);
        // Notches during a glide add to its target.
        host.Wheel(375, 600, 1);
        host.Wheel(375, 600, 1);
        host.Advance(0.5);
        Assert.Equal(0, _scroll.ScrollOffset.Y);
        // A hundred notches ask for far more than the content has, so the offset stops at 2000 -
        // 1334 = 666, where the normalized position is 0; the top is 1.
        host.Wheel(375, 600, -100);
        host.Advance(0.5);
        Assert.Equal(2000 - 1334, _scroll.ScrollOffset.Y);
        Assert.Equal(0, _scroll.VerticalNormalizedPosition, 3);
        _scroll.ScrollToTop();
        Assert.Equal((0f, 1f), (_scroll.ScrollOffset.Y, _scroll.VerticalNormalizedPosition));
    }

    [Fact]
    public void A_row_loses_its_hover_when_the_wheel_moves_it_away_from_a_still_pointer()
    {
        using var host = Rows();
        host.Queue(Orvanta.Platform.Input.InputEvent.Move(375, 50));
        host.Step();
        Assert.Equal(SelectionState.Highlighted, _button.State);
        // No move event follows: the row slides 300 units away under a pointer that stays at y 50,
        // so the hover has to be worked out again from the new layout.
        host.Wheel(375, 50, -1);
        host.Advance(0.5);
        Assert.Equal(300, _scroll.ScrollOffset.Y);
        Assert.Equal(SelectionState.Normal, _button.State);
        Assert.False(host.App.Input.HoverStale);
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_without_clicking_and_glides_to_rest_inside_the_bounds()
    {
        using var host = Rows();
        var clicks = 0;
        _button.OnClick += () => clicks++;
        host.Drag(375, 50, 375, 400, steps: 10);
        Assert.Equal(0, clicks);
        // Pulling down at the top takes the content past its edge, so the offset turns negative,
        // by at most the 350 units dragged. It returns to 0 within the second that follows.
        Assert.InRange(_scroll.ScrollOffset.Y, -350, -20);
        host.Advance(1);
        Assert.Equal(0, _scroll.ScrollOffset.Y);

        host.Drag(375, 900, 375, 500, steps: 10);
        var released = _scroll.ScrollOffset.Y;
        Assert.True(released > 300);
        host.Advance(3);
        // Inertia carries the list on after the release, but it must come to rest within the
        // bounds.
        Assert.True(_scroll.ScrollOffset.Y > released);
        Assert.InRange(_scroll.ScrollOffset.Y, 0, _scroll.MaxOffset.Y);
        Assert.Equal(0, _scroll.Velocity.Y);

        // Brings the list back to the top so that Row 0 is in view for a real click; a count of 1
        // also proves that none of the drags clicked.
        host.Drag(375, 300, 375, 1200, steps: 10);
        host.Advance(2);
        Assert.Equal(0, _scroll.ScrollOffset.Y);
        host.Click("Scroll/Content/Row 0");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_sideways_carousel_inside_a_list_passes_vertical_drags_to_the_list()
    {
        ScrollRect carousel = null!;
        using var host = Rows();
        // Row 3 spans y 300 to 400, so the drags starting at y 350 begin on the carousel.
        var row = _scroll.Content!.Children[3];
        carousel = row.AddComponent<ScrollRect>();
        carousel.Vertical = false;
        carousel.Horizontal = true;
        // Clamping and no inertia make the offset equal the drag distance, so 600 to 200 gives
        // exactly 400.
        carousel.MovementType = MovementType.Clamped;
        carousel.Inertia = false;
        var strip = row.AddChild("Strip");
        strip.Rect.AnchorMin = new(0, 0);
        strip.Rect.AnchorMax = new(0, 1);
        strip.Rect.SizeDelta = new(3000, 0);
        carousel.Content = strip;
        host.Step();

        host.Drag(600, 350, 200, 350);
        Assert.Equal((400f, 0f), (carousel.ScrollOffset.X, _scroll.ScrollOffset.Y));
        host.Drag(400, 350, 400, 150);
        Assert.Equal(400f, carousel.ScrollOffset.X);
        Assert.True(_scroll.ScrollOffset.Y > 150);
    }
}
