/*
 * Checks how a label measures itself, keeps its computed layout and shrinks its font to fit. Each
 * test places one label in a fixed box and reads its layout directly.
 */
using Orvanta.Platform.Layout;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class TextWidgetTests
{
    [Fact]
    public void Reports_its_preferred_size_and_keeps_its_layout_while_nothing_changes()
    {
        TextWidget t = null!;
        using var host = UiHost.Create(root =>
        {
            t = WidgetFactory.Label(root, "Label", "Produção do mês de <b>março</b>", 30);
            t.Rect.PlaceTopLeft(0, 0, 200, 400);
        });
        var wide = t.PreferredWidth;
        Assert.True(wide > 200);
        // One unit more than the preferred width holds the text on one line; at 200 it must wrap,
        // so the height at least doubles.
        var oneLine = t.PreferredHeight(wide + 1);
        Assert.True(t.PreferredHeight(200) >= oneLine * 2);
        var layout = t.CurrentLayout;
        host.Step();
        // The same instance shows that a frame without changes does not lay the text out again.
        Assert.Same(layout, t.CurrentLayout);
        t.Content = "outro";
        Assert.NotSame(layout, t.CurrentLayout);
    }

    [Fact]
    public void Auto_shrink_makes_a_long_label_fit_its_box()
    {
        TextWidget t = null!;
        using var host = UiHost.Create(root =>
        {
            t = WidgetFactory.Label(root, "Figure", "R$ 1.234.567,89", 60, FontWeight.Bold);
            t.Rect.PlaceTopLeft(0, 0, 200, 80);
            t.Wrap = false;
            t.AutoShrink = true;
            t.MinFontSize = 10;
        });
        var layout = t.CurrentLayout;
        // Wrapping is off, so only a smaller font can bring the line within 200 units; half a unit
        // is allowed as tolerance.
        Assert.True(layout.Width <= 200.5f);
        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Runs[0].Font.Size < 60);
    }
}
