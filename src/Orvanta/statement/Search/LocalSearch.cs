namespace Orvanta;

/// <summary>The filter of the local brokerage search over the search rows (names lower-cased once, up front).</summary>
public static class LocalSearch
{
    /// <summary>This year's hits: every brokerage whose document or lower-cased name contains the text.</summary>
    public static void Filter(IReadOnlyList<ExtratoItem> rows, string lowered, List<int> hits) =>
        Filter(rows, lowered, 0, hits);

    /// <summary>
    /// Fills <paramref name="hits"/> with the indexes of the rows whose brokerage has a name and a document,
    /// whose document or lower-cased name contains <paramref name="lowered"/>, and which has statements
    /// <paramref name="yearsBack"/> years back (0 this year: every brokerage; 1 and 2 by its count of
    /// earlier years).
    /// </summary>
    public static void Filter(IReadOnlyList<ExtratoItem> rows, string lowered, int yearsBack, List<int> hits)
    {
        hits.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var entry = row.searchItem;
            if (entry == null || string.IsNullOrEmpty(entry.name) || string.IsNullOrEmpty(entry.document)) continue;
            if (yearsBack > 0 && entry.anos < yearsBack) continue;
            if (entry.document.Contains(lowered, StringComparison.Ordinal) || row.nameLower.Contains(lowered, StringComparison.Ordinal))
                hits.Add(i);
        }
    }
}
