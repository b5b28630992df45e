/*
 * Exercises the statement's question panel in a headless app whose only server is a scripted peer,
 * so the tests control when and how a send is answered. Menu builds the signed-in session and puts
 * the statement list straight into Db, one entry with a question and one without. The tests then
 * tap rows, type and press, and judge the result by the panel's elements and by the requests the
 * peer recorded. Replies must be scripted on the peer before the press that triggers the send.
 */
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using Orvanta.Tests.Statement.Navigator;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Question;

/// <summary>The question panel of the statement against a scripted peer: when it shows, one send per press, and a failed send.</summary>
public sealed class QuestionPanelTests : IAsyncLifetime
{
    /// <summary>
    /// Row names as the list shows them; TapRow finds a statement by them, so they must match the
    /// brokerage names in the fixtures.
    /// </summary>
    private const string Asked = "Vértice Corretora de Seguros Ltda.";
    private const string NotAsked = "Ramos & Filhos Seguros";
    /// <summary>
    /// Inside this class the name hides System.IO.Path.
    /// </summary>
    private const string Path = "pergunta/resposta";
    private static readonly ScriptedAnswer Accepted = ScriptedAnswer.Json(200, "{\"response\":true,\"id_pergunta\":31}");

    /// <summary>
    /// xUnit creates a new instance for each test and awaits InitializeAsync first, so every test
    /// has its own peer and request record.
    /// </summary>
    private ScriptedPeer _peer = null!;

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync() => await _peer.DisposeAsync();

    /// <summary>An executive's list of two brokerages, the first asking a question on its statement.</summary>
    private TestApp Menu()
    {
        var app = MenuSession.Start(_peer.BaseUrl);
        app.SignIn(57, "tok", roleId: 2);
        // The level and the list are set before the scene is loaded below, so the menu finds its
        // data in place when it starts.
        app.Db.accessLevel = app.Db.extratoStats = "executivo";
        var asked = StatementFixtures.With(StatementFixtures.Private2(), e => e.pergunta_mes = new PerguntaMes
        {
            id_pergunta = 31,
            id_place = 9,
            pergunta = "Qual produto os seus clientes mais pediram este mês?",
        });
        app.Db.extratos = [asked, StatementFixtures.Special()];
        app.App.Scenes.LoadNow(MenuScene.Name);
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    private static string Typed(TestApp app) => app.Nav().respostaMes!.Text;

    private static void Answer(TestApp app, string text)
    {
        app.Host.Click(app.Nav().respostaMes!.Element);
        app.Host.Type(text);
    }

    /// <summary>
    /// Filters by path so that other requests from the app cannot disturb the counts, and copies
    /// the matches, so a later send needs a new call.
    /// </summary>
    private List<RecordedRequest> Sends() => _peer.Requests.Where(r => r.Path == Path).ToList();

    [Fact]
    public void A_statement_that_asks_shows_the_question_and_one_that_does_not_keeps_the_panel_hidden()
    {
        using var app = Menu();
        var nav = app.Nav();
        app.TapRow(Asked);
        Assert.True(nav.perguntaMesContainer!.ActiveInHierarchy);
        Assert.True(nav.perguntaMesContainer1!.ActiveSelf);
        Assert.False(nav.respostaEnviada!.ActiveSelf);
        Assert.Equal("Qual produto os seus clientes mais pediram este mês?", nav.perguntaMesPergunta!.Content);
        Assert.Equal(31, nav.pergunta_atual!.id_pergunta);
        app.Host.Advance(0.3);
        using (var shot = app.Host.Snapshot())
            GoldenImage.AssertMatches(shot, "question-asked");

        // A half-typed answer is not carried to the next time the question is asked.
        Answer(app, "Vida");
        app.Host.Press(Key.Escape); // closes the panel only
        Assert.False(nav.perguntaMesContainer.ActiveSelf);
        Assert.True(nav.StatementOpen);
        // With the panel gone, the next Escape reaches the statement and closes it.
        app.Host.Press(Key.Escape);
        Assert.False(nav.StatementOpen);
        app.TapRow(Asked);
        Assert.True(nav.perguntaMesContainer.ActiveInHierarchy);
        Assert.Equal("", Typed(app));

        // The panel's own button replaces the first Escape here, so a single Escape is enough to
        // leave the statement.
        app.Host.Click(nav.perguntaMesFechar!.Element);
        app.Host.Press(Key.Escape);
        app.TapRow(NotAsked);
        Assert.True(nav.StatementOpen);
        Assert.False(nav.perguntaMesContainer.ActiveSelf);
        // The question of the statement opened before must not linger on one that asks nothing.
        Assert.Null(nav.pergunta_atual);
        Assert.Empty(Sends());
    }

    [Fact]
    public void A_second_press_while_sending_sends_nothing_and_an_answered_question_is_not_asked_again()
    {
        // The peer withholds its reply until the gate is set, which keeps the first send in flight
        // while further presses are tried.
        var gate = new TaskCompletionSource();
        _peer.On("POST", Path, ScriptedAnswer.After(gate.Task, Accepted));
        using var app = Menu();
        var nav = app.Nav();
        app.TapRow(Asked);
        Answer(app, "Vida em grupo");

        app.Host.Click(nav.perguntaMesEnviar!.Element);
        Assert.True(nav.EnviandoPergunta);
        Assert.False(nav.perguntaMesEnviar.Interactable);
        Assert.Equal(QuestionTexts.Sending, app.Host.TextOf("Extrato/Statement/MonthlyQuestion/Card/QuestionBox/SendAnswer/Label"));
        // Waits until the first request has arrived, so the count below cannot miss it.
        _peer.WaitFor(Path);
        // Tries the ways to send again: the disabled button, a direct call that bypasses the
        // button, and Enter in the answer field. The half second that follows gives a stray
        // request time to arrive before the count.
        app.Host.Click(nav.perguntaMesEnviar.Element);
        nav.ResponderPergunta();
        app.Host.Click(nav.respostaMes!.Element);
        app.Host.Press(Key.Enter);
        app.Host.Advance(0.5);
        Assert.Single(Sends());

        gate.SetResult();
        Assert.True(app.RunUntil(() => nav.respostaEnviada!.ActiveSelf));
        Assert.False(nav.perguntaMesContainer1!.ActiveSelf);
        Assert.True(nav.perguntaMesContainer!.ActiveSelf);
        Assert.False(nav.EnviandoPergunta);
        var sent = Assert.Single(Sends());
        // The filter keeps the order of the form, so this also fixes cid before pid before
        // resposta: brokerage 4417, question 31, then the text.
        Assert.Equal(["4417", "31", "Vida em grupo"], sent.FormFields.Where(f => f.Key is "cid" or "pid" or "resposta").Select(f => f.Value));

        app.Host.ClickLabel(QuestionTexts.Close);
        Assert.False(nav.perguntaMesContainer.ActiveSelf);
        app.Host.Press(Key.Escape);
        // The list was not loaded again, so the question has to be dropped from the statement
        // already held in the session.
        app.TapRow(Asked);
        Assert.True(nav.StatementOpen);
        Assert.False(nav.perguntaMesContainer.ActiveSelf);
    }

    /// <summary>
    /// Label, the peer's reply and the message the panel must show. A reason given by the server is
    /// shown word for word; without one the text follows from the kind of failure.
    /// </summary>
    public static TheoryData<string, ScriptedAnswer, string> Failures => new()
    {
        { "refused with a reason", ScriptedAnswer.Json(200, "{\"response\":false,\"error\":\"A pergunta deste mês já foi encerrada.\"}"), "A pergunta deste mês já foi encerrada." },
        { "refused without one", ScriptedAnswer.Json(200, "{\"response\":false}"), RequestFailures.Message(RequestFailure.Refused) },
        { "server error", ScriptedAnswer.Status(500, "erro interno"), RequestFailures.Message(RequestFailure.ServerError) },
        { "connection dropped", ScriptedAnswer.CloseConnection(), RequestFailures.Message(RequestFailure.ConnectionLost) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_send_keeps_the_answer_says_why_and_the_same_press_sends_again(string _, ScriptedAnswer failure, string message)
    {
        // The queued failure answers the first send only; the standing reply then accepts the
        // second.
        _peer.Enqueue("POST", Path, failure);
        _peer.On("POST", Path, Accepted);
        using var app = Menu();
        var nav = app.Nav();
        app.TapRow(Asked);
        Answer(app, "Seguro de vida & previdência");

        app.Host.Click(nav.perguntaMesEnviar!.Element);
        Assert.True(app.RunUntil(() => !nav.EnviandoPergunta));
        Assert.True(nav.perguntaMesContainer1!.ActiveSelf);
        Assert.False(nav.respostaEnviada!.ActiveSelf);
        Assert.Equal("Seguro de vida & previdência", Typed(app));
        Assert.True(nav.perguntaMesFalha!.Element.ActiveSelf);
        Assert.Equal(message, nav.perguntaMesFalha.Content);
        Assert.True(nav.perguntaMesEnviar.Interactable);
        Assert.Equal(QuestionTexts.Send, app.Host.TextOf("Extrato/Statement/MonthlyQuestion/Card/QuestionBox/SendAnswer/Label"));

        // Editing the answer clears the message; the same press then sends again.
        app.Host.Click(nav.respostaMes!.Element);
        // Moves the caret behind the kept text, so the exclamation mark is appended wherever the
        // click placed it.
        app.Host.Press(Key.End);
        app.Host.Type("!");
        Assert.False(nav.perguntaMesFalha.Element.ActiveSelf);
        app.Host.Click(nav.perguntaMesEnviar.Element);
        Assert.True(app.RunUntil(() => nav.respostaEnviada.ActiveSelf));
        Assert.Equal(2, Sends().Count);
        // Both sends in order: the second carries the edited text, not a stored copy of the first.
        Assert.Equal(["Seguro de vida & previdência", "Seguro de vida & previdência!"], Sends().Select(r => r.FormFields.Single(f => f.Key == "resposta").Value));
    }
}
