/*
 * Checks what the store does with a login answer: whether the callback hears true, which group
 * code is set, what a refusal shows and where an experts account leads. A scripted peer gives the
 * answer to user/check, and the tests step the app until the callback or a scene change. Experts
 * logins take a second request, experts/userData, and only its failure reaches the callback.
 * Bodies are padded on purpose, because an answer of 100 characters or fewer counts as a refusal.
 */
using Newtonsoft.Json;
using Orvanta.Platform.Core;
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>The store's side of the login: success test, group table, refusal message and the experts branch.</summary>
public sealed class LoginTests
{
    /// <summary>
    /// A null group leaves the key out altogether, which differs from an unknown group. The 160
    /// characters keep the answer clear of the length rule.
    /// </summary>
    private static string Answer(string? group, string system = "") =>
        Bodies.Sized("{\"response\":true," + system + "\"user\":{\"id\":5,\"role_id\":1,\"auth_token\":\"tok-5\"" +
                     (group == null ? "" : ",\"group_zu\":\"" + group + "\"") + ",\"birthday\":null}}", 160);

    /// <summary>
    /// Columns are the group sent, what the callback hears and the code afterwards. Matching is
    /// case-sensitive, so "Private" gets 0 like an unknown or missing group. "global" fails the
    /// login and leaves the code as it was.
    /// </summary>
    public static TheoryData<string?, bool, int> Groups => new()
    {
        { "private", true, 1 },
        { "exclusive", true, 2 },
        { "special", true, 3 },
        { "Private", true, 0 },
        { "gold", true, 0 },
        { null, true, 0 },
        { "global", false, 7 },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Group_of_the_user_decides_the_group_code(string? group, bool success, int groupId)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, Answer(group)));
        using var app = new TestApp(peer.BaseUrl);
        // 7 is a code that none of the successful rows expects: a 0 must therefore have been
        // written, and a 7 shows that the code was left alone.
        app.Db.groupID = 7;
        var reply = new Reply();

        app.Db.Login(reply.Callback, "11222333000181", "senha-1");

        Assert.True(app.RunUntil(() => reply.Called));
        Assert.Equal(success, reply.Single);
        Assert.Equal(groupId, app.Db.groupID);
        // From here on the checks hold for "global" too: user, password and the success line are
        // stored even though the callback hears false.
        Assert.Equal(5, app.Db.userData?.user.id);
        Assert.Equal("senha-1", app.Db.password);
        Assert.Equal(NullValueHandling.Ignore, app.Db.settings!.NullValueHandling);
        Assert.Contains("login success - ", app.DebugLines);
    }

    /// <summary>
    /// The two sides of the limit: 100 characters are still a refusal, 101 are a login.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void Answer_of_100_characters_is_a_refusal_with_its_message(int length, bool success)
    {
        var body = length == 100
            ? Bodies.Sized("{\"response\":false,\"error\":\"Documento ou senha inválidos\"}", 100)
            : Bodies.Sized("{\"response\":true,\"user\":{\"id\":5,\"auth_token\":\"tok-5\"}}", 101);
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, body));
        // Adds a scene with a component that implements ILoginWarning, so the test can read the
        // text the store passes to the screen.
        using var app = new TestApp(peer.BaseUrl, scenes => scenes.Add("WithWarning", s => s.Root.AddChild("Login").AddComponent<Warning>()));
        app.App.Scenes.LoadNow("WithWarning");
        var warning = app.App.FindAll<Warning>().Single();
        var reply = new Reply();

        app.Db.Login(reply.Callback, "11222333000181", "senha-1");

        Assert.True(app.RunUntil(() => reply.Called));
        Assert.Equal(success, reply.Single);
        if (success)
        {
            // Text is null until ShowWarning is called, so this proves that no warning was given.
            Assert.Null(warning.Text);
            Assert.Equal(5, app.Db.userData?.user.id);
        }
        else
        {
            Assert.Equal("Documento ou senha inválidos", warning.Text);
            Assert.Contains("login failed - Documento ou senha inválidos", app.DebugLines);
            Assert.Null(app.Db.userData);
        }
    }

    [Fact]
    public void First_login_of_a_run_records_no_login_event()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, Answer("private")));
        using var app = new TestApp(peer.BaseUrl);
        var reply = new Reply();

        app.Db.Login(reply.Callback, "11222333000181", "senha-1");

        Assert.True(app.RunUntil(() => reply.Called));
        // Checked twice, in the debug log and at the peer, so neither a line nor a request can
        // slip through.
        Assert.DoesNotContain("Gravando dados Analytics no banco", app.DebugLines);
        Assert.DoesNotContain(peer.Requests, r => r.Path == "analytics/new");
    }

    [Fact]
    public void Experts_login_never_calls_back_and_opens_the_experts_area()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "user/check", ScriptedAnswer.Json(200,
            Bodies.Sized("{\"response\":true,\"system\":\"zu_experts\",\"user\":{\"id\":77,\"auth_token\":\"tok-exp\"}}", 140)));
        // This answer says "response":false and has only 98 characters, yet the experts area
        // opens: neither the flag nor the length rule of the login applies to it.
        peer.On("POST", "experts/userData", ScriptedAnswer.Json(200,
            "{\"response\":false,\"user\":{\"id\":901,\"role_id\":1,\"grupo_expert\":\"Premium\"},\"qtd_notificacao_nova\":4}"));
        using var app = new TestApp(peer.BaseUrl);
        var reply = new Reply();

        app.Db.Login(reply.Callback, "14142135000104", "senha-1");

        Assert.True(app.RunUntil(() => app.SceneName == "experts"));
        // Runs on after the scene change to catch a callback that would come late.
        app.Host.Advance(0.2);
        Assert.False(reply.Called);
        // Two ids are in play: 77 from the login goes into the data request with its token, while
        // 901 from the experts answer is stored and forms the "exp_901" identity.
        Assert.Equal(901, app.Db.exUser?.id);
        Assert.Equal(4, app.Db.qtd_notificacao_nova);
        Assert.Equal("exp_901", app.Analytics.GetUserProperty("uid"));
        Assert.Equal("exp_901", app.Push.ExternalUserId);
        var load = peer.Requests.Single(r => r.Path == "experts/userData");
        Assert.Equal(Bodies.Pairs("user", "77", "token", "tok-exp"), load.FormFields);
    }

    [Fact]
    public void Failed_experts_data_load_stays_on_the_login_scene_and_calls_back_false()
    {
        using var peer = Loopback.Peer();
        // Has no "response" key at all; "system":"zu_experts" alone is enough to lead to the
        // second request.
        peer.On("POST", "user/check", ScriptedAnswer.Json(200,
            Bodies.Sized("{\"system\":\"zu_experts\",\"user\":{\"id\":77,\"auth_token\":\"tok-exp\"}}", 140)));
        peer.On("POST", "experts/userData", ScriptedAnswer.Text(503, "manutenção"));
        using var app = new TestApp(peer.BaseUrl);
        var reply = new Reply();

        app.Db.Login(reply.Callback, "14142135000104", "senha-1");

        // The error line carries the status only; the check below makes sure that the body's text
        // is logged nowhere.
        Assert.True(app.RunUntil(() => app.ErrorLines.Contains("HTTP 503")));
        Assert.Equal(RequestFailure.ServerError, app.Db.lastFailure);
        Assert.DoesNotContain(app.Log.Entries, e => e.Text.Contains("manutenção", StringComparison.Ordinal));
        Assert.Equal("Login", app.SceneName);
        Assert.True(app.RunUntil(() => reply.Called));
        Assert.False(reply.Single);
        // No experts user may remain from a load that failed.
        Assert.Null(app.Db.exUser);
    }

    /// <summary>Stands in for the login screen's warning text.</summary>
    private sealed class Warning : Component, ILoginWarning
    {
        public string? Text;

        public void ShowWarning(string text) => Text = text;
    }
}
