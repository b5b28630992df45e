/*
 * Checks the text widget's measuring and shrinking, and when it reuses a layout. Layouts are
 * compared by identity, because a rebuilt layout with equal contents would hide a lost cache
 * entry. Changing the content or a style property must take effect the next time the layout or
 * spans are read.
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
        // One unit above the preferred width keeps rounding from causing a wrap, so this is the
        // height of a single line.
        var oneLine = t.PreferredHeight(wide + 1);
        // The text is wider than 200, so at that width it needs two lines or more.
        Assert.True(t.PreferredHeight(200) >= oneLine * 2);
        var layout = t.CurrentLayout;
        host.Step();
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
            // With wrapping off, only a smaller font can bring the text within 200 units.
            t.Wrap = false;
            t.AutoShrink = true;
            t.MinFontSize = 10;
        });
        var layout = t.CurrentLayout;
        // Half a unit of slack allows for rounding in the measured width.
        Assert.True(layout.Width <= 200.5f);
        Assert.Single(layout.Lines);
        Assert.True(layout.Lines[0].Runs[0].Font.Size < 60);
    }

    [Fact]
    public void Bound_back_to_the_text_it_showed_before_it_reuses_that_layout_unless_the_style_changed()
    {
        TextWidget t = null!;
        using var host = UiHost.Create(root =>
        {
            t = WidgetFactory.Label(root, "Row", "Santos <b>Corretora</b>", 30);
            t.Rect.PlaceTopLeft(0, 0, 300, 60);
        });
        var first = t.CurrentLayout;
        var firstHeight = t.PreferredHeight(300);
        t.Content = "Seguros Vida";
        var second = t.CurrentLayout;
        Assert.NotSame(first, second);
        // A line may be split into several runs, so their texts are joined before comparing.
        Assert.Equal("Seguros Vida", string.Concat(second.Lines[0].Runs.Select(r => r.Text)));

        t.Content = "Santos <b>Corretora</b>";
        // The same object comes back, so the widget keeps the previous layout besides the current
        // one.
        Assert.Same(first, t.CurrentLayout);
        // The spans must return together with the layout: "Santos " and the bold "Corretora".
        Assert.Equal(2, t.Spans.Count);
        Assert.Equal(firstHeight, t.PreferredHeight(300));
        t.Content = "Seguros Vida";
        Assert.Same(second, t.CurrentLayout);
        // Live blobs: a layout kept aside must not have been disposed while it waited.
        Assert.All(second.Lines[0].Runs, r => Assert.NotNull(r.Blob));

        // A colour is baked into the runs, so after a change neither kept layout may come back.
        t.Color = SkiaSharp.SKColors.Red;
        t.Content = "Santos <b>Corretora</b>";
        var recoloured = t.CurrentLayout;
        Assert.NotSame(first, recoloured);
        Assert.All(recoloured.Lines[0].Runs, r => Assert.Equal(SkiaSharp.SKColors.Red, r.Color));

        // Turning markup off parses the same content again rather than reusing the rich spans.
        t.Content = "Seguros Vida";
        t.RichText = false;
        t.Content = "Santos <b>Corretora</b>";
        // As plain text the tags are ordinary characters, so one span covers the whole string
        // instead of two.
        Assert.Single(t.Spans);
    }
}
