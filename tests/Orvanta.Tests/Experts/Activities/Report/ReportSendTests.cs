/*
 * Sends the filled-in report against a scripted peer and checks both the request and the state of
 * the screen afterwards. Each test starts from FilledIn, which stops on page 5 with the agreement
 * unticked, then scripts the answer before pressing "Enviar", since the request may leave at once.
 * Success is recognised by a new dashboard render or by cleared counters, failure by the popup.
 * RequestsTo counts what reached the peer, so a send that was blocked on the screen shows up as a
 * missing request.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Experts.Activities.Report;

/// <summary>The send: what goes over the wire, the agreement, one send at a time, and a failed send sent again.</summary>
public sealed class ReportSendTests
{
    private static readonly DateTimeOffset March20 = new(2024, 3, 20, 9, 0, 0, TimeSpan.FromHours(-3));
    private const string Accepted = """{"response":true,"error":"","message":"Relatório salvo"}""";

    /// <summary>
    /// Returns a harness that the caller must dispose. The e-mail is already filled in by the
    /// screen, so choosing 7 March is enough to pass the first page's check. The agreement is left
    /// off, so a test that wants a request has to tick it.
    /// </summary>
    private static ActivityHarness FilledIn(int role = 1)
    {
        var h = new ActivityHarness(March20, role: role);
        h.Link.OpenPerguntas();
        h.WaitForDays();
        h.App.Host.Click(h.Cell(new DateTime(2024, 3, 7)).Element);
        h.Link.ligacoes_efetivadas!.Text = "3";
        // Filled although it is never expected on the wire: with a value of 5 in it, its absence
        // from the sent keys proves that the field is left out, not merely empty.
        h.Link.fechamentos_realizados_2_presencial!.Text = "5";
        h.Link.propostas_fechadas_virtual!.Text = "12";
        h.Link.NextPage(2);
        h.Link.NextPage(5);
        return h;
    }

    [Fact]
    public void The_report_goes_with_its_fields_in_order_empty_counters_as_zero_and_without_the_second_and_third_closings()
    {
        using var h = FilledIn();
        h.Peer.On("POST", ActivityHarness.SendPath, ScriptedAnswer.Json(200, Accepted));
        h.Link.aceite!.IsOn = true;
        h.App.Host.ClickLabel("Enviar");

        var sent = h.Peer.WaitFor(ActivityHarness.SendPath);
        string[] expected =
        [
            "user", "token", "email", "data_evento", "ligacoes_efetivadas", "abordagens_agendadas",
            "abordagens_realizadas_presencial", "abordagens_realizadas_virtual", "abordagens_lu_presencial", "abordagens_lu_virtual",
            "fechamentos_agendados", "fechamentos_realizados_presencial", "fechamentos_realizados_virtual",
            "fechamentos_lu_presencial", "fechamentos_lu_virtual", "propostas_fechadas_presencial", "propostas_fechadas_virtual",
            "recomendacoes_obtidas", "aceite",
        ];
        // Compares the whole sequence, so an extra, missing or reordered field fails here before
        // any value is looked at.
        Assert.Equal(expected, sent.FormFields.Select(f => f.Key));
        var values = sent.FormFields.ToDictionary(f => f.Key, f => f.Value);
        // Covers each conversion once: the date as year-month-day, an untouched counter as "0" and
        // the ticked agreement as "1".
        Assert.Equal(("77", "corretora@exemplo.com.br", "2024-03-07", "3", "12", "0", "1"),
            (values["user"], values["email"], values["data_evento"], values["ligacoes_efetivadas"],
             values["propostas_fechadas_virtual"], values["abordagens_agendadas"], values["aceite"]));

        // Accepted: the overlay says so, the dashboard loads, and a brokerage is back on an empty first page.
        Assert.True(h.App.RunUntil(() => h.Link.loadingText!.Content == "Dados enviados com sucesso!"));
        Assert.Equal("Aguarde o carregamento do Dashboard", h.Link.loadingText2!.Content);
        // Renders accumulates over the life of the harness, so the wait is for a second render,
        // the one that follows the send.
        Assert.True(h.App.RunUntil(() => h.Dashboard.Renders.Count == 2));
        h.App.Host.Step();
        Assert.True(h.Link.telas[1].ActiveSelf);
        Assert.False(h.Link.telas[5].ActiveSelf);
        Assert.All(h.Link.Counters, f => Assert.Equal("", f!.Text));
        Assert.Null(h.Link.calendario!.data_escolhida);
        Assert.False(h.Link.aceite.IsOn);
    }

    [Fact]
    public void Without_the_agreement_nothing_is_sent()
    {
        using var h = FilledIn();
        h.App.Host.ClickLabel("Enviar");
        // Gives a wrongly started request time to reach the peer; counting at once could report
        // zero too early.
        h.App.Host.Advance(0.2);

        Assert.Equal(0, h.RequestsTo(ActivityHarness.SendPath));
        Assert.Equal("Erro!\r\n\r\nÉ necessário aceitar o envio!", h.Link.popupText!.Content);
        Assert.False(h.Link.telas[LinkAtividades.LoadingPage].ActiveSelf);
    }

    [Fact]
    public void A_second_press_while_the_first_send_runs_sends_nothing()
    {
        using var h = FilledIn();
        // Holds back the peer's answer until SetResult, which keeps the first send running while
        // the second and third attempts are made.
        var gate = new TaskCompletionSource();
        h.Peer.On("POST", ActivityHarness.SendPath, ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, Accepted)));
        h.Link.aceite!.IsOn = true;

        h.Link.Send();
        // The first request must have arrived before the overlay is hidden, otherwise the later
        // presses might not overlap with it.
        h.Peer.WaitFor(ActivityHarness.SendPath);
        h.Link.Back(); // the overlay hidden by the back key: "Enviar" is within reach again
        h.App.Host.ClickLabel("Enviar");
        h.Link.Send();
        gate.SetResult();
        Assert.True(h.App.RunUntil(() => h.Dashboard.Renders.Count == 2));

        Assert.Equal(1, h.RequestsTo(ActivityHarness.SendPath));
    }

    /// <summary>
    /// The first value picks the scripted answer in the test's switch, with "connection closed"
    /// taking the default arm; the second is the expected popup. A refusal shows the server's own
    /// error text, while transport failures take theirs from RequestFailures.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "refused", "Erro ao enviar dados!\r\n\r\nA data do relatório não pode estar no futuro" },
        { "http 500", "Erro ao enviar dados!\r\n\r\n" + RequestFailures.Message(RequestFailure.ServerError) },
        { "connection closed", "Erro ao enviar dados!\r\n\r\n" + RequestFailures.Message(RequestFailure.ConnectionLost) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_send_ends_the_overlay_keeps_the_form_and_goes_through_when_sent_again(string failure, string popup)
    {
        using var h = FilledIn(role: 2);
        // The queued failure answers the first request only; the standing answer registered after
        // it serves the second send.
        h.Peer.Enqueue("POST", ActivityHarness.SendPath, failure switch
        {
            "refused" => ScriptedAnswer.Json(200, """{"response":false,"error":"A data do relatório não pode estar no futuro"}"""),
            "http 500" => ScriptedAnswer.Status(500),
            _ => ScriptedAnswer.CloseConnection(),
        });
        h.Peer.On("POST", ActivityHarness.SendPath, ScriptedAnswer.Json(200, Accepted));
        h.Link.aceite!.IsOn = true;

        h.App.Host.ClickLabel("Enviar");
        Assert.True(h.App.RunUntil(() => h.Link.popupScreen!.ActiveSelf));
        h.App.Host.Step();
        Assert.Equal(popup, h.Link.popupText!.Content);
        Assert.False(h.Link.telas[LinkAtividades.LoadingPage].ActiveSelf);
        Assert.False(h.Link.isLoading);
        Assert.Equal("3", h.Link.ligacoes_efetivadas!.Text);
        Assert.Equal(new DateTime(2024, 3, 7), h.Link.calendario!.data_escolhida);
        Assert.True(h.Link.aceite.IsOn);

        h.App.Host.ClickLabel("Fechar");
        h.App.Host.ClickLabel("Enviar");
        // Emptied counters mark the accepted send. The agreement was still ticked after the
        // failure, so closing the popup and pressing again is all the retry needs.
        Assert.True(h.App.RunUntil(() => h.Link.ligacoes_efetivadas.Text == ""));
        Assert.Equal(2, h.RequestsTo(ActivityHarness.SendPath));
        // The form is already cleared here, so the value is read from the last recorded request:
        // the retry carried the same 3 as the first attempt.
        Assert.Equal("3", h.Peer.Requests.Last(r => r.Path == ActivityHarness.SendPath).FormFields.First(f => f.Key == "ligacoes_efetivadas").Value);
        // Another role stays on the dashboard once its report is in.
        h.App.Host.Step();
        Assert.False(h.Link.telas[1].ActiveSelf);
    }
}
