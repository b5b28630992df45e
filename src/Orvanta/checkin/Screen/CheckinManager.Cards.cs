/*
 * Keeps the result cards and the companies list in step: AddCard clones the template for a place
 * and records the place, and ClearCards destroys the clones and empties the record, leaving the
 * template for the next search.
 */
using Orvanta.Data;

namespace Orvanta;

public sealed partial class CheckinManager
{
    /// <summary>The cards now in the list, in order.</summary>
    public IEnumerable<CompanyCard> Cards() =>
        searchOptions.companiesListContent?.Children.Select(c => c.GetComponent<CompanyCard>())
            .Where(c => c != null && c != searchOptions.companyTemplate).Cast<CompanyCard>() ?? [];

    private void ClearCards()
    {
        // Copied first, because destroying cards changes the children being enumerated.
        foreach (var card in Cards().ToList())
            card.Element.Destroy();
        companies = [];
    }

    private void AddCard(CheckinCompany place, int index)
    {
        // Without a template or list the place is still recorded, so the map can show it.
        if (searchOptions.companyTemplate is not { } template || searchOptions.companiesListContent is not { } content)
        {
            companies.Add(place);
            return;
        }
        var element = template.Element.Clone(content, "Company " + place.id);
        element.SetActive(true);
        var card = element.GetComponent<CompanyCard>()!;
        // The pictures repeat by index % 3, capped at the last icon: with two icons, indexes 0, 1,
        // 2, 3 give 0, 1, 1, 0.
        if (card.Icons.Count > 0)
            card.ShowIcon(Math.Min(card.Icons.Count - 1, index % 3));
        if (card.Title != null) card.Title.Content = place.DisplayName;
        if (card.Subtitle != null) card.Subtitle.Content = place.razao_social ?? "";
        if (card.Distance != null) card.Distance.Content = position != null ? Distances.Format(place.distance) : "";
        if (card.Button != null) card.Button.OnClick += () => Select(place);
        companies.Add(place);
    }
}
