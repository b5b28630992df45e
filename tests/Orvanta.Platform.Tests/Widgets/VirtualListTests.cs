/*
 * Scrolls and refreshes a list of 5000 names in a headless app, checking which rows exist and
 * which indices are bound. Brokerages() builds the list with a Bind callback that logs each index
 * in _bound. Tests change the data, clear that log, step the host so the list updates, then read
 * the log or the rows, which are named after their index.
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
    /// Bind reads this field at call time, so a test can swap the array and the next bind sees it.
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
            // The height starts at zero; the list sets it from its row count.
            content.Rect.TopBand(0, 0);
            scroll.Content = content;
            var template = WidgetFactory.Button(content, "Row", "");
            template.Rect.TopBand(0, 120);
            template.Element.SetActive(false);
            _list = e.AddComponent<VirtualList>();
            _list.Template = template.Element;
            // Together with the spacing of 10 this puts row i at i * 120 from the top.
            _list.RowHeight = 110;
            _list.Spacing = 10;
            _list.Bind = (row, i) =>
            {
                _bound.Add(i);
                row.GetComponentInChildren<TextWidget>()!.Content = _names[i];
            };
            _list.Count = _names.Length;
        });
    }

    [Fact]
    public void Only_the_rows_in_view_exist_and_they_follow_the_wheel()
    {
        using var host = Brokerages();
        var content = host.Get("List/Content");
        // 5000 rows of 120 less the gap after the last one: 599,990.
        Assert.Equal(5000 * 120 - 10, content.Rect.SizeDelta.Y);
        Assert.InRange(_list.Rows.Count, 11, 15);
        Assert.Equal(Enumerable.Range(0, _list.Rows.Count), _list.Rows.Keys.Order());
        Assert.Equal("Corretora 3", host.TextOf("List/Content/Row 3"));

        host.Wheel(375, 600, -4); // three rows a notch, 1440 units: row 12 at the top
        host.Advance(0.5);
        Assert.InRange(_list.Rows.Count, 11, 15);
        Assert.Equal(12, _list.Rows.Keys.Min());
        Assert.Equal("Corretora 12", host.TextOf("List/Content/Row 12"));
        // At most 15 rows plus the hidden template, so rows that leave the view do not pile up.
        Assert.True(content.Children.Count <= 16);
        var row = host.Get("List/Content/Row 14");
        // Positions count downwards from the top as negative numbers: row 14 sits at -1680.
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
        _bound.Clear();
        host.Step();
        // The log was cleared after Count was set, so this bind came from the step.
        Assert.Equal([0], _bound);
        Assert.Single(_list.Rows);
        Assert.Equal("Única", host.TextOf("List/Content/Row 0"));
        _names[0] = "Renomeada";
        // The list cannot notice an element changed in place; without item keys, Refresh binds the
        // visible row again.
        _list.Refresh();
        host.Step();
        Assert.Equal("Renomeada", host.TextOf("List/Content/Row 0"));
    }

    [Fact]
    public void With_item_keys_a_refresh_binds_only_the_rows_whose_item_changed()
    {
        using var host = Brokerages();
        // A filter's hits: the item shown at each index.
        var hits = Enumerable.Range(0, 5000).ToList();
        // The lambda captures the variable, not the list it holds now, so assigning hits below
        // changes the keys too.
        _list.KeyOf = i => hits[i];
        _names = Enumerable.Range(0, 5000).Select(i => "Corretora " + i).ToArray();
        // Binds the rows under the new keys, giving the later Refresh something to compare with.
        _list.RefreshAll();
        host.Step();

        // Rows 0 and 1 keep their items, row 2 onwards shows other items, and the list is shorter.
        hits = [0, 1, .. Enumerable.Range(100, 20)];
        _list.Bind = (row, i) =>
        {
            _bound.Add(i);
            row.GetComponentInChildren<TextWidget>()!.Content = _names[hits[i]];
        };
        _list.Count = hits.Count;
        _bound.Clear();
        _list.Refresh();
        host.Step();
        Assert.DoesNotContain(0, _bound);
        Assert.DoesNotContain(1, _bound);
        // Index 2 now shows item 100, so its key went from 2 to 100 and the row must be bound
        // again.
        Assert.Contains(2, _bound);
        Assert.Equal("Corretora 1", host.TextOf("List/Content/Row 1"));
        Assert.Equal("Corretora 100", host.TextOf("List/Content/Row 2"));

        // The items themselves replaced: every row in view is bound again.
        _bound.Clear();
        _list.RefreshAll();
        host.Step();
        // Sorted because the order of binding does not matter here, only that each visible index
        // is bound exactly once.
        Assert.Equal(Enumerable.Range(0, _list.Rows.Count), _bound.Order());
    }

    [Fact]
    public void A_recycled_row_takes_the_name_and_place_of_its_new_index()
    {
        using var host = Brokerages();
        _list.KeyOf = i => i;
        // Jumps far beyond the rows built at the start, so none of them is still in view under its
        // old index.
        _list.ScrollToIndex(2500);
        host.Step();
        var row = host.Get("List/Content/Row 2501");
        Assert.Equal(-2501 * 120, row.Rect.AnchoredPosition.Y);
        Assert.Equal("Corretora 2501", host.TextOf("List/Content/Row 2501"));
        // A stale name would let a path lookup find a row that now shows another item.
        Assert.Null(host.Find("List/Content/Row 3"));
    }
}
