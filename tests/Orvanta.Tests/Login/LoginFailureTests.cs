/*
 * Makes the login request, or the load that follows it, fail for real against a scripted loopback
 * peer and checks how the login screen recovers. Failing scripts the peer, opens the screen and
 * presses the button; the tests then step frames until the screen is idle and read its scene and
 * warning. The theories run once for each entry of Failures.All, while the facts cover the experts
 * load, certificates, refusals, unknown roles and insecure addresses. ButtonStartsAnAttempt points
 * the store at another server, so it has to be the last check on a screen.
 */
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Login;

/// <summary>
/// Whatever way the login or the load after it fails, the screen ends idle: the loading panel gone, the
/// button usable again and a short message that says what happened.
/// </summary>
public sealed class LoginFailureTests
{
    /// <summary>
    /// A way added to Failures.All joins both theories and the message test, so Kind and Answer
    /// need a case for it too; they throw on an unknown name.
    /// </summary>
    public static TheoryData<string> Ways => new(Failures.All);

    /// <summary>Opens the screen on the peer (or on a closed port) with the login, or the load after it, failing in that way.</summary>
    private static LoginScreen Failing(ScriptedPeer peer, string way, bool inTheLoad)
    {
        // A small cap keeps the over-cap answer small.
        const long cap = 2L * 1024 * 1024;
        // A refused login needs an address where nothing listens from the start. A refused load
        // still needs the live peer, because the login before it must succeed.
        var url = way == Failures.Refused && !inTheLoad ? Failures.ClosedPortUrl() : peer.BaseUrl;
        var screen = LoginScreen.Open(url, app =>
        {
            // The hanging answer ends only through this time-out; 400 ms keeps it far below the
            // 20-second guard of RunUntilIdle.
            app.Web.IdleTimeout = TimeSpan.FromMilliseconds(400);
            // Must agree with cap above: 2 MB is 2,097,152 bytes, and the over-cap answer is
            // scripted with 1,024 more than that. Raising only this setting would let that answer
            // fit.
            app.Set("Api:MaxBodyMegabytes", "2");
        });
        if (inTheLoad && way == Failures.Refused)
        {
            // The login is accepted, and the server is gone by the time the load starts.
            var db = screen.App.Db;
            // Picked before the handler is registered, so the handler itself only has to swap the
            // address.
            var closed = Failures.ClosedPortUrl();
            peer.On("POST", "user/check", _ =>
            {
                // The address changes while the login is being answered, so the login still
                // completes on the peer and the next request goes to the closed port.
                db.servePath = closed;
                return ScriptedAnswer.Json(200, Failures.BrokerageAnswer());
            });
        }
        else if (inTheLoad)
        {
            // The login succeeds and only the request after it fails, which puts the failure in
            // the load.
            peer.On("POST", "user/check", ScriptedAnswer.Json(200, Failures.BrokerageAnswer()));
            peer.On("GET", "v4/corretores", Failures.Answer(way, cap));
        }
        else if (way != Failures.Refused)
        {
            // A refused login reaches no branch here: its address is already the closed port, so
            // there is nothing to script.
            peer.On("POST", "user/check", Failures.Answer(way, cap));
        }
        screen.Enter("11222333000181", "orvanta2024");
        return screen;
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Failed_login_ends_idle_with_a_message_and_the_button_works_again(string way) => EndsIdle(way, inTheLoad: false);

    [Theory]
    [MemberData(nameof(Ways))]
    public void Failed_load_after_the_login_ends_idle_with_a_message_and_the_button_works_again(string way) => EndsIdle(way, inTheLoad: true);

    private static void EndsIdle(string way, bool inTheLoad)
    {
        using var peer = Loopback.Peer();
        // Declared after the peer, so it is disposed first and the app is gone before its server
        // is.
        using var screen = Failing(peer, way, inTheLoad);

        Assert.True(screen.RunUntilIdle(), "the loading panel is still up after: " + way);
        Assert.Equal("Login", screen.App.SceneName);
        Assert.NotEqual("", screen.Warning);
        // A raw exception text would also count as a non-empty warning, so it is ruled out
        // separately.
        Assert.DoesNotContain("Exception", screen.Warning);
        // 5 is the user id in BrokerageAnswer; finding it in the store proves that the failure
        // came after the login and not in it.
        if (inTheLoad) Assert.Equal(5, screen.App.Db.userData?.user.id); // the login itself was accepted

        Assert.True(screen.ButtonStartsAnAttempt(), "the login button does nothing after: " + way);
    }

    /// <summary>Needs the store to record why a request failed (<see cref="Database.lastFailure"/>).</summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void Message_says_what_went_wrong(string way)
    {
        // Each stage gets its own peer and screen, so the second pass can't read a warning left by
        // the first.
        foreach (var inTheLoad in new[] { false, true })
        {
            using var peer = Loopback.Peer();
            using var screen = Failing(peer, way, inTheLoad);
            Assert.True(screen.RunUntilIdle());
            // Compares the whole text, so the screen has to show the message of the exact failure
            // kind, not a general one.
            Assert.Equal(RequestFailures.Message(Failures.Kind(way)), screen.Warning);
            SavePreview(screen, (inTheLoad ? "load-" : "login-") + way.Replace(' ', '-'));
        }
    }

    /// <summary>With ORVANTA_PREVIEW_DIR set, the screen as the user sees it after the failure, for people to look at.</summary>
    private static void SavePreview(LoginScreen screen, string name)
    {
        var dir = Environment.GetEnvironmentVariable("ORVANTA_PREVIEW_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        // Resizing comes after the assertions, and the step runs a frame at the new size before
        // the picture is taken.
        screen.App.App.Resize(450, 720);
        screen.Host.Step();
        screen.Host.SavePng(Path.Combine(dir, name + ".png"));
    }

    [Fact]
    public void Experts_data_load_that_fails_ends_idle_with_the_message()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, Bodies.Sized(
            "{\"response\":true,\"system\":\"zu_experts\",\"user\":{\"id\":8,\"auth_token\":\"tok-8\"}}", 180)));
        // The accepted login above names the experts system, which sends the screen to this second
        // request; its 500 is the failure under test.
        peer.On("POST", "experts/userData", ScriptedAnswer.Json(500, "{\"response\":false}"));
        using var screen = LoginScreen.Open(peer.BaseUrl);

        screen.Enter("16782347024", "orvanta2024");

        Assert.True(screen.RunUntilIdle(), "the loading panel stayed up after the experts data load failed");
        Assert.Equal(RequestFailures.Message(RequestFailure.ServerError), screen.Warning);
        Assert.Equal("Login", screen.App.SceneName);
        Assert.True(screen.ButtonStartsAnAttempt());
    }

    [Fact]
    public void Certificate_nobody_trusts_ends_idle_with_a_message()
    {
        using var tls = Loopback.UntrustedTlsPeer();
        using var screen = LoginScreen.Open(tls.BaseUrl);
        screen.Enter("11222333000181", "orvanta2024");
        Assert.True(screen.RunUntilIdle());
        // Asks only for some message; Certificate_refusal_says_so checks the exact text.
        Assert.NotEqual("", screen.Warning);
        Assert.True(screen.ButtonStartsAnAttempt());
    }

    /// <summary>Needs the store to record why a request failed (<see cref="Database.lastFailure"/>).</summary>
    [Fact]
    public void Certificate_refusal_says_so()
    {
        using var tls = Loopback.UntrustedTlsPeer();
        using var screen = LoginScreen.Open(tls.BaseUrl);
        screen.Enter("11222333000181", "orvanta2024");
        Assert.True(screen.RunUntilIdle());
        Assert.Equal(RequestFailures.Message(RequestFailure.CertificateRefused), screen.Warning);
        SavePreview(screen, "login-certificate-refused");
    }

    [Fact]
    public void Refusal_without_a_text_of_its_own_still_says_something()
    {
        using var peer = Loopback.Peer();
        // The server refuses with an empty error text, so the screen has to supply words of its
        // own.
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, "{\"response\":false,\"error\":\"\"}"));
        using var screen = LoginScreen.Open(peer.BaseUrl);
        screen.Enter("11222333000181", "errada");
        Assert.True(screen.RunUntilIdle());
        Assert.NotEqual("", screen.Warning);
    }

    [Fact]
    public void Role_the_app_does_not_know_is_told_instead_of_waiting_forever()
    {
        using var peer = Loopback.Peer();
        // The answer is a valid login except for role 42, so the attempt must end through the role
        // check and not through a failed request.
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, Failures.BrokerageAnswer(roleId: 42)));
        using var screen = LoginScreen.Open(peer.BaseUrl);
        screen.Enter("11222333000181", "orvanta2024");
        Assert.True(screen.RunUntilIdle());
        Assert.Equal("Este acesso não está disponível neste aplicativo.", screen.Warning);
    }

    [Fact]
    public void Insecure_server_warning_stays_after_pressing_Entrar()
    {
        using var screen = LoginScreen.Open("http://example.invalid/api/");
        const string insecure = "Conexão insegura: o servidor precisa usar HTTPS.";
        Assert.Equal(insecure, screen.Warning);
        Assert.Contains(screen.App.ErrorLines, l => l.Contains("recusado"));

        screen.Enter("11222333000181", "orvanta2024");
        Assert.Contains(insecure, screen.Warning);
        Assert.True(screen.RunUntilIdle());
        // StartsWith leaves room for the attempt's own message after the standing warning, which
        // must stay in front.
        Assert.StartsWith(insecure, screen.Warning);

        // Editing a field clears the attempt's message, not the standing warning.
        screen.Type(LoginScreen.PasswordPath, "x");
        Assert.Equal(insecure, screen.Warning);
    }
}
