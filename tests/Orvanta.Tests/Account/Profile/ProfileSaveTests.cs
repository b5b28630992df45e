/*
 * Follows a profile save from the button to the end of the reload against a scripted peer. An
 * accepted save updates the user in memory. A brokerage's own data are then reloaded before the
 * form closes, while a director has nothing to reload, so tests about the save alone sign in as
 * one. A failed save or reload leaves the form open with a message. The peer's answers must be
 * scripted before the save they belong to, and the saves that arrived are read from its recorded
 * requests.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Account.Profile;

/// <summary>
/// Saving the profile against a scripted peer: what is sent, one save at a time, the failures that keep the
/// form open with what was typed, and the reload after an accepted save.
/// </summary>
public sealed class ProfileSaveTests
{
    private const string Due = """{"response":true,"pkg_atu":false}""";
    private const string Accepted = """{"response":true}""";
    // Longer than the 100 characters below which the statements load counts an answer as a failure.
    private static readonly string Statements = """{"response":true,"extratos":[],"note":""" + "\"" + new string('x', 120) + "\"}";

    /// <summary>
    /// Enter in the prize field submits the form just as the button does. The comparison of the
    /// keys is ordered, so moving a parameter in the request breaks this test even if all of them
    /// are still sent.
    /// </summary>
    [Fact]
    public void Enter_on_the_last_field_sends_the_profile_in_the_server_s_order()
    {
        using var s = new ProfilePeer(Due, RoleCodes.Director);
        s.Peer.On("POST", ProfilePeer.Check, ScriptedAnswer.Json(200, Accepted));
        s.Form.Type("ActivityYearsField", "23");

        s.App.App.Input.Focus(s.Form.Input("YearPrizeField"));
        s.App.Host.Press(Key.Enter);

        Assert.True(s.App.RunUntil(() => s.Saves.Count > 0), "nothing was sent");
        var sent = s.Saves[0];
        Assert.Equal(
            ["user", "token", "nome_fantasia", "owner_email", "owner_name", "phone", "birthday", "endereco", "end_cep",
             "end_num", "cargo", "anos_atuacao", "fundacao", "clientes", "funcionarios", "segmentos_atendidos"],
            sent.Query.Select(p => p.Key));
        Assert.Contains(new KeyValuePair<string, string>("anos_atuacao", "23"), sent.Query);
        // The chips' spelling is sent, not the "previdencia , SAÚDE" the user started with.
        Assert.Contains(new KeyValuePair<string, string>("segmentos_atendidos", "Previdência, Saúde"), sent.Query);
        // A director has no list of his own to reload: the form closes at once and he is free to go on.
        Assert.True(s.App.RunUntil(() => !s.Form.EditOpen), "the form never closed");
        Assert.Equal("23", s.User.anos_atuacao);
    }

    [Fact]
    public void A_double_click_sends_once_and_the_button_waits_for_the_answer()
    {
        using var s = new ProfilePeer(Due, RoleCodes.Director);
        // Holds back the peer's answer until SetResult, which keeps the first save under way while
        // the others are tried.
        var gate = new TaskCompletionSource();
        s.Peer.On("POST", ProfilePeer.Check, ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, Accepted)));

        s.Form.Save();
        // The second click goes through the button and the next line calls Send directly, so the
        // guard has to hold in the form itself and not just in the button's state.
        s.App.Host.Click(ProfileForm.Fields + "SaveButton");
        s.Form.Manager.Send();
        s.Peer.WaitFor(ProfilePeer.Check);
        // The condition is never true, so this simply runs the app for 0.3 seconds and gives a
        // second request time to arrive before the count.
        s.App.RunUntil(() => false, 0.3);

        Assert.Single(s.Saves);
        Assert.True(s.Form.Busy);
        Assert.Equal("Salvando…", s.App.Host.TextOf(ProfileForm.Fields + "SaveButton/Label"));
        gate.SetResult();
        Assert.True(s.App.RunUntil(() => !s.Form.EditOpen));
        Assert.Single(s.Saves);
    }

    /// <summary>
    /// Each row holds a label for the assertion message, the peer's answer and the expected text.
    /// An empty text means that any message will do, as the wording is pinned only where the server
    /// gives its own reason.
    /// </summary>
    public static TheoryData<string, ScriptedAnswer, string> Failures() => new()
    {
        { "refused", ScriptedAnswer.Json(200, """{"response":false,"error":"E-mail já cadastrado."}"""), "E-mail já cadastrado." },
        { "not JSON", ScriptedAnswer.Text(200, "<html>Erro interno</html>", "text/html"), "" },
        { "server error", ScriptedAnswer.Status(500, "boom"), "" },
        { "dropped", ScriptedAnswer.CloseConnection(), "" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_save_keeps_the_form_open_with_its_reason_and_every_value(string kind, ScriptedAnswer answer, string message)
    {
        using var s = new ProfilePeer(Due);
        s.Peer.Enqueue("POST", ProfilePeer.Check, answer);
        s.Form.Type("ClientsField", "5000");

        s.Form.Save();

        Assert.True(s.App.RunUntil(() => !s.Form.Busy && s.Form.Failure.Length > 0), kind + ": no message");
        if (message.Length > 0) Assert.Equal(message, s.Form.Failure);
        Assert.True(s.Form.EditOpen);
        Assert.Equal("5000", s.Form.Value("ClientsField"));
        // The user in memory keeps the old 4300 while the field keeps the typed 5000: the values
        // are taken over after an accepted save, not before.
        Assert.Equal("4300", s.User.clientes);
        // A failed save must not start the reload or any other request.
        Assert.DoesNotContain(s.Peer.Requests, r => r.Path != ProfilePeer.Check);

        // The same save can be sent again.
        s.Peer.On("POST", ProfilePeer.Check, ScriptedAnswer.Json(200, Accepted));
        // The retry is accepted and this user is a brokerage, so the reload that follows needs an
        // answer too.
        s.Peer.On("POST", "v4/corretores", ScriptedAnswer.Json(200, Statements));
        s.Peer.On("GET", "v4/corretores", ScriptedAnswer.Json(200, Statements));
        s.Form.Save();
        // Gives 2 when the second save arrives and otherwise the real count, so a failure reports
        // how many were sent.
        Assert.Equal(2, s.App.RunUntil(() => s.Saves.Count == 2) ? 2 : s.Saves.Count);
    }

    [Fact]
    public void A_time_out_in_the_middle_of_a_save_frees_the_form_to_try_again()
    {
        using var s = new ProfilePeer(Due, RoleCodes.Director);
        // Shortened so that the hanging answer fails after about a second, well inside the ten
        // seconds waited below.
        s.App.Web.IdleTimeout = TimeSpan.FromSeconds(1);
        s.Peer.Enqueue("POST", ProfilePeer.Check, ScriptedAnswer.Hang());
        s.Form.Type("EmployeesField", "21");

        s.Form.Save();

        Assert.True(s.App.RunUntil(() => !s.Form.Busy, 10), "the save never ended");
        Assert.NotEqual("", s.Form.Failure);
        Assert.True(s.Form.EditOpen);
        Assert.Equal("21", s.Form.Value("EmployeesField"));

        s.Peer.On("POST", ProfilePeer.Check, ScriptedAnswer.Json(200, Accepted));
        s.Form.Save();
        Assert.True(s.App.RunUntil(() => !s.Form.EditOpen));
        Assert.Equal("21", s.User.funcionarios);
    }

    [Fact]
    public void A_failed_reload_says_so_and_leaves_a_way_out()
    {
        using var s = new ProfilePeer(Due);
        s.Peer.On("POST", ProfilePeer.Check, ScriptedAnswer.Json(200, Accepted));
        // Answers whatever is not scripted. The save itself is accepted and the reload after it
        // gets the 503.
        s.Peer.DefaultAnswer = ScriptedAnswer.Status(503);

        s.Form.Save();

        Assert.True(s.App.RunUntil(() => !s.Form.Busy && s.Form.Failure.Length > 0));
        Assert.Equal(ProfileUpdateTexts.ReloadFailed, s.Form.Failure);
        // The data are already saved by now, so the form may be left although the update was due:
        // the close button appears and Escape works.
        Assert.True(s.App.Host.Get(ProfileForm.Fields + "Head/CloseButton").ActiveSelf);
        Assert.Contains("User data reloaded: False", s.App.DebugLines);

        s.Form.Back();
        Assert.False(s.Form.EditOpen);
    }

    [Fact]
    public void After_a_save_and_a_reload_a_due_package_window_follows()
    {
        // Both the update and the package are due. The form comes first, and the package window
        // follows once the form has closed.
        using var s = new ProfilePeer("""{"response":true,"pkg_atu":true}""");
        s.Peer.On("POST", ProfilePeer.Check, ScriptedAnswer.Json(200, Accepted));
        // One default answer serves the reload and the analytics call alike.
        s.Peer.DefaultAnswer = ScriptedAnswer.Json(200, Statements);

        s.Form.Save();

        Assert.True(s.App.RunUntil(() => !s.Form.EditOpen), s.Form.Failure);
        Assert.True(s.Form.PackagesOpen);
        Assert.Contains(s.Peer.Requests, r => r.Path == "v4/corretores");
        var analytics = s.Peer.WaitFor("analytics/new");
        Assert.Contains("CORRETORA_Dados_private", analytics.BodyText, StringComparison.Ordinal);
    }
}
