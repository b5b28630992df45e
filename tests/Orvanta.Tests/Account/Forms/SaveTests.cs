/*
 * Saves from the account panels inside the menu, with a scripted peer deciding when and how each
 * request is answered. InMenu builds the app, the session and the menu scene, and the tests then
 * open a panel, confirm it and compare the screen with the requests the peer received. The
 * component's tryLog is true while a save is under way, and the tests use it to follow the save.
 */
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Account.Forms;

/// <summary>Saving from inside the menu against a scripted peer: one request per save, and a save that can be repeated after a failure.</summary>
public sealed class SaveTests
{
    private static readonly string Accepted = Bodies.Sized("""{"response":true,"message":"ok"}""", 150);
    private const string Reg = AccountPanels.Registration;

    /// <summary>
    /// Skips the login: the session is signed in by hand, and its data is set before the menu
    /// loads. The caller owns the returned app and must dispose it.
    /// </summary>
    private static (TestApp App, AccountPanels Panels, UpdateCadastro Component) InMenu(ScriptedPeer peer)
    {
        var app = new TestApp(peer.BaseUrl, r => r.Add("menu", scene => UpdateCadastroBuilder.Build(scene.Root, firstAccess: false)));
        var user = app.SignIn(7, "tok", roleId: 1, group: "private");
        user.owner_name = "Ana Souza";
        user.owner_email = "ana@corretora.com.br";
        user.phone = "(11) 91234-5678";
        user.birthday = new DateTime(1980, 3, 5);
        app.App.Scenes.LoadNow("menu");
        app.Host.Step();
        var component = app.App.FindAll<UpdateCadastro>().Single();
        return (app, new AccountPanels(app.Host), component);
    }

    [Fact]
    public void A_double_click_on_confirm_sends_one_update_and_the_completion_panel_follows()
    {
        using var peer = Loopback.Peer();
        // Holds back the peer's answer until SetResult, which keeps the first save pending while
        // the further attempts are made.
        var gate = new TaskCompletionSource();
        peer.On("POST", "user/update", ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, Accepted)));
        var (app, panels, component) = InMenu(peer);
        using var _ = app;
        component.OpenRegistration();
        app.Host.Step();
        // The panel opens with the session's data, ready to confirm.
        Assert.Equal("(11) 91234-5678", panels.Value(Reg, "PhoneField"));
        Assert.Equal("05/03/1980", panels.Value(Reg, "BirthdayField"));

        panels.Confirm(Reg);
        panels.Confirm(Reg);
        // Goes past the button to the component itself, so a repeat must be refused even when no
        // click is involved.
        component.ConfirmAttempt();
        peer.WaitFor("user/update");
        Assert.True(component.tryLog);
        gate.SetResult();

        Assert.True(app.RunUntil(() => app.Host.Get(UpdateCadastroBuilder.CompleteName).ActiveInHierarchy));
        Assert.False(panels.Shown(Reg));
        Assert.False(component.tryLog);
        // Three attempts were made, and only the first may have reached the peer.
        Assert.Single(peer.Requests, r => r.Path == "user/update");
        Assert.Equal("Cadastro_Atualizado_CORRETORA_Cadastroprivate", peer.WaitFor("analytics/new").Field("action"));
    }

    [Fact]
    public void A_save_cut_by_a_time_out_says_so_keeps_the_values_and_can_be_repeated()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "user/update/password", ScriptedAnswer.Json(200, Accepted));
        // The queued answer is used up first: the first request hangs, and the repeated one gets
        // the accepted answer registered above.
        peer.Enqueue("POST", "user/update/password", ScriptedAnswer.Hang());
        var (app, panels, component) = InMenu(peer);
        using var _ = app;
        // Short enough to cut the hanging request quickly instead of holding up the test.
        app.Web.IdleTimeout = TimeSpan.FromMilliseconds(300);
        component.OpenPassword();
        app.Host.Step();
        const string pass = AccountPanels.Password;
        panels.Fill(pass, "PasswordField", "Segredo#2025");
        panels.Fill(pass, "RepeatField", "Segredo#2025");
        panels.Confirm(pass);

        // The flag must drop after a failure as well, or the second confirm below would be ignored
        // as a repeat.
        Assert.True(app.RunUntil(() => !component.tryLog));
        Assert.Equal(RequestFailures.Message(RequestFailure.TimedOut), panels.Failure(pass));
        Assert.True(panels.Shown(pass));
        Assert.Equal(("Segredo#2025", "Segredo#2025"), (panels.Value(pass, "PasswordField"), panels.Value(pass, "RepeatField")));

        // Confirms again without typing, so the second request can only carry the values the panel
        // kept.
        panels.Confirm(pass);
        Assert.True(app.RunUntil(() => app.Host.Get(UpdateCadastroBuilder.CompleteName).ActiveInHierarchy));
        Assert.Equal("", panels.Failure(pass));
        var sent = peer.Requests.Where(r => r.Path == "user/update/password").ToList();
        Assert.Equal(2, sent.Count);
        Assert.All(sent, r => Assert.Equal("Segredo#2025", r.Field("password")));
        // After the accepted save the session holds the new password too.
        Assert.Equal("Segredo#2025", app.Db.password);
    }
}
