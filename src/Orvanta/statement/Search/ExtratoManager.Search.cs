using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>The last search text typed.</summary>
    public string searchString = "";

    /// <summary>The document of the last remote search; empty when it searched by name.</summary>
    public string lastDoc = "";

    /// <summary>A remote search is running.</summary>
    public bool tryLog;

    /// <summary>
    /// One search row per searchable brokerage of the session's search index, made the first time the search
    /// needs them (a text of two characters, a test): the index does not change while the screen lives.
    /// </summary>
    public List<ExtratoItem> extratosItem_search
    {
        get
        {
            if (_searchRowsDue) BuildSearchRows();
            return _searchRows;
        }
    }

    private List<ExtratoItem> _searchRows = [];
    private bool _searchRowsDue;

    public InputField? searchField;
    public Element? searchPanel;

    /// <summary>The search results on screen: only the rows in view exist, bound to the hits.</summary>
    public VirtualList? searchList;

    /// <summary>Shown when a search text finds nothing.</summary>
    public Element? searchEmpty;

    private readonly List<int> _searchHits = [];

    /// <summary>The names and documents of <see cref="extratosItem_search"/>, laid out for the local search.</summary>
    public SearchIndex searchIndex
    {
        get
        {
            if (_searchRowsDue) BuildSearchRows();
            return _searchIndex;
        }
    }

    private SearchIndex _searchIndex = new([]);

    /// <summary>The year the running remote search asked for (0, 1 or 2); its statement opens in that year.</summary>
    private int _searchingYear;

    /// <summary>Indexes into <see cref="extratosItem_search"/> of the rows the local search shows.</summary>
    public IReadOnlyList<int> SearchHits => _searchHits;

    /// <summary>Filters the search rows by the text (at least two characters), by document or name.</summary>
    public void SearchLocal(string _value)
    {
        searchString = _value ?? "";
        if (searchString.Length < 2)
        {
            _searchHits.Clear();
            searchPanel?.SetActive(false);
            RefreshSearch();
            return;
        }
        searchPanel?.SetActive(true);
        var lowered = searchString.ToLowerInvariant();
        searchIndex.Filter(lowered, anoAnterior_search, _searchHits);
        RefreshSearch();
        searchEmpty?.SetActive(_searchHits.Count == 0);
    }

    /// <summary>Searches the server for this year's statement of a brokerage, by document or name.</summary>
    public void Search(string _value) => RemoteSearch(_value, "");

    public void SearchLast(string _value) => RemoteSearch(_value, "last");

    public void SearchLast2(string _value) => RemoteSearch(_value, "2yrs");

    /// <summary>A search row's tap: searches the server for the year the search buttons have selected.</summary>
    public void SearchSelectedYear(string _value)
    {
        switch (anoAnterior_search)
        {
            case 1: SearchLast(_value); break;
            case 2: SearchLast2(_value); break;
            default: Search(_value); break;
        }
    }

    /// <summary>A remote search ended: opens the statement found, or shows the error panel.</summary>
    public void UpdateSuccess(bool success)
    {
        loadingPanel?.SetActive(false);
        var db = Db;
        if (success)
        {
            isCorretora = true;
            if (db.extratoDireto.Count > 0) OpenInYear(db.extratoDireto[0], _searchingYear);
        }
        else
        {
            errorPanel?.SetActive(true);
            resetAno_extrato();
        }
        tryLog = false;
    }

    private void RemoteSearch(string? value, string period)
    {
        if (tryLog) return;
        tryLog = true;
        loadingPanel?.SetActive(true);
        var (name, document) = SearchRule.Split(value);
        lastDoc = document;
        _searchingYear = period switch { "last" => 1, "2yrs" => 2, _ => 0 };
        Db.SearchData(UpdateSuccess, name, document, period);
    }

    /// <summary>Empties the search when the screen starts; its rows are made when first needed.</summary>
    private void ResetSearchRows()
    {
        _searchRowsDue = true;
        _searchHits.Clear();
        if (searchList != null)
        {
            // A row is bound again only when the hit in its place is another brokerage.
            searchList.KeyOf = index => index < _searchHits.Count ? _searchHits[index] : -1;
            searchList.RefreshAll();
        }
        RefreshSearch();
    }

    private void BuildSearchRows()
    {
        _searchRowsDue = false;
        var entries = Db.searchData.entity;
        var rows = new List<ExtratoItem>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] == null) continue;
            var row = new ExtratoItem();
            row.CreateSearchItem(this, i);
            rows.Add(row);
        }
        _searchRows = rows;
        _searchIndex = new SearchIndex(rows);
    }

    private void RefreshSearch()
    {
        if (searchList == null) return;
        searchList.Count = _searchHits.Count;
        searchList.Refresh();
        searchList.Scroll?.ScrollToTop();
    }
}
