/*
 * Follows a visit from the chosen place through the question and check-in to the check-out,
 * against a scripted peer. AtDetail brings the screen to the detail section for tests that check
 * in, while tests about an existing visit write it to the preferences before opening the screen,
 * since the stored visit is read on opening. The stored id is the state these tests share with the
 * screen: it appears after an accepted check-in and goes after an accepted check-out or when the
 * user forgets the visit. The remaining tests cover the banner's timing, the Escape key and the
 * single instance.
 */
using Orvanta.Data;
using Orvanta.Platform.Input;
using Orvanta.Testing;

namespace Orvanta.Tests.Checkin;

/// <summary>The visit against a scripted peer: the question's two kinds, odd answers, the stored visit and its time, the banner.</summary>
public sealed class CheckinVisitTests
{
    private const string Checked = """{"response":true,"check_id":41,"checkin":{"id":41,"user_id":57,"place_id":1}}""";
    private const string Info = """{"id":1,"name":"Alfa","razao_social":"Alfa Ltda.","distance":100.0}""";

    /// <summary>
    /// Searches, clicks the only card and waits for the question request to end. Without an
    /// argument the stage's "no question" answer stays in force. The caller disposes the stage.
    /// </summary>
    private static CheckinPeerStage AtDetail(string? question = null)
    {
        var stage = new CheckinPeerStage();
        if (question != null) stage.Peer.On("GET", "pergunta/mes", ScriptedAnswer.Json(200, question));
        stage.Peer.On("GET", "companiesNearby", ScriptedAnswer.Json(200, CheckinPeerStage.Places(CheckinPeerStage.Place(1, "Alfa", "Alfa Ltda."))));
        stage.OpenAndSearch();
        stage.App.Host.Click(stage.Screen.Cards().First().Element);
        // The button becomes usable when the request ends, whether or not there is a question.
        Assert.True(stage.App.RunUntil(() => stage.Screen.confirmOptions.confirmButton!.Interactable, 5), "the question request never ended");
        return stage;
    }

    [Fact]
    public void A_free_text_question_enables_send_on_a_typed_answer_and_the_answer_goes_before_the_check_in()
    {
        using var stage = AtDetail("""{"response":true,"pergunta_id":8,"pergunta":"Como foi o mês?","place_id":1}""");
        stage.Peer.On("POST", "pergunta/mes", ScriptedAnswer.Json(200, """{"response":true}"""));
        stage.Peer.On("POST", "companyCheck/in", ScriptedAnswer.Json(200, Checked));

        // False means a visit in person, which shows the question first; true means online and
        // skips it.
        stage.Screen.Confirm(false);
        var field = stage.Screen.questionOptions.questionAnswer!;
        // The answer has no "multi", so the text field shows and the option list stays hidden.
        Assert.True(field.Element.ActiveSelf);
        Assert.False(stage.Screen.questionOptions.questionMulti!.Element.ActiveSelf);
        field.Text = "Muito bom";
        Assert.True(stage.Screen.questionOptions.sendButton!.Interactable);
        stage.Screen.Send();

        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.CheckedInSection, 5));
        // The question was fetched from this same path, so the method is needed to pick out the
        // answer.
        var answer = stage.Peer.Requests.Single(r => r.Method == "POST" && r.Path.EndsWith("pergunta/mes", StringComparison.Ordinal));
        // The first three pairs are the answer itself; the user and token follow them.
        Assert.Equal([("place_id", "1"), ("pergunta_id", "8"), ("resposta", "Muito bom")], answer.Query.Take(3).Select(p => (p.Key, p.Value)));
        var checkin = stage.Peer.Requests.Single(r => r.Path.EndsWith("companyCheck/in", StringComparison.Ordinal));
        // The online flag is the last value in the query.
        Assert.Equal("False", checkin.Query[^1].Value);
        Assert.Equal(41, stage.App.Preferences.GetInt(CheckinStore.IdKey));
    }

    [Fact]
    public void An_online_confirmation_never_shows_the_question()
    {
        using var stage = AtDetail("""{"response":true,"pergunta_id":8,"pergunta":"?","multi":["A","B"],"place_id":1}""");
        stage.Peer.On("POST", "companyCheck/in", ScriptedAnswer.Json(200, Checked));

        stage.Screen.Confirm(true);

        // Checked right after Confirm, before a frame has run, and the check-in below then
        // completes without any answer being sent.
        Assert.False(stage.Screen.overlays[0].ActiveSelf);
        Assert.True(stage.App.RunUntil(() => stage.Screen.sectionIndex == CheckinManager.CheckedInSection, 5));
        Assert.Equal("True", stage.Peer.Requests.Single(r => r.Path.EndsWith("companyCheck/in", StringComparison.Ordinal)).Query[^1].Value);
    }

    [Theory]
    [InlineData("<html>Erro</html>")]
    [InlineData("""{"response":false,"error":"Empresa fechada"}""")]
    public void A_check_in_that_fails_or_is_not_json_shows_red_and_stores_nothing(string body)
    {
        using var stage = AtDetail();
        // Both bodies are labelled as JSON, so the content type can't give the HTML away.
        stage.Peer.On("POST", "companyCheck/in", ScriptedAnswer.Text(200, body, "application/json"));

        stage.Screen.Confirm(true);

        // The banner first says that the check-in is under way, so a change of text marks the
        // arrival of the answer.
        Assert.True(stage.App.RunUntil(() => stage.Screen.BannerText != CheckinTexts.CheckingIn, 5));
        Assert.Equal(CheckinManager.Red, stage.Screen.notificationOptions.messageText!.Color);
        Assert.DoesNotContain("html", stage.Screen.BannerText, StringComparison.OrdinalIgnoreCase);
        Assert.False(stage.App.Preferences.HasKey(CheckinStore.IdKey));
        // The screen stays on the place, so the user can try again.
        Assert.Equal(CheckinManager.DetailSection, stage.Screen.sectionIndex);
    }

    /// <summary>
    /// The rows include text that isn't JSON and valid JSON of the wrong shape, an array where an
    /// object is expected.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_damaged_stored_place_still_shows_the_visit_so_it_can_be_checked_out(string info)
    {
        using var stage = new CheckinPeerStage();
        stage.Peer.On("POST", "companyCheck/out", ScriptedAnswer.Json(200, """{"response":true}"""));
        var prefs = stage.App.Preferences;
        // The keys are written directly, because CheckinStore.Save would write a readable place.
        // The time is the present, so the visit is not old enough to be checked out on opening.
        prefs.SetInt(CheckinStore.IdKey, 41);
        prefs.SetString(CheckinStore.InfoKey, info);
        prefs.SetInt(CheckinStore.WhenKey, (int)stage.App.Clock.GetUtcNow().ToUnixTimeSeconds());

        stage.Open();

        Assert.Equal(CheckinManager.CheckedInSection, stage.Screen.sectionIndex);
        Assert.Equal(CheckinTexts.DamagedTitle, stage.Screen.checkoutOptions.companyText!.Content);
        Assert.Equal(CheckinTexts.DamagedNotice, stage.Screen.BannerText);
        // Damaged details must not cost the visit its id, as the check-out below needs nothing
        // else to reach the server.
        Assert.Equal(41, prefs.GetInt(CheckinStore.IdKey));
        stage.Screen.Checkout();
        Assert.True(stage.App.RunUntil(() => !stage.Screen.IsOpen, 5));
        Assert.Equal("41", stage.Peer.Requests.Single(r => r.Path.EndsWith("companyCheck/out", StringComparison.Ordinal)).Query[0].Value);
        Assert.False(prefs.HasKey(CheckinStore.IdKey));
    }

    /// <summary>
    /// The start of each name picks the stored key and the clock, the end picks the age in seconds.
    /// The limit is inclusive: 7199 is kept and 7200 is checked out.
    /// </summary>
    public static TheoryData<string, bool> Ages => new()
    {
        { "now-7199", false },
        { "now-7200", true },
        { "old32:now-7199", false },
        { "old32:now-7200", true },
        { "2038:now-7199", false },
        { "2038:now-7200", true },
    };

    /// <summary>
    /// Opening with a visit 7199 seconds old shows it, 7200 checks it out; the same with only the old 32-bit key and
    /// with a clock past 19 January 2038, where the 32-bit count of seconds has wrapped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ages))]
    public void A_visit_two_hours_old_is_checked_out_on_opening_also_from_the_old_key_and_after_2038(string stored, bool checkedOut)
    {
        using var stage = new CheckinPeerStage();
        stage.Peer.On("POST", "companyCheck/out", ScriptedAnswer.Json(200, """{"response":true}"""));
        if (stored.StartsWith("2038", StringComparison.Ordinal))
            stage.App.Clock.Set(new DateTimeOffset(2038, 1, 19, 6, 0, 0, TimeSpan.Zero));
        // The clock is moved above, before the visit's time is worked out from it. In the 2038 row
        // with 7200, now is 06:00 and the visit began at 04:00, which is 2147486400 seconds and
        // wraps to -2147480896 in 32 bits.
        var age = stored.EndsWith("7199", StringComparison.Ordinal) ? 7199 : 7200;
        var when = stage.App.Clock.GetUtcNow().AddSeconds(-age);
        var store = new CheckinStore(stage.App.Preferences);
        // Save writes both time keys; deleting the newer one below leaves only the 32-bit count to
        // read.
        store.Save(41, new CheckinCompany { id = 1, name = "Alfa", razao_social = "Alfa Ltda." }, when);
        if (stored.StartsWith("old32", StringComparison.Ordinal) || stored.StartsWith("2038", StringComparison.Ordinal))
            stage.App.Preferences.DeleteKey(CheckinStore.WhenAtKey);
        if (stored.StartsWith("2038", StringComparison.Ordinal))
            Assert.True(stage.App.Preferences.GetInt(CheckinStore.WhenKey) < 0, "the 32-bit count has wrapped");

        stage.Open();
        // The result is ignored on purpose: for a visit of 7199 seconds the condition should not
        // come true, and the wait gives a wrong check-out two seconds to appear.
        stage.App.RunUntil(() => stage.Requests("companyCheck/out") > 0 && !stage.App.Preferences.HasKey(CheckinStore.IdKey), 2);

        Assert.Equal(checkedOut ? 1 : 0, stage.Requests("companyCheck/out"));
        Assert.Equal(!checkedOut, stage.App.Preferences.HasKey(CheckinStore.IdKey));
        // After the automatic check-out the screen is back at the search; otherwise it shows the
        // running visit.
        Assert.Equal(checkedOut ? CheckinManager.SearchSection : CheckinManager.CheckedInSection, stage.Screen.sectionIndex);
    }

    [Fact]
    public void A_check_out_the_server_refuses_keeps_the_visit_and_offers_to_forget_it_here()
    {
        using var stage = new CheckinPeerStage();
        stage.Peer.On("POST", "companyCheck/out", ScriptedAnswer.Json(200, """{"response":false,"error":"Check-in não encontrado."}"""));
        new CheckinStore(stage.App.Preferences).Save(41, new CheckinCompany { id = 1, name = "Alfa" }, stage.App.Clock.GetUtcNow());
        stage.Open();

        stage.Screen.Checkout();
        // The button to forget the visit shows up once the server has refused the check-out.
        Assert.True(stage.App.RunUntil(() => stage.Screen.checkoutOptions.forgetButton!.Element.ActiveSelf, 5));
        Assert.Equal(CheckinTexts.CheckoutFailed("Check-in não encontrado."), stage.Screen.BannerText);
        // A refusal leaves the stored visit alone; only Forget below removes it.
        Assert.Equal(41, stage.App.Preferences.GetInt(CheckinStore.IdKey));

        stage.Screen.Forget();
        Assert.False(stage.App.Preferences.HasKey(CheckinStore.IdKey));
        Assert.Equal(CheckinManager.SearchSection, stage.Screen.sectionIndex);
    }

    [Fact]
    public void The_banner_hides_after_five_seconds_a_later_message_keeps_its_own_time_and_closing_stops_the_timer()
    {
        using var stage = new CheckinPeerStage();
        stage.Open();
        stage.Screen.DisplayNotification("primeira");
        stage.App.Host.Advance(3);
        stage.Screen.DisplayNotification("segunda");
        // Now 5.5 seconds after the first message and 2.5 after the second: the first one's time
        // is up, but it must not take the second message down. Three more seconds bring the second
        // to 5.5, past its own five.
        stage.App.Host.Advance(2.5);
        Assert.Equal("segunda", stage.Screen.BannerText);
        stage.App.Host.Advance(3);
        Assert.Null(stage.Screen.BannerText);

        stage.Screen.DisplayNotification("terceira");
        stage.Screen.Close();
        stage.Open();
        stage.Screen.DisplayNotification("quarta");
        stage.App.Host.Advance(4);
        Assert.Equal("quarta", stage.Screen.BannerText);
        // A message shown without a colour is green; red marks failures.
        Assert.Equal(CheckinManager.Green, stage.Screen.notificationOptions.messageText!.Color);
    }

    /// <summary>
    /// Each press undoes one level only: the question, then the detail section, then the screen.
    /// </summary>
    [Fact]
    public void Escape_closes_the_question_then_steps_back_to_the_kept_list_then_closes_the_screen()
    {
        using var stage = AtDetail("""{"response":true,"pergunta_id":8,"pergunta":"?","place_id":1}""");
        stage.Screen.Confirm(false);
        stage.App.Host.Step();

        stage.App.Host.Press(Key.Escape);
        Assert.False(stage.Screen.overlays[0].ActiveSelf);
        // Closing the question leaves the place ready to be confirmed again.
        Assert.True(stage.Screen.confirmOptions.confirmButton!.Interactable);
        stage.App.Host.Press(Key.Escape);
        Assert.Equal(CheckinManager.SearchSection, stage.Screen.sectionIndex);
        // The earlier search's card is still listed after stepping back.
        Assert.Single(stage.Screen.Cards());
        stage.App.Host.Press(Key.Escape);
        Assert.False(stage.Screen.IsOpen);
    }

    [Fact]
    public void A_second_screen_component_removes_itself_and_the_first_stays_the_instance()
    {
        using var stage = new CheckinPeerStage();

        // The newcomer sits on its own element, so its removal can be checked there without
        // touching the first screen.
        var second = stage.App.App.Scenes.Current!.Root.AddChild("Other").AddComponent<CheckinManager>();

        Assert.Same(stage.Screen, CheckinManager.Instance(stage.App.App));
        Assert.Null(second.Element.GetComponent<CheckinManager>());
    }
}
