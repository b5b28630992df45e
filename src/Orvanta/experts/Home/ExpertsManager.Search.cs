using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The local search of the management list: the user's brokerages by name or document, as the user types.</summary>
public sealed partial class ExpertsManager
{
    public Element? extratos_search;
    public VirtualList? searchContainer;
    public Text? SearchEmpty;
    public InputField? SearchField;

    public List<ExListaItem> searchItem = [];

    private readonly List<int> _hits = [];

    public bool SearchShown => extratos_search?.ActiveSelf == true;

    /// <summary>Searches for the field's text; under two characters the result area hides.</summary>
    public void SearchLocal(InputField search) => SearchLocal(search.Text);

    public void SearchLocal(string text)
    {
        if (ExpertsSearch.Needle(text) is not { } needle)
        {
            extratos_search?.SetActive(false);
            return;
        }
        ClearSearch();
        extratos_search?.SetActive(true);
        var brokerages = User?.corretores;
        ExpertsSearch.Filter(brokerages, needle, _hits);
        foreach (var i in _hits) searchItem.Add(ExListaItem.Create(this, brokerages![i], i));
        SearchEmpty?.Element.SetActive(searchItem.Count == 0);
        if (searchContainer != null)
        {
            searchContainer.Count = searchItem.Count;
            searchContainer.Refresh();
        }
    }

    /// <summary>Removes every search result row.</summary>
    public void ClearSearch()
    {
        searchItem = [];
        if (searchContainer != null) searchContainer.Count = 0;
    }

    private void CloseSearch()
    {
        SearchField?.SetTextWithoutNotify("");
        extratos_search?.SetActive(false);
    }
}
