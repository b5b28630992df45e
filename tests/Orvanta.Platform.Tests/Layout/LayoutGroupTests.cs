/*
 * Checks the rectangles that the vertical, horizontal and grid layout groups, and a content size
 * fitter, give to their children. Most tests build a 400 x 300 box through Box, change it if
 * needed, run the layout again and read positions through At, relative to the box. The last test
 * builds its own card, to follow wrapped text as it changes the card's height. Changes made after
 * Box returns need another layout pass before they can be read.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Layout;

public sealed class LayoutGroupTests
{
    /// <summary>A 400 x 300 box at the top-left of the canvas, with children of the given sizes.</summary>
    private static (UiHostScope Scope, Element Box) Box<T>(Action<T> configure, params (float W, float H)[] children)
        where T : Component, new()
    {
        // Filled in by the build callback below, which must have run by the time the tuple is
        // returned.
        Element box = null!;
        var host = UiHost.Create(root =>
        {
            box = root.AddChild("Box");
            box.Rect.PlaceTopLeft(0, 0, 400, 300);
            configure(box.AddComponent<T>());
            // Children are added after configure has run, so configure can set up the group but
            // can't reach a child. SizeDelta supplies the size that the group starts from.
            for (var i = 0; i < children.Length; i++) box.AddChild("C" + i).Rect.SizeDelta = new(children[i].W, children[i].H);
        });
        host.App.Layout();
        // The scope passes to the caller, which has to dispose it; the tests do so with a using
        // declaration.
        return (new UiHostScope(host), box);
    }

    /// <summary>Child rectangles as (x, y, w, h), y down from the box's top-left.</summary>
    private static (float, float, float, float) At(Element box, int i)
    {
        var r = box.Children[i].Rect.ScreenRect;
        // Subtracting the box's own corner keeps the expected numbers independent of where the box
        // lies on the screen.
        var b = box.Rect.ScreenRect;
        return (r.Left - b.Left, r.Top - b.Top, r.Width, r.Height);
    }

    [Fact]
    public void Vertical_stacks_with_padding_and_spacing_and_stretches_the_width()
    {
        var (scope, box) = Box<VerticalLayoutGroup>(g => { g.Padding = new(10, 20, 30, 0); g.Spacing = 5; }, (50, 40), (80, 60));
        using var _ = scope;
        // The padding is left 10, right 20, top 30, so the width is 400 - 10 - 20 = 370. The
        // second child starts at 30 + 40 + 5 = 75.
        Assert.Equal((10f, 30f, 370f, 40f), At(box, 0));
        Assert.Equal((10f, 75f, 370f, 60f), At(box, 1));
    }

    [Fact]
    public void Vertical_without_expansion_aligns_the_block()
    {
        var (scope, box) = Box<VerticalLayoutGroup>(g =>
        {
            // With both width flags off the children keep their own widths, so the alignment has
            // room to act on.
            g.ChildForceExpandWidth = false;
            g.ControlChildWidth = false;
            g.ChildAlignment = Alignment.LowerRight;
        }, (50, 40), (80, 60));
        using var _ = scope;
        // The block is 40 + 60 = 100 high and ends at the bottom, so it starts at 300 - 100 = 200.
        // Each child meets the right edge by itself: 400 - 50 = 350 and 400 - 80 = 320.
        Assert.Equal((350f, 200f, 50f, 40f), At(box, 0));
        Assert.Equal((320f, 240f, 80f, 60f), At(box, 1));
    }

    [Fact]
    public void Horizontal_shares_spare_room_by_flexibility_and_squeezes_towards_the_minimum()
    {
        var (scope, box) = Box<HorizontalLayoutGroup>(g => g.Spacing = 10, (100, 50), (50, 50), (50, 50));
        using var _ = scope;
        var flex = box.Children[1].AddComponent<LayoutElement>();
        flex.FlexibleWidth = 1;
        var flex2 = box.Children[2].AddComponent<LayoutElement>();
        flex2.FlexibleWidth = 3;
        scope.Host.App.Layout();
        // 400 - 20 spacing - 200 preferred = 180 spare, shared 1:3.
        Assert.Equal((0f, 0f, 100f, 300f), At(box, 0));
        // A quarter of the spare room gives 50 + 45 = 95, and three quarters give 50 + 135 = 185.
        // The third child starts at 110 + 95 + 10 = 215.
        Assert.Equal((110f, 0f, 95f, 300f), At(box, 1));
        Assert.Equal((215f, 0f, 185f, 300f), At(box, 2));

        flex.PreferredWidth = 400;
        flex.MinWidth = 100;
        flex2.FlexibleWidth = 0;
        scope.Host.App.Layout();
        // Preferred 100 + 400 + 50 = 550 in 380 with minimums 0 + 100 + 0: each gets its minimum plus t of the rest.
        var t = (380f - 100) / (550 - 100);
        // Here t is 280 / 450, about 0.622, which gives widths of about 62.2, 286.7 and 31.1.
        // Together they fill the 380 that spacing leaves.
        Assert.Equal(100 * t, At(box, 0).Item3, 3);
        Assert.Equal(100 + 300 * t, At(box, 1).Item3, 3);
        Assert.Equal(50 * t, At(box, 2).Item3, 3);
    }

    [Fact]
    public void Ignored_and_inactive_children_are_left_alone()
    {
        var (scope, box) = Box<VerticalLayoutGroup>(_ => { }, (50, 40), (80, 60), (10, 10));
        using var _ = scope;
        box.Children[0].AddComponent<LayoutElement>().IgnoreLayout = true;
        box.Children[0].Rect.Center(50, 40);
        box.Children[1].SetActive(false);
        scope.Host.App.Layout();
        // The ignored child stays centred where the test put it: (400 - 50) / 2 = 175 and (300 -
        // 40) / 2 = 130.
        Assert.Equal((175f, 130f, 50f, 40f), At(box, 0));
        // Starting at y 0 shows that neither the ignored child nor the inactive one takes up room
        // in the stack.
        Assert.Equal((0f, 0f, 400f, 10f), At(box, 2));
    }

    [Fact]
    public void Grid_fills_rows_with_as_many_columns_as_fit()
    {
        var (scope, box) = Box<GridLayoutGroup>(g => { g.CellSize = new(120, 50); g.Spacing = new(20, 10); g.Padding = Padding.All(10); },
            (1, 1), (1, 1), (1, 1), (1, 1));
        using var _ = scope;
        // The padding leaves 380. Two columns need 120 + 20 + 120 = 260 and three would need 400,
        // so the third cell wraps to y = 10 + 50 + 10 = 70. The children's own 1 x 1 size gives
        // way to CellSize.
        Assert.Equal((10f, 10f, 120f, 50f), At(box, 0));
        Assert.Equal((150f, 10f, 120f, 50f), At(box, 1));
        Assert.Equal((10f, 70f, 120f, 50f), At(box, 2));
        Assert.Equal((150f, 70f, 120f, 50f), At(box, 3));
        var grid = box.GetComponent<GridLayoutGroup>()!;
        Assert.Equal(10 + 10 + 2 * 50 + 10, grid.PreferredHeight(400));
    }

    [Fact]
    public void A_fitted_card_grows_with_its_wrapped_text_at_the_width_it_gets()
    {
        Element card = null!;
        TextWidget body = null!;
        using var host = UiHost.Create(root =>
        {
            card = root.AddChild("Card");
            card.Rect.TopBand(0, 0, 100, 100);
            var group = card.AddComponent<VerticalLayoutGroup>();
            group.Padding = Padding.All(20);
            group.Spacing = 8;
            card.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            WidgetFactory.Label(card, "Title", "Título", 32, FontWeight.Bold);
            body = WidgetFactory.Label(card, "Body", "palavra ", 24);
        });
        host.App.Layout();
        // Font metrics decide these heights, so they are measured while the body is one line and
        // reused below instead of fixed numbers.
        var title = card.Children[0].Rect.Height;
        var oneLine = body.Rect.Height;
        Assert.Equal(20 + title + 8 + oneLine + 20, card.Rect.Height, 2);

        body.Content = string.Concat(Enumerable.Repeat("palavra ", 40));
        // No direct Layout call follows the change of text; the frame itself has to notice it and
        // lay the card out again.
        host.Step();
        Assert.True(body.Rect.Height > oneLine * 3);
        // The card's 550 less 20 of padding on each side. The body's height must be measured at
        // this final width, or the card would fit a different number of wrapped lines.
        Assert.Equal(510, body.Rect.Width);
        Assert.Equal(body.PreferredHeight(510), body.Rect.Height, 2);
        Assert.Equal(20 + title + 8 + body.Rect.Height + 20, card.Rect.Height, 2);
        Assert.Equal(550, card.Rect.Width);
    }
}
