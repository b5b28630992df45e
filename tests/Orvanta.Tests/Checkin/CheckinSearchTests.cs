/*
 * Checks how the check-in screen chooses between searching by position and by name, and what it
 * shows for each outcome. Every test sets the location, the typed term or the peer's answers on a
 * CheckinPeerStage first, because the search starts by itself once the screen is open. It then
 * reads the status line, the cards and the recorded requests. Several tests also assert that no
 * request was sent, which shows that the search stopped before reaching the server.
 */
using Orvanta.Platform.Device;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Checkin;

/// <summary>The search section against a scripted peer: the location step, short and long terms, the cards, the filter.</summary>
public sealed class CheckinSearchTests
{
    [Fact]
    public void A_location_service_that_never_answers_ends_the_search_after_fifteen_seconds_with_the_controls_usable()
    {
        using var stage = new CheckinPeerStage();
        // The service stays in its starting state, so only the screen's own time limit can end the
        // wait.
        stage.Location.OnStart = LocationStatus.Initializing;

        stage.Open();
        // The 1.1 seconds cover the delay before the search begins and 14.5 stay just inside the
        // fifteen-second limit, so the search must still be running. One more second, 16.6 in all,
        // goes past the limit at about 16.1.
        stage.App.Host.Advance(1.1 + 14.5);
        Assert.True(stage.Screen.searchOptions.searchingStatusObject!.ActiveSelf);
        stage.App.Host.Advance(1);

        Assert.Equal(CheckinTexts.LocationTimeout, stage.Status);
        Assert.False(stage.Screen.searchOptions.searchingStatusObject.ActiveSelf);
        Assert.True(stage.ControlsInteractable);
        Assert.Contains("Timeout.", stage.App.DebugLines);
        // The screen must also stop the location service when it gives up, not just hide its
        // indicator.
        Assert.Equal(LocationStatus.Stopped, stage.Location.Status);
        Assert.Equal(0, stage.Requests("companiesNearby"));
    }

    /// <summary>
    /// Each row spoils one thing: the first has good coordinates but is ten minutes old, the others
    /// are fresh with unusable coordinates.
    /// </summary>
    [Theory]
    [InlineData(-10, -23.5614, -46.6559, "stale")]
    [InlineData(0, 0.0, 0.0, "null island")]
    [InlineData(0, 123.0, -46.6559, "latitude out of range")]
    [InlineData(0, -23.5614, double.NaN, "not a number")]
    public void A_fix_that_is_old_or_empty_or_out_of_range_is_not_the_position(int minutes, double lat, double lng, string why)
    {
        using var stage = new CheckinPeerStage();
        stage.Location.LastFix = new LocationFix(lat, lng, stage.App.Clock.GetUtcNow().AddMinutes(minutes), LocationSource.Desktop);

        stage.OpenAndSearch();

        // Assert.True carries the row's reason as its message, so a failure names the case.
        Assert.True(stage.Status == CheckinTexts.UnknownPosition, why);
        Assert.Equal(0, stage.Requests("companiesNearby"));
        Assert.Equal(CheckinTexts.SourceUnknown, stage.Screen.searchOptions.sourceText!.Content);
    }

    [Fact]
    public void A_refused_location_shows_its_reason_and_offers_the_search_by_name()
    {
        using var stage = new CheckinPeerStage();
        stage.Location.OnStart = LocationStatus.Failed;
        stage.Location.FailureReason = "O serviço de localização recusou o pedido.";

        stage.OpenAndSearch();

        // The service's own reason comes first, followed by the hint to search by name.
        Assert.Equal("O serviço de localização recusou o pedido. " + CheckinTexts.SearchByName, stage.Status);
        Assert.Contains("Connection failed.", stage.App.DebugLines);
        Assert.True(stage.ControlsInteractable);
    }

    /// <summary>
    /// Any typed text asks for a search by name, even with location on, so "ab" is refused as too
    /// short and the position isn't used instead. With location off, an empty field gets the
    /// message about location and a single letter the one about length.
    /// </summary>
    [Theory]
    [InlineData(true, "ab", CheckinTexts.ShortTerm)]
    [InlineData(false, "", CheckinTexts.LocationOff)]
    [InlineData(false, "P", CheckinTexts.ShortTerm)]
    public void Without_a_term_of_three_letters_nothing_is_asked_when_a_name_is_needed(bool locationOn, string term, string message)
    {
        using var stage = new CheckinPeerStage();
        stage.Location.IsEnabledByUser = locationOn;
        // Fills the field without raising its change event, so the term is first read by the
        // search itself.
        stage.Screen.searchOptions.filterInputField!.SetTextWithoutNotify(term);

        stage.OpenAndSearch();

        Assert.Equal(message, stage.Status);
        // The fragment "compan" covers the search by name, the nearby search and the check-in
        // paths at once.
        Assert.DoesNotContain(stage.Peer.Requests, r => r.Path.Contains("compan", StringComparison.Ordinal));
        Assert.Equal(0, stage.Location.Starts);
        Assert.True(stage.ControlsInteractable);
    }

    [Fact]
    public void A_typed_term_searches_by_name_with_location_on_and_sends_the_term_unchanged()
    {
        using var stage = new CheckinPeerStage();
        // The term is 299 characters long (22 before the padding) and mixes markup, an accent, a
        // quote and spaces, so trimming, stripping or cutting on the way would show in the
        // comparison below.
        var term = "<b>Pão</b>' OR 1=1 -- " + new string('x', 277);
        stage.Peer.On("POST", "companies", ScriptedAnswer.Json(200, """{"response":false,"error":"Busca muito longa."}"""));
        stage.Screen.searchOptions.filterInputField!.SetTextWithoutNotify(term);

        stage.OpenAndSearch();

        Assert.Equal(0, stage.Location.Starts);
        Assert.Equal(term, stage.Peer.WaitFor("companies").Query[0].Value);
        Assert.Equal("Busca muito longa.", stage.Status);
    }

    [Fact]
    public void Cards_cycle_through_the_pictures_show_a_name_even_when_missing_and_only_places_with_coordinates_are_drawn()
    {
        using var stage = new CheckinPeerStage();
        // The distances are deliberately out of order. Place 3 lacks a latitude and place 4 has
        // one beyond 90, so both get a card but no marker.
        stage.Peer.On("GET", "companiesNearby", ScriptedAnswer.Json(200, CheckinPeerStage.Places(
            CheckinPeerStage.Place(1, "Alfa", "Alfa Ltda.", distance: 350),
            CheckinPeerStage.Place(2, null, "Beta Comércio Ltda.", distance: 1240),
            CheckinPeerStage.Place(3, null, null, lat: null, distance: 2000),
            CheckinPeerStage.Place(4, "Delta", "Delta S.A.", lat: 95, distance: 80),
            CheckinPeerStage.Place(5, "Épsilon", "épsilon ME", distance: 12400))));

        stage.OpenAndSearch();

        var cards = stage.Screen.Cards().ToList();
        // Cards are sorted by distance, nearest first. A missing name falls back to razao_social,
        // and then to a fixed text when that is missing too.
        Assert.Equal(["Delta", "Alfa", "Beta Comércio Ltda.", "Empresa sem nome", "Épsilon"], cards.Select(c => c.Title!.Content));
        // Distances under a kilometre stay in metres. Above that, 1240 becomes "1,2 km" with a
        // decimal comma, 2000 drops its zero decimal, and 12400 is shown in whole kilometres.
        Assert.Equal(["80 m", "350 m", "1,2 km", "2 km", "12 km"], cards.Select(c => c.Distance!.Content));
        // FindIndex gives the picture that is switched on for each card. There are three, taken by
        // position in the sorted list, so the fourth card starts again at 0.
        Assert.Equal([0, 1, 2, 0, 1], cards.Select(c => c.Icons.ToList().FindIndex(i => i.ActiveSelf)));
        // Markers are named after the place's id. The names are sorted here, so the order of
        // drawing doesn't matter to the test.
        Assert.Equal(["Marker 1", "Marker 2", "Marker 5"], stage.Screen.searchOptions.map!.Markers.Select(m => m.Name).Order());

        stage.Screen.Filter("psilon");
        Assert.Equal(["Épsilon"], stage.Screen.Cards().Where(c => c.Element.ActiveSelf).Select(c => c.Title!.Content));
        // "Ltda" appears in no title but Beta's, yet Alfa matches too, so the filter also reads
        // razao_social. It is case-sensitive, which is why "ltda" then hides every card and the
        // empty filter brings all five back.
        stage.Screen.Filter("Ltda");
        Assert.Equal(2, stage.Screen.Cards().Count(c => c.Element.ActiveSelf));
        stage.Screen.Filter("ltda");
        Assert.DoesNotContain(stage.Screen.Cards(), c => c.Element.ActiveSelf);
        stage.Screen.Filter("");
        Assert.Equal(5, stage.Screen.Cards().Count(c => c.Element.ActiveSelf));
    }

    /// <summary>
    /// An empty list, a missing list and a refusal without a reason all read as "not found"; only a
    /// refusal that gives an error shows the server's own text.
    /// </summary>
    [Theory]
    [InlineData("""{"response":true,"places":[]}""", CheckinTexts.NotFound)]
    [InlineData("""{"response":true}""", CheckinTexts.NotFound)]
    [InlineData("""{"response":false}""", CheckinTexts.NotFound)]
    [InlineData("""{"response":false,"error":"Token inválido"}""", "Token inválido")]
    public void An_empty_or_refused_answer_says_so(string body, string status)
    {
        using var stage = new CheckinPeerStage();
        stage.Peer.On("GET", "companiesNearby", ScriptedAnswer.Json(200, body));

        stage.OpenAndSearch();

        Assert.Equal(status, stage.Status);
        Assert.Empty(stage.Screen.Cards());
    }

    [Fact]
    public void An_answer_that_is_not_json_shows_a_clear_message_and_a_refresh_searches_again()
    {
        using var stage = new CheckinPeerStage();
        // The queued answer is used up by the first request, and the standing one below serves the
        // refresh. The status is 200, so only the body tells the screen that something went wrong.
        stage.Peer.Enqueue("GET", "companiesNearby", ScriptedAnswer.Text(200, "<html>Erro 502</html>"));
        stage.Peer.On("GET", "companiesNearby", ScriptedAnswer.Json(200, CheckinPeerStage.Places(CheckinPeerStage.Place(1, "Alfa", "Alfa Ltda."))));

        stage.OpenAndSearch();
        Assert.NotEqual("", stage.Status);
        // The raw body must not leak into the message the user reads.
        Assert.DoesNotContain("html", stage.Status, StringComparison.OrdinalIgnoreCase);

        stage.App.Host.Click(stage.Screen.searchOptions.refreshButton!.Element);
        Assert.True(stage.App.RunUntil(() => stage.Screen.Cards().Any(), 5));
        Assert.Equal(2, stage.Requests("companiesNearby"));
    }
}
