using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The rows of one ranking in a scrolling container that makes only the rows in view, so a ranking of
/// hundreds of brokerages scrolls as lightly as one of ten. Each <see cref="Show"/> replaces every row of
/// the one before; a ranking with no rows shows its empty text instead.
/// </summary>
public sealed class RankingList : Component
{
    public VirtualList? container;
    public Text? empty;

    /// <summary>The rows now shown, in the answer's order.</summary>
    public List<ExRankingItem> itens = [];

    /// <summary>Fills a pooled row with one entry.</summary>
    public Action<RankingItem, ExRankingItem>? fill;

    public void Show(List<ExRankingItem>? rows)
    {
        itens = rows == null ? [] : [.. rows.Where(r => r != null)];
        if (container != null)
        {
            container.Count = itens.Count;
            container.Refresh();
            if (container.Scroll is { } scroll) scroll.ScrollOffset = default;
        }
        empty?.Element.SetActive(itens.Count == 0);
    }

    /// <summary>The entry behind a row of the container.</summary>
    public void Bind(Element row, int index)
    {
        if (index < 0 || index >= itens.Count || row.GetComponent<RankingItem>() is not { } item) return;
        fill?.Invoke(item, itens[index]);
    }
}
