/*
 * Walks the check-in screen through search, detail, question, check-in and check-out against the
 * demo server, and watches what is kept in the device's preferences. The tests share one server
 * through the class fixture, and each test that confirms a visit signs in with a document of its
 * own. Server work finishes in later steps, so each action is followed by a wait on the screen's
 * state before anything is checked. The stored keys are what carries an open visit over a restart:
 * they appear with the check-in and go with the check-out.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Checkin;

/// <summary>The check-in walked through the demo server: the searches, the question, check-in and check-out, the open visit over time.</summary>
public sealed class CheckinFlowTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void Opening_from_the_menu_lists_the_places_near_the_position_nearest_first_with_their_distance_and_source()
    {
        using var stage = CheckinStage.SignIn(server.BaseUrl);

        stage.OpenFromMenu();
        stage.AwaitSearch();

        Assert.Equal("Padaria Bella Paulista", stage.Titles[0]);
        var distances = stage.Screen.companies.Select(c => c.distance).ToList();
        // Comparing the list with its own sorted copy proves the order without fixing any
        // distance.
        Assert.Equal(distances.Order(), distances);
        Assert.All(distances, d => Assert.InRange(d, 0, 5000));
        Assert.Equal(Distances.Format(distances[0]), stage.Screen.Cards().First().Distance!.Content);
        Assert.True(stage.Shows(CheckinTexts.SourceSetting));
        // Places without a position stay in the list but get no marker on the map.
        Assert.Equal(stage.Screen.companies.Count(c => c.Position != null), stage.Screen.searchOptions.map!.Markers.Count);
        // The position reached the server but never the log.
        Assert.DoesNotContain(stage.App.Log.Lines, l => l.Contains("23.56", StringComparison.Ordinal) || l.Contains("46.65", StringComparison.Ordinal));
    }

    [Fact]
    public void A_typed_name_searches_by_name_even_with_location_on_and_a_tap_on_the_map_selects_the_place()
    {
        using var stage = CheckinStage.SignIn(server.BaseUrl);
        stage.Open();
        stage.AwaitSearch();
        // Counted after the opening search has used the location, so an unchanged number shows
        // that the search by name did not ask for it again.
        var starts = stage.Location.Starts;

        stage.Search("Padaria");

        Assert.Equal(starts, stage.Location.Starts);
        Assert.All(stage.Titles, t => Assert.Contains("Padaria", t, StringComparison.Ordinal));
        var marker = stage.Screen.searchOptions.map!.Markers[^1];
        stage.App.Host.Click(marker);
        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.DetailSection, 2));
        // The marker's name carries the id of its place, which ties the tapped marker to the
        // selected company.
        Assert.Equal(marker.Name, "Marker " + stage.Screen.selected!.id);
    }

    [Fact]
    public void The_question_then_check_in_stores_the_visit_and_the_manual_check_out_forgets_it_and_closes()
    {
        using var stage = CheckinStage.SignIn(server.BaseUrl, "48151623000191");
        stage.Open();
        stage.AwaitSearch();
        stage.App.Host.ClickLabel("Padaria Bella Paulista");
        Assert.True(stage.App.RunUntil(() => stage.Screen.confirmOptions.confirmButton!.Interactable, 5));
        // This account still has the monthly question open, so confirming brings up the overlay
        // instead of checking in straight away.
        Assert.NotNull(stage.Screen.monthlyQuestion);

        stage.App.Host.Click(stage.Screen.confirmOptions.confirmButton!.Element);
        Assert.True(stage.Screen.overlays[0].ActiveSelf);
        // Sending stays disabled until an option is chosen.
        Assert.False(stage.Screen.questionOptions.sendButton!.Interactable);
        stage.App.Host.Click(stage.Screen.overlays[0].FindDeep("Option 2")!);
        Assert.True(stage.Screen.questionOptions.sendButton.Interactable);
        Assert.Equal("Vida", stage.Screen.questionAnswer);
        stage.App.Host.Click(stage.Screen.questionOptions.sendButton.Element);

        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.CheckedInSection, 5));
        Assert.False(stage.Screen.overlays[0].ActiveSelf);
        var prefs = stage.App.Preferences;
        Assert.True(prefs.GetInt(CheckinStore.IdKey) > 0);
        // Compares just the beginning of the stored JSON, which fixes the order of the first
        // fields and leaves the rest free.
        Assert.StartsWith("""{"id":1,"name":"Padaria Bella Paulista","razao_social":"Panificadora Bella Paulista """,
            prefs.GetString(CheckinStore.InfoKey), StringComparison.Ordinal);
        Assert.Contains("\"distance\":", prefs.GetString(CheckinStore.InfoKey), StringComparison.Ordinal);
        // The start is stored in whole Unix seconds. Exact equality needs the app's clock to read
        // the same second as at the check-in.
        Assert.Equal(stage.App.Clock.GetUtcNow().ToUnixTimeSeconds(), prefs.GetInt(CheckinStore.WhenKey));

        stage.App.Host.Click(stage.Screen.checkoutOptions.checkoutButton!.Element);
        Assert.True(stage.App.RunUntil(() => !stage.Screen.IsOpen, 5));
        // All three keys must go together, since a leftover could be taken for an open visit at
        // the next start.
        Assert.False(prefs.HasKey(CheckinStore.IdKey));
        Assert.False(prefs.HasKey(CheckinStore.InfoKey));
        Assert.False(prefs.HasKey(CheckinStore.WhenKey));
    }

    [Fact]
    public void An_open_visit_survives_a_restart_and_is_checked_out_on_its_own_at_two_hours_not_before()
    {
        // Declared outside the using block because the first app is disposed before the second one
        // starts, and the id must outlive it.
        int visit;
        var kept = new Dictionary<string, object>();
        using (var first = CheckinStage.SignIn(server.BaseUrl, "11144477735"))
        {
            CheckIn(first, online: true);
            visit = first.Screen.checkId;
            // The keys are copied with their types, two as numbers and two as text, because the
            // preferences have separate methods for each. The loop below sorts them again by the
            // type of the boxed value.
            kept[CheckinStore.IdKey] = first.App.Preferences.GetInt(CheckinStore.IdKey);
            kept[CheckinStore.WhenKey] = first.App.Preferences.GetInt(CheckinStore.WhenKey);
            kept[CheckinStore.InfoKey] = first.App.Preferences.GetString(CheckinStore.InfoKey);
            kept[CheckinStore.WhenAtKey] = first.App.Preferences.GetString(CheckinStore.WhenAtKey);
        }

        // A new start of the app on the same preferences.
        using var second = CheckinStage.SignIn(server.BaseUrl, "11144477735");
        foreach (var (key, value) in kept)
        {
            if (value is int i) second.App.Preferences.SetInt(key, i);
            else second.App.Preferences.SetString(key, (string)value);
        }
        // One second short of the limit, at 1:59:59, the visit must still be open. This relies on
        // the second app's clock starting from the time at which the first one checked in.
        second.App.Clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1));
        second.Open();
        // With a stored visit the screen goes straight to the checked-in section, without a search
        // first.
        Assert.Equal(CheckinManager.CheckedInSection, second.Screen.sectionIndex);
        Assert.Equal(visit, second.Screen.checkId);
        Assert.Equal("Padaria Bella Paulista", second.Screen.checkoutOptions.companyText!.Content);
        Assert.True(second.Shows("Padaria Bella Paulista"));
        second.Screen.Close();

        // Reaches exactly two hours, so the limit itself already counts as over. The check is made
        // on opening, which is why the screen was closed above and is opened again here.
        second.App.Clock.Advance(TimeSpan.FromSeconds(1));
        second.Open();
        // After the automatic check-out the screen stays open and searches again, unlike the
        // manual one, which closes it.
        second.AwaitSearch();
        Assert.False(second.App.Preferences.HasKey(CheckinStore.IdKey));
        Assert.True(second.Screen.IsOpen);
    }

    [Fact]
    public void A_failed_check_out_keeps_the_visit_on_the_device_and_a_second_try_succeeds()
    {
        using var stage = CheckinStage.SignIn(server.BaseUrl, "52998224725");
        CheckIn(stage, online: true);
        var visit = stage.Screen.checkId;
        // Kept so that the real address can be put back for the second try.
        var api = stage.App.Db.servePath;

        stage.App.Db.servePath = Service.ServiceSession.NetworkOff;
        stage.App.Host.Click(stage.Screen.checkoutOptions.checkoutButton!.Element);
        // The button becoming usable again marks the end of the failed attempt. The visit must
        // still be on the device then, or there would be nothing left to check out.
        Assert.True(stage.App.RunUntil(() => stage.Screen.checkoutOptions.checkoutButton.Interactable, 10));
        Assert.Equal(visit, stage.App.Preferences.GetInt(CheckinStore.IdKey));
        Assert.True(stage.Screen.IsOpen);
        Assert.Equal(CheckinManager.CheckedInSection, stage.Screen.sectionIndex);
        Assert.StartsWith("Não foi possível fazer o check-out", stage.Screen.BannerText, StringComparison.Ordinal);

        stage.App.Db.servePath = api;
        stage.App.Host.Click(stage.Screen.checkoutOptions.checkoutButton.Element);
        Assert.True(stage.App.RunUntil(() => !stage.Screen.IsOpen, 10));
        Assert.False(stage.App.Preferences.HasKey(CheckinStore.IdKey));
    }

    [Fact]
    public void The_refusing_company_shows_its_reason_in_red_and_nothing_is_stored()
    {
        using var stage = CheckinStage.SignIn(server.BaseUrl, "26457513000110");
        stage.Open();
        stage.AwaitSearch();
        // The demo server refuses a check-in at the company with id 3. The test goes to its detail
        // view directly, so its place in the list does not matter.
        stage.Screen.GoCompanyDetail(stage.Screen.companies.First(c => c.id == 3));
        Assert.True(stage.App.RunUntil(() => stage.Screen.confirmOptions.confirmOnlineButton!.Interactable, 5));

        stage.Screen.Confirm(online: true);

        // The banner text may still be null while the answer is on its way, and the comparison
        // with true counts that as not yet.
        Assert.True(stage.App.RunUntil(() => stage.Screen.BannerText?.Contains("cadastro em revisão", StringComparison.Ordinal) == true, 5));
        Assert.Equal(CheckinManager.Red, stage.Screen.notificationOptions.messageText!.Color);
        Assert.False(stage.App.Preferences.HasKey(CheckinStore.IdKey));
        // A refusal leaves the user on the place's detail view, with no visit begun.
        Assert.Equal(CheckinManager.DetailSection, stage.Screen.sectionIndex);
    }

    /// <summary>
    /// Brings a signed-in stage to an open visit at the first place in the list, which is the
    /// nearest one. It calls the screen's methods directly instead of clicking, and returns after
    /// one more step, so the checked-in section is ready for clicks.
    /// </summary>
    private static void CheckIn(CheckinStage stage, bool online)
    {
        stage.Open();
        stage.AwaitSearch();
        stage.Screen.GoCompanyDetail(stage.Screen.companies[0]);
        Assert.True(stage.App.RunUntil(() => stage.Screen.confirmOptions.confirmOnlineButton!.Interactable, 5));
        stage.Screen.Confirm(online);
        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.CheckedInSection, 5), "no check-in");
        stage.App.Host.Step();
    }
}
