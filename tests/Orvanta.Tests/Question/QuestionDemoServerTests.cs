/*
 * Signs in against a running demo server, answers the question on a statement through the real
 * controls, then reads the server's SQLite file to see what was kept. The fixture starts one
 * server for the class, so stored answers outlive a test. The tests do not disturb each other
 * because one answers question 701 and the other 702.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Question;

/// <summary>The question of the month end to end: the real login, the demo server's statements and its SQLite store.</summary>
public sealed class QuestionDemoServerTests(QuestionDemoFixture server) : IClassFixture<QuestionDemoFixture>
{
    /// <summary>
    /// Both texts must equal the questions the demo server hands out for the brokerages used here.
    /// </summary>
    private const string PrivateQuestion = "Quais produtos a sua corretora quer oferecer mais aos clientes no próximo mês?";
    private const string ExclusiveQuestion = "O que ajudaria a sua corretora a alcançar a meta de novas vendas deste ano?";

    private static void AnswerAndSend(TestApp app, string text)
    {
        var nav = app.Nav();
        app.Host.Click(nav.respostaMes!.Element);
        app.Host.Type(text);
        app.Host.ClickLabel(QuestionTexts.Send);
        // EnviandoPergunta also drops after a failed send, so the next assertion decides success
        // and reports the failure text with the error log.
        Assert.True(app.RunUntil(() => !nav.EnviandoPergunta));
        Assert.True(nav.respostaEnviada!.ActiveSelf, nav.perguntaMesFalha!.Content + string.Join("\n", app.ErrorLines));
    }

    [Fact]
    public void A_brokerage_answers_its_statements_question_and_is_not_asked_again()
    {
        const string typed = "Vida & Dental = ação já 🚀";
        using (var app = MenuSession.SignIn(server.BaseUrl, "95642561000109"))
        {
            var nav = app.Nav();
            Assert.True(app.RunUntil(() => app.ShownView() != null), "the statement did not open");
            Assert.True(nav.perguntaMesContainer!.ActiveInHierarchy);
            Assert.Equal(PrivateQuestion, nav.perguntaMesPergunta!.Content);
            // The statement lists, question and all, are still read by the fast record reader.
            Assert.DoesNotContain(app.DebugLines, l => l.StartsWith("Leitor rápido não leu", StringComparison.Ordinal));

            AnswerAndSend(app, typed);
            Assert.Equal([(1006, 1006, typed)], server.Kept(701));

            app.Host.ClickLabel(QuestionTexts.Close);
            // The panel is already closed, so Escape acts on the statement, which
            // OpenExtratoDirect then opens again in the same session.
            app.Host.Press(Key.Escape);
            nav.OpenExtratoDirect();
            Assert.True(nav.StatementOpen);
            Assert.False(nav.perguntaMesContainer.ActiveSelf);
        }
        // A new app holds nothing from the first session, so the missing question must come from
        // the server's stored answer: the entry arrives with a null pergunta_mes.
        using (var again = MenuSession.SignIn(server.BaseUrl, "95642561000109"))
        {
            Assert.True(again.RunUntil(() => again.ShownView() != null), "the statement did not open");
            again.Host.Step();
            Assert.False(again.Nav().perguntaMesContainer!.ActiveSelf);
            Assert.Null(again.Db.extratos[0].entries[0].pergunta_mes);
        }
    }

    [Fact]
    public void A_statement_found_by_a_remote_search_answers_for_the_brokerage_found()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        var nav = app.Nav();
        nav.Search("48.151.623/0001-91");
        Assert.True(app.RunUntil(() => !nav.tryLog));
        Assert.True(nav.StatementOpen, string.Join("\n", app.ErrorLines));
        Assert.Equal(1002, nav.corretora_id);
        Assert.Equal(ExclusiveQuestion, nav.perguntaMesPergunta!.Content);

        AnswerAndSend(app, "Mais visitas da equipe comercial");
        // User and brokerage differ here: user 40 answers for brokerage 1002, the one found by the
        // search, whereas the first test has 1006 for both.
        Assert.Equal([(40, 1002, "Mais visitas da equipe comercial")], server.Kept(702));
    }
}
