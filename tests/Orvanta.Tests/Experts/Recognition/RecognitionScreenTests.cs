/*
 * Drives the recognition screen through RecognitionHarness and checks both what the user sees and
 * what the app's store holds. A test usually changes a fixture answer, hands it to Open, which
 * queues it on the peer and waits until loading ends, and then taps or reads the screen. Pictures
 * arrive later than the rankings, so tests that look at them wait for their state separately. Two
 * tests queue an answer on the peer themselves, because they need to act between the request and
 * its result.
 */
using Orvanta.Platform.Input;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using SkiaSharp;

namespace Orvanta.Tests.Experts.Recognition;

/// <summary>The recognition screen against a scripted peer: how it builds, rebuilds, fails and closes.</summary>
public sealed class RecognitionScreenTests : IDisposable
{
    private readonly RecognitionHarness _h = new();

    public void Dispose() => _h.Dispose();

    private Reconhecimento Screen => _h.Screen;

    /// <summary>
    /// Rows maps a row index to its element, so sorting by key gives the texts in list order
    /// whatever order the rows were built in.
    /// </summary>
    private static string[] Shown(RankingList list) =>
        [.. list.container!.Rows.OrderBy(r => r.Key).Select(r => r.Value.GetComponent<RankingItem>()!.Corretora!.Content)];

    [Fact]
    public void The_answer_builds_every_ranking_with_its_rows_texts_and_colours()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));

        var request = _h.Peer.WaitFor("experts/reconhecimento");
        Assert.Equal("POST", request.Method);
        // The user and token are the ones the harness signed in with, which shows that the request
        // carries the session.
        Assert.Equal(("7", "tok-recog"), (request.Field("user"), request.Field("token")));
        Assert.True(Screen.content!.ActiveSelf);
        var sprint = Screen.Section(RankingKind.Sprint3);
        Assert.Equal("Resultado até março de 2024", sprint.Period.Content);
        Assert.Equal("6 corretoras", sprint.Size.Content);
        Assert.Equal("• Março de 2024", Screen.Section(RankingKind.Apolices).Period.Content);
        // 05/06/2024 comes from the answer's period, and the April text below from
        // convencao_period. Each of these dates occurs once in the fixture, so a section reading
        // the wrong field would show here.
        Assert.Equal("Reconhecimento até 05/06/2024", Screen.Section(RankingKind.TopPerformer).Period.Content);
        Assert.Equal("• Abril de 2024", Screen.Section(RankingKind.Convencao).Period.Content);
        Assert.Equal(RankingSection.EvolutionLine, Screen.Section(RankingKind.EvolucaoPremium).Period.Content);

        var premio = Screen.Section(RankingKind.Premio);
        _h.Tap(premio.Button.Element);
        Assert.True(premio.Screen.ActiveSelf);
        var first = premio.Rows.container!.RowAt(0)!.GetComponent<RankingItem>()!;
        // The first row's quantity is the undivided top, 1234567.5, which this ranking writes as
        // money with two decimals.
        Assert.Equal(("1", "Bússola 1 Corretora de Seguros", "Agência Centro 1", "1.234.567,50"),
            (first.Pos!.Content, first.Corretora!.Content, first.Agencia!.Content, first.Num!.Content));
        Assert.Equal(new SKColor(39, 163, 146), first.PosBack!.Color);
        var apolice = Screen.Section(RankingKind.Apolices).Rows;
        Assert.Equal("1.234", RecognitionFormat.Count(apolice.itens[0].qtd));

        Assert.Equal(["Canal Bancário", "Agência Paulista"], Screen.Fama_itens.Select(f => f.txt!.Content));
        Assert.Equal(2, Screen.btns_itens.Count);
        // The buttons stand before the container's footer, in the answer's order.
        Assert.Equal("Footer", Screen.btns_container!.Children[^1].Name);
    }

    [Fact]
    public void Showing_the_same_answer_twice_leaves_one_set_of_rows()
    {
        // The second Open runs GetData again on the same screen, so rows left over from the first
        // answer would be counted twice below.
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));

        Assert.Equal(2, Screen.Fama_itens.Count);
        // The container can hold other children, so the count takes just the active ones that
        // carry the entry's component.
        Assert.Equal(2, Screen.Fama_container!.Children.Count(c => c.ActiveSelf && c.GetComponent<RankingDrop>() != null));
        Assert.Equal(2, Screen.btns_container!.Children.Count(c => c.ActiveSelf && c.GetComponent<RankBtnEsporadico>() != null));
        var sprint = Screen.Section(RankingKind.Sprint3);
        _h.App.Host.Click(sprint.Button.Element);
        _h.App.Host.Step();
        Assert.Equal(6, sprint.Rows.itens.Count);
        Assert.Equal(6, Shown(sprint.Rows).Length);
        // The fixture numbers its names, so six distinct texts prove that no row is shown twice in
        // place of another.
        Assert.Equal(6, Shown(sprint.Rows).Distinct().Count());
    }

    [Fact]
    public void Back_closes_every_open_sub_screen_at_once_then_the_panel_and_escape_does_the_same()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        // Both sub-screens are opened by calling their methods directly, so that they are open
        // together; one Back must then close both and leave the panel standing.
        Screen.Fama(Screen.Fama_itens[0].fama!);
        Screen.esporadicos!.Create(Screen.btns_itens[0].rank!);
        Assert.True(Screen.Fama_screen!.ActiveSelf && Screen.esporadicos.Element.ActiveSelf);

        Screen.Back();
        Assert.False(Screen.Fama_screen.ActiveSelf || Screen.esporadicos.Element.ActiveSelf);
        Assert.True(Screen.tela_principal!.ActiveSelf);
        Screen.Back();
        Assert.False(Screen.tela_principal.ActiveSelf);

        // The panel is shown again by hand, without a new request, so that Escape can be tried on
        // the same rows: first on an open ranking, then on the panel.
        Screen.tela_principal.SetActive(true);
        _h.App.Host.Click(Screen.Section(RankingKind.Sprint6).Button.Element);
        _h.App.Host.Step();
        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        Assert.False(Screen.Section(RankingKind.Sprint6).Screen.ActiveSelf);
        Assert.True(Screen.tela_principal.ActiveSelf);
        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        Assert.False(Screen.tela_principal.ActiveSelf);
    }

    [Fact]
    public void The_hall_of_fame_entry_opens_its_awards()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));

        // The two entries differ only in their channel name, so "Agência Paulista" in the first
        // text proves that the tapped entry was the one opened.
        _h.Tap(Screen.Fama_itens[1].Element);

        Assert.True(Screen.Fama_screen!.ActiveSelf);
        // The texts are compared as one ordered list, so a value placed in the wrong label fails
        // as clearly as a wrong format. For example, period_appg 2024-03-01 must read MARÇO/24.
        Assert.Equal(
            ["Agência Paulista", "MARÇO/24", "APÓLICES PAGAS: 1.234", "Ipê Corretora", "AGÊNCIA CAMPINAS CENTRO",
             "FEVEREIRO/24", "PRÊMIO ANUALIZADO: R$ 1.234.567,50", "JANEIRO/24", "CAPITAL SEGURADO: R$ 48.000.000,00", "AGÊNCIA CURITIBA NORTE"],
            new[] { Screen.Fama_canal, Screen.Fama_period_appg, Screen.Fama_appg, Screen.Fama_appg_co, Screen.Fama_appg_ag,
                Screen.Fama_period_aprs, Screen.Fama_aprs, Screen.Fama_period_csrs, Screen.Fama_csrs, Screen.Fama_csrs_ag }
                .Select(t => t!.Content));
    }

    [Fact]
    public void An_occasional_ranking_with_a_missing_badge_shows_its_rows_and_title_in_its_colour()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        var good = Screen.btns_itens[0];
        Assert.True(_h.App.RunUntil(() => good.img!.State == PictureState.Shown));

        _h.Tap(Screen.btns_itens[1].Element);
        var s = Screen.esporadicos!;
        // The badge's address answers 404 while the title's picture loads; waiting for both shows
        // that the one failing does not stop the other.
        Assert.True(_h.App.RunUntil(() => s.badge!.State == PictureState.Failed && s.title!.State == PictureState.Shown));
        _h.App.Host.Step();

        Assert.True(s.Element.ActiveSelf);
        Assert.True(s.badge!.Placeholder!.ActiveSelf);
        // 600 is the width of the title picture the peer serves, so the image on screen is the
        // downloaded one and not a placeholder.
        Assert.Equal(600, s.title!.Element.GetComponent<Image>()!.Picture!.Width);
        Assert.Equal(3, s.itens.Count);
        var row = s.container!.container!.RowAt(0)!.GetComponent<RankingItem>()!;
        Assert.Equal(("1", "Tropical 1 Corretora de Seguros", "80"), (row.Pos!.Content, row.Corretora!.Content, row.Num!.Content));
        // Its colour is one byte long: the default colour tints the line and the positions.
        Assert.Equal(RankEsporadicos.DefaultColor, s.line!.Color);
        Assert.Equal(RankEsporadicos.DefaultColor, row.PosBack!.Color);

        // Escape closes the occasional ranking first, since the next tap needs the main panel's
        // button.
        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        _h.Tap(Screen.btns_itens[0].Element);
        Assert.Equal(new SKColor(42, 124, 176), s.line.Color);
        // The same sub-screen now holds the four rows of the first entry and none of the three
        // shown before, so opening it replaces its rows.
        Assert.Equal(4, s.itens.Count);
    }

    [Fact]
    public void Absent_lists_show_empty_states_and_every_other_ranking_is_built()
    {
        var answer = RecognitionFixtures.Answer(_h.Pictures);
        // The lists are absent in different ways: capital and fama have no key, esporadicas is an
        // explicit null, and sprint8 is present but empty. The sixth sprint list gets a null row
        // at its end.
        answer.Remove("capital");
        answer.Remove("fama");
        answer["esporadicas"] = null;
        answer["sprint8"] = new List<object>();
        ((List<object>)answer["sprint6"]!).Add(null!);

        _h.Open(answer);

        Assert.True(Screen.content!.ActiveSelf);
        // A missing list and an empty one must look the same: the size text says there are no
        // positions, the empty note is active and no row is built.
        foreach (var kind in new[] { RankingKind.Capital, RankingKind.Sprint8 })
        {
            var section = Screen.Section(kind);
            Assert.Equal("Sem posições ainda", section.Size.Content);
            Assert.True(section.Rows.empty!.Element.ActiveSelf);
            Assert.Equal(0, section.Rows.container!.Count);
        }
        // The list held four rows and a null; the null is dropped and the others are kept.
        Assert.Equal(4, Screen.Section(RankingKind.Sprint6).Rows.itens.Count);
        Assert.Equal(5, Screen.Section(RankingKind.Premio).Rows.itens.Count);
        Assert.True(Screen.Fama_empty!.ActiveSelf);
        Assert.True(Screen.btns_empty!.ActiveSelf);
    }

    [Fact]
    public void Server_texts_are_shown_as_written_never_as_markup()
    {
        var answer = RecognitionFixtures.Answer(_h.Pictures);
        // The tags come inside a broker's name and, below, a channel name. They must reach the
        // label unchanged with RichText off, or they would be read as formatting.
        answer["sprint3"] = new List<object> { RecognitionFixtures.Row(1, "<b>Negrito</b> <color=#FF0000>S/A</color>") };
        ((List<object>)answer["fama"]!)[0] = RecognitionFixtures.Fama("<i>Canal</i>");

        _h.Open(answer);
        var sprint = Screen.Section(RankingKind.Sprint3);
        _h.App.Host.Click(sprint.Button.Element);
        _h.App.Host.Step();

        var row = sprint.Rows.container!.RowAt(0)!.GetComponent<RankingItem>()!;
        Assert.Equal("<b>Negrito</b> <color=#FF0000>S/A</color>", row.Corretora!.Content);
        Assert.False(row.Corretora.RichText);
        Assert.False(Screen.Fama_itens[0].txt!.RichText);
    }

    [Fact]
    public void A_refusal_keeps_the_answer_in_the_store_and_a_failure_says_why_and_offers_a_retry()
    {
        var refused = RecognitionFixtures.Answer(_h.Pictures);
        // The refusal is an ordinary 200 answer with response set to false and its lists still
        // filled. The store therefore keeps the six rows, while the screen shows the failure note.
        refused["response"] = false;
        _h.Open(refused);
        Assert.False(_h.App.Db.ranking.response);
        Assert.Equal(6, _h.App.Db.ranking.sprint3!.Count);
        Assert.True(Screen.failure!.ActiveSelf);
        Assert.False(Screen.content!.ActiveSelf);
        Assert.Equal(RequestFailures.Message(RequestFailure.Refused), Screen.failureText!.Content);

        _h.Open(ScriptedAnswer.Status(500, "erro"));
        Assert.Equal(RequestFailures.Message(RequestFailure.ServerError), Screen.failureText.Content);
        // The server error leaves the stored response false, as the refusal had set it.
        Assert.False(_h.App.Db.ranking.response);

        // The good answer is queued before the click, because the retry button sends its request
        // at once. The wait is for the content to show, as Open is not used here to wait for the
        // loading to end.
        _h.Peer.Enqueue("POST", "experts/reconhecimento", ScriptedAnswer.Json(200, RecognitionFixtures.Json(RecognitionFixtures.Answer(_h.Pictures))));
        _h.App.Host.Click(Screen.failure.Find("Column/RetryButton")!);
        Assert.True(_h.App.RunUntil(() => Screen.content.ActiveSelf));
        Assert.False(Screen.failure.ActiveSelf);
        Assert.Equal(6, Screen.Section(RankingKind.Sprint3).Rows.itens.Count);
    }

    [Fact]
    public void An_answer_that_arrives_after_the_panel_was_closed_does_not_open_it_again()
    {
        // The peer holds its answer until the gate is completed, which fixes the order: request
        // sent, panel closed, answer delivered.
        var gate = new TaskCompletionSource();
        _h.Peer.Enqueue("POST", "experts/reconhecimento",
            ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, RecognitionFixtures.Json(RecognitionFixtures.Answer(_h.Pictures)))));
        Screen.GetData();
        _h.App.Host.Step();
        // Loading being active confirms that the request is still pending when Escape closes the
        // panel.
        Assert.True(Screen.loading!.ActiveSelf);

        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        gate.SetResult();
        // The store being filled proves that the answer arrived and was handled. Without this
        // wait, the last check could pass simply because nothing had come yet.
        Assert.True(_h.App.RunUntil(() => _h.App.Db.ranking.sprint3 != null));
        _h.App.Host.Step();

        Assert.False(Screen.tela_principal!.ActiveSelf);
    }

    [Fact]
    public void Picture_addresses_of_another_scheme_are_never_requested_and_the_ranking_still_opens()
    {
        var answer = RecognitionFixtures.Answer(_h.Pictures);
        // The casts rely on the concrete types RecognitionFixtures.Answer builds. Only the first
        // group is changed; the second keeps its addresses on the peer.
        var group = (Dictionary<string, object?>)((List<object>)answer["esporadicas"]!)[0];
        group["img_title"] = "javascript:alert(1)";
        group["img_badge"] = "file:///etc/passwd";
        _h.Open(answer);

        _h.Tap(Screen.btns_itens[0].Element);
        var s = Screen.esporadicos!;
        Assert.True(_h.App.RunUntil(() => s.title!.State == PictureState.Failed && s.badge!.State == PictureState.Failed));

        // Refused is a different outcome from the plain Failed of a picture that the server does
        // not have, so this shows the address was turned down and not tried in vain.
        Assert.Equal((PictureOutcome.Refused, PictureOutcome.Refused), (s.title!.Result!.Outcome, s.badge!.Result!.Outcome));
        Assert.Equal(PictureState.Failed, Screen.btns_itens[0].img!.State);
        Assert.Equal(4, s.itens.Count);
        // The second group's pictures may still be fetched, so GET requests below the harness
        // folder are allowed and any other GET fails the test.
        Assert.DoesNotContain(_h.Peer.Requests, r => r.Method == "GET" && !r.Path.StartsWith(_h.Folder, StringComparison.Ordinal));
    }
}
