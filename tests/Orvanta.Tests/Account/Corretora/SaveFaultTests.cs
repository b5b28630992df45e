/*
 * Checks how the package and data forms behave when a save fails, stalls or is clicked repeatedly.
 * Each test queues answers on the peer, signs in on the demo server, redirects the session to the
 * peer and then saves through the form. Queued answers are used in order, so a failure followed by
 * an acceptance lets the same form be sent twice. Saves then shows how many requests reached the
 * peer and what they carried.
 */
using Orvanta.Testing;
using Orvanta.Tests.Core;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Account.Corretora;

/// <summary>
/// A brokerage signed in on the demo server whose saves then go to a scripted peer: answers that are not the
/// acceptance, a save that times out half-way, a double click. The typed values stay and the save can be repeated.
/// </summary>
public sealed class SaveFaultTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>, IDisposable
{
    /// <summary>
    /// The test runner creates a new instance of the class for each test, so queued answers and
    /// recorded requests do not leak between tests.
    /// </summary>
    private readonly ScriptedPeer _peer = Loopback.Peer();

    public void Dispose() => _peer.Dispose();

    private static readonly string Accepted = "{\"response\":true,\"message\":\"Dados atualizados com sucesso\",\"user\":{\"id\":4003,\"pacotes\":\"package_Mix\"}}";

    /// <summary>
    /// Login has to finish on the demo server before the address changes, because the peer has no
    /// login answer scripted. The package is chosen but not yet confirmed.
    /// </summary>
    private TestApp OnPackagePanel()
    {
        var app = CorretoraSession.Against(CorretoraSession.SignIn(server.BaseUrl, "30102999000140"), _peer.BaseUrl);
        app.Host.Click(CorretoraSession.Packages + "Package_Mix");
        return app;
    }

    /// <summary>
    /// Returns a copy in order of arrival, limited to the save path, so other requests to the peer
    /// do not disturb the counts.
    /// </summary>
    private List<RecordedRequest> Saves() => _peer.Requests.Where(r => r.Path == "user/update").ToList();

    private void Confirm(TestApp app) => app.Host.Click(CorretoraSession.Packages + "ConfirmButton");

    public static TheoryData<string, ScriptedAnswer> NotAccepted => new()
    {
        { "not JSON", ScriptedAnswer.Text(200, "<html><body>" + new string('x', 200) + "</body></html>", "text/html") },
        { "server error", ScriptedAnswer.Status(500, "erro") },
        { "long refusal", ScriptedAnswer.Json(200, "{\"response\":false,\"error\":\"" + new string('e', 120) + "\"}") },
    };

    [Theory]
    [MemberData(nameof(NotAccepted))]
    public void A_save_that_is_not_accepted_says_so_keeps_the_choice_and_can_be_repeated(string _, ScriptedAnswer answer)
    {
        _peer.Enqueue("POST", "user/update", answer);
        _peer.Enqueue("POST", "user/update", ScriptedAnswer.Json(200, Accepted));
        using var app = OnPackagePanel();
        Confirm(app);
        Assert.True(app.RunUntilSaved());
        Assert.Equal(RequestFailures.Message(app.Db.lastFailure), app.Form().packageForm!.failureLine!.Content);
        // Guards the comparison above, which would also hold if the message and the line were both
        // empty.
        Assert.NotEmpty(app.Form().packageForm!.failureLine!.Content);
        Assert.True(app.PackagesShown());
        // The record stays empty while the form still holds package_Mix, which is what lets the
        // second Confirm work without a new choice.
        Assert.Equal("", app.Db.userData!.user!.pacotes);
        Assert.Equal("package_Mix", app.Form().package);

        Confirm(app);
        Assert.True(app.RunUntilSaved());
        Assert.Equal("package_Mix", app.Db.userData!.user!.pacotes);
        Assert.Equal(2, Saves().Count);
    }

    [Fact]
    public void A_package_save_sends_only_the_package_and_a_double_click_sends_once()
    {
        // The answer is held back until the gate opens, so all three clicks fall within the first
        // save: one right after it, with no step between, and one after a step.
        var gate = new TaskCompletionSource();
        _peer.Enqueue("POST", "user/update", ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, Accepted)));
        using var app = OnPackagePanel();
        Confirm(app);
        Confirm(app);
        app.Host.Step();
        Confirm(app);
        gate.SetResult();
        Assert.True(app.RunUntilSaved());
        var request = Assert.Single(Saves());
        Assert.Equal(["user", "token", "pacotes"], request.MultipartFields.Select(f => f.Key));
        Assert.Equal("package_Mix", request.Field("pacotes"));
        Assert.DoesNotContain(_peer.Requests, r => r.BodyText.Contains(BrokeragePackages.Undefined, StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_save_that_times_out_half_way_keeps_what_was_typed_and_goes_through_when_repeated()
    {
        var body = System.Text.Encoding.UTF8.GetBytes(Accepted + new string(' ', 100));
        _peer.Enqueue("POST", "user/update", ScriptedAnswer.Stall(body, 20));
        _peer.Enqueue("POST", "user/update", ScriptedAnswer.Json(200, Accepted));
        using var app = CorretoraSession.Against(CorretoraSession.SignIn(server.BaseUrl, "17320508000170"), _peer.BaseUrl);
        // Shortened only after sign-in, so the login keeps the normal limit and the stalled save
        // gives up after 400 ms of silence.
        app.Web.IdleTimeout = TimeSpan.FromMilliseconds(400);
        app.Type("Anos", "9");
        app.ClickSend();
        Assert.True(app.RunUntilSaved());
        Assert.Equal(RequestFailures.Message(RequestFailure.TimedOut), app.Failure());
        Assert.Equal("9", app.Field("Anos").Value);
        Assert.True(app.DataShown());
        Assert.Equal("", app.Db.userData!.user!.anos_atuacao);

        app.ClickSend();
        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Corretora));
        // Index 1 is the repeated save. It carries the retyped years and the phone as bare digits,
        // though the form shows that number as (12) 96033-8016.
        Assert.Equal("9", Saves()[1].Field("anos_atuacao"));
        Assert.Equal("12960338016", Saves()[1].Field("phone"));
    }
}
