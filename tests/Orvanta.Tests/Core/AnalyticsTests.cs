/*
 * Runs the client's analytics calls against a scripted loopback server and judges them by the
 * requests that arrive and by the log lines. The tests cover the guards that stop an event, a
 * server error, and the component that sends its key on start and on click. Sending is
 * asynchronous, so RunUntil drives the app until the expected trace appears.
 */
using Orvanta.Platform.Core;
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>Usage events: who may record them, and the configurable item that records one.</summary>
public sealed class AnalyticsTests
{
    private const string Recording = "Gravando dados Analytics no banco";

    public static TheoryData<string> Guards => ["experts user", "no session user", "no key"];

    [Theory]
    [MemberData(nameof(Guards))]
    public void Event_without_a_main_population_user_or_key_sends_nothing(string guard)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "analytics/new", ScriptedAnswer.Text(200, "{\"response\":true}"));
        using var app = new TestApp(peer.BaseUrl);
        // "no session user" takes neither branch, so nobody is signed in when the event is
        // recorded.
        if (guard == "experts user")
            app.SignIn(77, "tok-exp", system: "zu_experts");
        else if (guard == "no key")
            app.SignIn(57, "tok");

        app.Db.SendAnalytics(guard == "no key" ? null : "Videoteca", "");
        Assert.DoesNotContain(Recording, app.DebugLines);

        // A later event of a main-population user is the only one the server sees.
        app.SignIn(57, "tok");
        app.Db.SendAnalytics("Depois", "");
        // The scripted body {"response":true} is 17 bytes long. Once its answer is logged, a
        // guarded event that had slipped through would show up as a second request.
        Assert.True(app.RunUntil(() => app.DebugLines.Contains("ANALYTICS: resposta de 17 bytes")));
        Assert.Equal("Depois", Assert.Single(peer.Requests).Field("action"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_event_is_logged_and_dropped_with_its_body_only_masked_and_on_request(bool bodies)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "analytics/new", ScriptedAnswer.Text(500, "falhou para Maria Souza"));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok");
        app.Set("Log:Bodies", bodies ? "true" : "false");

        app.Db.SendAnalytics("Videoteca", "");

        Assert.True(app.RunUntil(() => app.ErrorLines.Count > 0));
        // Runs on a little after the error, so that a further log line would break the exact
        // comparisons below.
        app.Host.Advance(0.2);
        Assert.Equal(["HTTP 500"], app.ErrorLines);
        // The scripted body has 23 characters; with bodies switched on, the log gives that length
        // and none of the text.
        Assert.Equal(bodies ? ["Gravando dados Analytics no banco", "*** (texto de 23 caracteres)"] : ["Gravando dados Analytics no banco"], app.DebugLines);
    }

    [Fact]
    public void Item_records_its_key_on_start_and_on_click()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "analytics/new", ScriptedAnswer.Text(200, "ok"));
        using var app = new TestApp(peer.BaseUrl, scenes => scenes.Add("Tela", s =>
        {
            var item = s.Root.AddChild("Botao").AddComponent<SendAnalyticsItem>();
            item.sendOnStart = true;
            item.key = "Tela_Aberta";
        }));
        // Signing in comes before the scene load, since the start event would not be sent without
        // a session user.
        app.SignIn(57, "tok");

        app.App.Scenes.LoadNow("Tela");
        app.Host.Step();
        app.App.FindAll<SendAnalyticsItem>().Single().OnClick();

        Assert.True(app.RunUntil(() => peer.Requests.Count == 2));
        // One request comes from sendOnStart and one from OnClick. Both must carry the same
        // fields, so their order does not matter.
        Assert.All(peer.Requests, r => Assert.Equal(Bodies.Pairs("action", "Tela_Aberta", "user", "57", "token", "tok", "description", ""), r.FormFields));
    }
}
