/*
 * Checks that a list of 5000 entries creates rows only for the part in view and binds them to
 * current data. Brokerages builds the scroll view, a hidden template row and the list, whose Bind
 * callback records each index and copies the name into the row. Tests scroll or change the data,
 * let the host step, and then inspect the rows that exist.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class VirtualListTests
{
    private VirtualList _list = null!;
    private readonly List<int> _bound = [];
    /// <summary>
    /// Bind reads this field each time it runs, so a test can swap the array or edit an entry and
    /// see the new data at the next bind.
    /// </summary>
    private string[] _names = Enumerable.Range(0, 5000).Select(i => "Corretora " + i).ToArray();

    private HeadlessHost Brokerages()
    {
        return UiHost.Create(root =>
        {
            var e = root.AddChild("List");
            e.Rect.Stretch();
            var scroll = e.AddComponent<ScrollRect>();
            var content = e.AddChild("Content");
            content.Rect.TopBand(0, 0);
            scroll.Content = content;
            var template = WidgetFactory.Button(content, "Row", "");
            template.Rect.TopBand(0, 120);
            // The template only serves as the pattern for rows; hidden, it does not show up as one
            // itself, though it still counts among the content's children.
            template.Element.SetActive(false);
            _list = e.AddComponent<VirtualList>();
            _list.Template = template.Element;
            _list.RowHeight = 110;
            _list.Spacing = 10;
            _list.Bind = (row, i) =>
            {
                _bound.Add(i);
                row.GetComponentInChildren<TextWidget>()!.Content = _names[i];
            };
            // Set last, once the template, sizes and Bind that rows depend on are in place.
            _list.Count = _names.Length;
        });
    }

    [Fact]
    public void Only_the_rows_in_view_exist_and_they_follow_the_wheel()
    {
        using var host = Brokerages();
        var content = host.Get("List/Content");
        // Each row takes 110 + 10 units, and the last one has no spacing after it.
        Assert.Equal(5000 * 120 - 10, content.Rect.SizeDelta.Y);
        // The 1334-unit view holds a little over 11 rows of 120; the range leaves room for partly
        // visible ones.
        Assert.InRange(_list.Rows.Count, 11, 15);
        Assert.Equal(Enumerable.Range(0, _list.Rows.Count), _list.Rows.Keys.Order());
        Assert.Equal("Corretora 3", host.TextOf("List/Content/Row 3"));

        host.Wheel(375, 600, -4); // three rows a notch, 1440 units: row 12 at the top
        host.Advance(0.5);
        Assert.InRange(_list.Rows.Count, 11, 15);
        Assert.Equal(12, _list.Rows.Keys.Min());
        Assert.Equal("Corretora 12", host.TextOf("List/Content/Row 12"));
        // At most 15 rows plus the template: scrolling must not pile up old rows.
        Assert.True(content.Children.Count <= 16);
        var row = host.Get("List/Content/Row 14");
        Assert.Equal(-14 * 120, row.Rect.AnchoredPosition.Y);

        host.ClickLabel("Corretora 13");
        Assert.True(host.FindButton("Corretora 3") == null);
    }

    [Fact]
    public void Refresh_binds_the_visible_rows_again_with_the_new_data()
    {
        using var host = Brokerages();
        _names = ["Única"];
        _list.Count = 1;
        // Cleared after Count is set, yet index 0 is still recorded: binding happens in the next
        // step, not in the setter.
        _bound.Clear();
        host.Step();
        Assert.Equal([0], _bound);
        Assert.Single(_list.Rows);
        Assert.Equal("Única", host.TextOf("List/Content/Row 0"));
        _names[0] = "Renomeada";
        // The list cannot notice an entry edited in place, so Refresh has to ask for the new bind.
        _list.Refresh();
        host.Step();
        Assert.Equal("Renomeada", host.TextOf("List/Content/Row 0"));
    }
}
