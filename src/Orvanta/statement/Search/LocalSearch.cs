namespace Orvanta;

/// <summary>The filter of the local brokerage search over the search rows (names lower-cased once, up front).</summary>
public static class LocalSearch
{
    /// <summary>
    /// Fills <paramref name="hits"/> with the indexes of the rows whose brokerage has a name and a document
    /// and whose document or lower-cased name contains <paramref name="lowered"/>.
    /// </summary>
    public static void Filter(IReadOnlyList<ExtratoItem> rows, string lowered, List<int> hits)
    {
        hits.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var entry = row.searchItem;
            if (entry == null || string.IsNullOrEmpty(entry.name) || string.IsNullOrEmpty(entry.document)) continue;
            if (entry.document.Contains(lowered, StringComparison.Ordinal) || row.nameLower.Contains(lowered, StringComparison.Ordinal))
                hits.Add(i);
        }
    }
}
