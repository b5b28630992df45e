namespace Orvanta;

/// <summary>
/// What the local search compares, laid out once when the search rows are built: each row's lower-cased name and
/// document side by side in arrays, and how many earlier years it has, so that a keystroke is one pass over
/// plain arrays with no allocation. Rows without a name or a document are never hits and are left out.
/// </summary>
public sealed class SearchIndex
{
    private readonly int[] _rows;
    private readonly string[] _names;
    private readonly string[] _documents;
    private readonly int[] _years;

    public SearchIndex(IReadOnlyList<ExtratoItem> rows)
    {
        var kept = new List<int>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var entry = rows[i].searchItem;
            if (entry != null && !string.IsNullOrEmpty(entry.name) && !string.IsNullOrEmpty(entry.document))
                kept.Add(i);
        }
        _rows = [.. kept];
        _names = new string[_rows.Length];
        _documents = new string[_rows.Length];
        _years = new int[_rows.Length];
        for (var k = 0; k < _rows.Length; k++)
        {
            var row = rows[_rows[k]];
            _names[k] = row.nameLower;
            _documents[k] = row.searchItem!.document!;
            _years[k] = row.searchItem.anos;
        }
    }

    /// <summary>
    /// Fills <paramref name="hits"/> with the indexes of the rows whose document or lower-cased name contains
    /// <paramref name="lowered"/> and which have statements <paramref name="yearsBack"/> years back (0: every
    /// brokerage; 1 and 2 by its count of earlier years).
    /// </summary>
    public void Filter(string lowered, int yearsBack, List<int> hits)
    {
        hits.Clear();
        var names = _names;
        var documents = _documents;
        for (var k = 0; k < names.Length; k++)
        {
            if (yearsBack > 0 && _years[k] < yearsBack) continue;
            if (documents[k].Contains(lowered, StringComparison.Ordinal) || names[k].Contains(lowered, StringComparison.Ordinal))
                hits.Add(_rows[k]);
        }
    }
}
