/*
 * Runs the place search, by typed term or near the device, and shows its outcome. Search clears
 * the old cards and locks the controls, then either sends the term at once or polls the location
 * service through WaitForLocation until there is a fix, a failure or a timeout. Answers arrive in
 * OnSearchResult, and searches that end without a request go through EndSearch; both unlock the
 * controls. The position field decides whether distances are shown and sorted, and _searchRun lets
 * an outdated wait notice that a newer search has begun.
 */
using Orvanta.Data;
using Orvanta.Platform.Device;

namespace Orvanta;

public sealed partial class CheckinManager
{
    /// <summary>How long the location service may stay "initialising" before the search gives up.</summary>
    public const double LocationWaitSeconds = 15;

    /// <summary>A fix older than this is not the user's position any more.</summary>
    public static readonly TimeSpan MaxFixAge = TimeSpan.FromMinutes(5);

    private bool _locating;
    private int _searchRun;

    /// <summary>The position the last nearby search used, for the map and the check-in.</summary>
    public (double Lat, double Lng)? position;

    public void GoSearch()
    {
        searchOptions.searchingStatusObject?.SetActive(false);
        searchOptions.notFoundStatusObject?.SetActive(false);
        searchOptions.errorStatusText?.Element.SetActive(false);
        GoSection(SearchSection);
        // The section appears at once and the search follows a second later, dropped if the screen
        // has closed by then.
        Invoke(1.0, WhileOpen(Search));
    }

    public void Refresh() => Search();

    /// <summary>Searches by the typed term, or, with none and location allowed, near the device's position.</summary>
    public void Search()
    {
        searchOptions.searchingStatusObject?.SetActive(true);
        searchOptions.notFoundStatusObject?.SetActive(false);
        searchOptions.errorStatusText?.Element.SetActive(false);
        SetSearchInteractable(false);
        ClearCards();
        var run = ++_searchRun;
        var term = searchOptions.filterInputField?.Text ?? "";
        // A typed term wins over the location. What falls through to the code below is an empty
        // field with location allowed.
        if (term.Length > 0 || !Location.IsEnabledByUser)
        {
            // Blanks at the ends do not count towards the three characters: "ab " is three long
            // but trims to two and gets the short-term message. The term itself is sent untrimmed.
            if (term.Trim().Length >= 3)
            {
                // A search by name has no reference point, so distances stay blank, the answer's
                // order is kept and the map gets no position.
                position = null;
                ShowSource(null);
                SearchQuery(term);
                return;
            }
            EndSearch(term.Length > 0 ? CheckinTexts.ShortTerm : CheckinTexts.LocationOff);
            return;
        }
        _locating = true;
        Location.Start();
        // The deadline is fixed once and handed from poll to poll, so the polls every 0.25 seconds
        // share one limit of 15 seconds.
        var deadline = App.Clock.Time + LocationWaitSeconds;
        WaitForLocation(run, deadline);
    }

    private void WaitForLocation(int run, double deadline)
    {
        // A newer search, or the screen closing, ends this wait.
        if (!_locating || run != _searchRun)
            return;
        if (Location.Status == LocationStatus.Initializing)
        {
            if (App.Clock.Time >= deadline)
            {
                Log.Debug("Timeout.");
                StopLocating();
                EndSearch(CheckinTexts.LocationTimeout, asError: true);
                return;
            }
            Invoke(0.25, WhileOpen(() => WaitForLocation(run, deadline)));
            return;
        }
        if (Location.Status == LocationStatus.Failed)
        {
            Log.Debug("Connection failed.");
            // Read before StopLocating, so that the message does not depend on what the service
            // keeps after Stop.
            var reason = Location.FailureReason;
            StopLocating();
            ShowSource(null);
            EndSearch(string.IsNullOrWhiteSpace(reason) ? CheckinTexts.UnknownPosition : reason + " " + CheckinTexts.SearchByName, asError: true);
            return;
        }
        var fix = Location.LastFix;
        StopLocating();
        if (!IsUsable(fix))
        {
            ShowSource(null);
            EndSearch(CheckinTexts.UnknownPosition, asError: true);
            return;
        }
        position = (fix!.Value.Latitude, fix.Value.Longitude);
        ShowSource(fix.Value.Source);
        SearchNearby((float)fix.Value.Latitude, (float)fix.Value.Longitude);
    }

    /// <summary>A fix is the user's position only when it is recent, within the ranges and not the empty 0,0.</summary>
    public bool IsUsable(LocationFix? fix)
    {
        if (fix is not { } f || f.Source == LocationSource.None)
            return false;
        // The finite check is needed beside the ranges: NaN > 90 is false, so NaN would otherwise
        // pass.
        if (!double.IsFinite(f.Latitude) || !double.IsFinite(f.Longitude) || Math.Abs(f.Latitude) > 90 || Math.Abs(f.Longitude) > 180)
            return false;
        if (f.Latitude == 0 && f.Longitude == 0)
            return false;
        return App.Time.GetUtcNow() - f.Timestamp <= MaxFixAge;
    }

    private void StopLocating()
    {
        _locating = false;
        Location.Stop();
    }

    public void SearchNearby(float lat, float lng) => Service?.ListCompaniesNearby(lat, lng, OnSearchResult);

    public void SearchQuery(string term) => Service?.SearchCompanies(term, OnSearchResult);

    public void OnSearchResult(CheckinSearch result)
    {
        searchOptions.searchingStatusObject?.SetActive(false);
        SetSearchInteractable(true);
        var places = result.places?.Where(p => p != null).ToList() ?? [];
        if (position != null)
            places = places.OrderBy(p => p.distance).ToList(); // stable: the server's order among equals
        if (result.response && places.Count > 0)
        {
            // AddCard appends to companies, so the list must start empty, and the map is drawn
            // after the loop because it needs the filled list.
            companies = [];
            searchOptions.notFoundStatusObject?.SetActive(false);
            for (var i = 0; i < places.Count; i++)
                AddCard(places[i], i);
            searchOptions.map?.Show(position, companies, Select);
            return;
        }
        searchOptions.map?.Show(position, [], Select);
        // A failure that carries no error text is shown as not found, like an empty result.
        if (!result.response && !string.IsNullOrWhiteSpace(result.error))
            DisplaySearchError(result.ScreenMessage());
        else
            ShowNotFound(CheckinTexts.NotFound);
    }

    public void DisplaySearchError(string text)
    {
        searchOptions.searchingStatusObject?.SetActive(false);
        searchOptions.notFoundStatusObject?.SetActive(false);
        if (searchOptions.errorStatusText is { } error)
        {
            error.Content = text;
            error.Element.SetActive(true);
        }
    }

    /// <summary>Shows the cards whose name or registered name holds <paramref name="value"/> (same letter case).</summary>
    public void Filter(string value)
    {
        searchOptions.clearFilterButton?.Element.SetActive(!string.IsNullOrEmpty(value));
        // Works on the cards already loaded and sends no request. Cards are hidden, not destroyed,
        // so a shorter or empty value can bring them back.
        foreach (var card in Cards())
        {
            var shown = string.IsNullOrEmpty(value)
                || (card.Title?.Content.Contains(value, StringComparison.Ordinal) ?? false)
                || (card.Subtitle?.Content.Contains(value, StringComparison.Ordinal) ?? false);
            card.Element.SetActive(shown);
        }
    }

    public void ClearFilter()
    {
        if (searchOptions.filterInputField != null) searchOptions.filterInputField.Text = "";
        searchOptions.clearFilterButton?.Element.SetActive(false);
    }

    private void EndSearch(string message, bool asError = false)
    {
        searchOptions.searchingStatusObject?.SetActive(false);
        SetSearchInteractable(true);
        // No request was sent, so the map is emptied too; pins of the previous search would not
        // match the cleared list.
        searchOptions.map?.Show(null, [], Select);
        if (asError) DisplaySearchError(message);
        else ShowNotFound(message);
    }

    private void ShowNotFound(string text)
    {
        if (searchOptions.notFoundText != null) searchOptions.notFoundText.Content = text;
        searchOptions.notFoundStatusObject?.SetActive(true);
    }

    /// <summary>
    /// Null means that no fix was used and is shown as LocationSource.None.
    /// </summary>
    private void ShowSource(LocationSource? source)
    {
        if (searchOptions.sourceText != null)
            searchOptions.sourceText.Content = CheckinTexts.Source(source ?? LocationSource.None);
    }

    private void SetSearchInteractable(bool on)
    {
        if (searchOptions.refreshButton != null) searchOptions.refreshButton.Interactable = on;
        if (searchOptions.filterInputField != null) searchOptions.filterInputField.Interactable = on;
    }
}
