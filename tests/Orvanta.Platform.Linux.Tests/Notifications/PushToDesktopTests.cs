/*
 * Drives a PushClient and a DesktopNotificationPresenter against a demo server and a private
 * session bus. A test first sets up the bus and presenter, logs in and starts the client, and only
 * then sends, because StartAsync returns once the log reports the connection. The client's
 * callbacks fill the window counter, the log and the two lists, and the tests poll these through
 * Until, since messages and clicks arrive on their own time.
 */
using System.Text.Json;
using Orvanta.DemoServer;
using Orvanta.DemoServer.Push;
using Orvanta.Platform.Device;
using Orvanta.Platform.Linux.Notifications;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Push;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests.Notifications;

/// <summary>
/// The whole road of a push message: the demo server as the push service, our push client registered for an
/// experts user who logged in, the desktop's notification service (our stand-in) on a real session bus, and
/// the user's click coming back as the window brought forward and the opened handler called.
/// Each test seeds a demo server, which is heavy: the class runs alone, so it never slows the bus tests that
/// measure a service's answer against a short time-out.
/// </summary>
[Collection(PushToDesktopCollection.Name)]
public sealed class PushToDesktopTests : IAsyncLifetime
{
    private const string SendKey = "chave-de-envio-dos-testes";
    private const string Expert = "14142135000104";
    /// <summary>
    /// Upper bound for Until; a condition met earlier ends the wait at once, so only a failing test
    /// takes the full 20 seconds.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private readonly TempDirectory _folder = new();
    private readonly MemoryLogSink _log = new();
    private readonly RecordingWindow _window = new();
    /// <summary>
    /// Filled by the client's callbacks, which lock the list while adding.
    /// </summary>
    private readonly List<PushOpenedResult> _opened = [];
    private readonly List<PushNotice> _inApp = [];
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before the test runs, hence the null! here.
    /// </summary>
    private DemoServerHost _server = null!;
    private HttpClient _http = null!;

    public async Task InitializeAsync()
    {
        // The server gets the same key that SendAsync puts in its X-Push-Key header; the two must
        // match.
        _server = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _folder.Path, PushSendKey = SendKey, Log = _ => { } });
        _http = new HttpClient { BaseAddress = new Uri(_server.BaseUrl) };
    }

    public async Task DisposeAsync()
    {
        // The folder goes last because the server keeps its data in it.
        _http.Dispose();
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>
    /// Posts the login form and builds the caller from the id and auth_token of the answered user.
    /// The id is a JSON number, written with the invariant culture; the tests put "exp_" before it
    /// to form the external id they send to.
    /// </summary>
    private async Task<PushCaller> LoginAsync(string document)
    {
        using var form = new MultipartFormDataContent { { new StringContent(document), "document" }, { new StringContent("orvanta2024"), "password" } };
        using var answer = await _http.PostAsync("user/check", form);
        var user = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("user");
        return new PushCaller(user.GetProperty("id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture),
            user.GetProperty("auth_token").GetString()!);
    }

    /// <summary>
    /// Connects a client whose callbacks write to this class's lists. The caller, the callbacks and
    /// the external id are in place before the wait, so a message sent after the return meets a
    /// client that is ready for it.
    /// </summary>
    private async Task<PushClient> StartAsync(INotificationPresenter presenter, PushCaller caller, string externalId)
    {
        var client = new PushClient(new PushClientOptions { ServiceUrl = _server.PushUrl, Presenter = presenter, Window = _window, Log = new Log(_log) })
        { Caller = () => caller };
        client.InAppNotice += n =>
        {
            lock (_inApp)
                _inApp.Add(n);
        };
        client.StartInit(PushSettings.DemoAppId).HandleNotificationOpened(r =>
        {
            lock (_opened)
                _opened.Add(r);
        }).EndInit();
        // Asks for a desktop notification even with the app in front; InAppNotice is then expected
        // only when the desktop can't show one.
        client.ForegroundDisplay = PushForegroundDisplay.Notification;
        client.SetExternalUserId(externalId);
        // Matches the text of a log line: rewording that message in the client makes each test
        // here time out.
        await Until(() => _log.Lines.Any(l => l.Contains("conectado ao serviço", StringComparison.Ordinal)));
        return client;
    }

    private async Task SendAsync(string to, string title, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_server.PushUrl + "send"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["to"] = to, ["title"] = title, ["body"] = body }),
        };
        request.Headers.Add("X-Push-Key", SendKey);
        using var answer = await _http.SendAsync(request);
        // The answer's body is the failure message, so a refused send shows what the server said.
        Assert.True(answer.IsSuccessStatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Checks the condition every 10 ms and once more at the end, so one that comes true during the
    /// last delay still passes.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        var end = DateTime.UtcNow + Wait;
        while (!condition() && DateTime.UtcNow < end)
            await Task.Delay(10);
        Assert.True(condition());
    }

    /// <summary>A server that renders body markup gets the text escaped; one that does not gets it as it was sent.</summary>
    [BusTheory]
    [InlineData(true, "&lt;b&gt;Sprint&lt;/b&gt; &amp; prêmios")]
    [InlineData(false, "<b>Sprint</b> & prêmios")]
    public async Task A_message_from_the_demo_server_becomes_a_desktop_notification_and_its_click_brings_the_window_forward(bool markup, string body)
    {
        using var bus = new SessionBus();
        // The two rows differ only in body-markup; "actions" stays in both because the test needs
        // a click.
        using var desktop = await StandInNotifications.StartAsync(bus, markup ? ["body", "body-markup", "actions"] : ["body", "actions"]);
        using var presenter = new DesktopNotificationPresenter(new Log(_log), bus.Address);
        var caller = await LoginAsync(Expert);
        using var client = await StartAsync(presenter, caller, "exp_" + caller.User);

        await SendAsync("exp_" + caller.User, "Nova campanha", "<b>Sprint</b> & prêmios");

        var shown = await desktop.NextAsync();
        Assert.Equal(("Orvanta Incentivos", "Nova campanha", body), (shown.AppName, shown.Summary, shown.Body));
        // Actions travel as a flat list of key and label: "default" is the key that comes back
        // with the click, "Abrir" the label.
        Assert.Equal(["default", "Abrir"], shown.Actions);
        // Showing the message must not raise the window; only the click may.
        Assert.Equal(0, _window.Raised);

        desktop.Click(shown.Id);

        await Until(() => _window.Raised == 1 && _opened.Count == 1);
        // The opened handler gets the body as it was sent, also in the row where the desktop
        // received the escaped text.
        Assert.Equal(("Nova campanha", "<b>Sprint</b> & prêmios", "default"), (_opened[0].Notification.Title, _opened[0].Notification.Body, _opened[0].Action));
        Assert.Empty(_inApp);
        Assert.Equal(0, presenter.Pending);
        // Neither the message's text nor the login token may reach the log.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("Sprint", StringComparison.Ordinal) || l.Contains(caller.Token, StringComparison.Ordinal));
    }

    [BusFact]
    public async Task A_closed_notification_or_another_action_opens_nothing()
    {
        using var bus = new SessionBus();
        using var desktop = await StandInNotifications.StartAsync(bus, "body");
        using var presenter = new DesktopNotificationPresenter(new Log(_log), bus.Address);
        var caller = await LoginAsync(Expert);
        using var client = await StartAsync(presenter, caller, "exp_" + caller.User);

        await SendAsync("exp_" + caller.User, "Primeira", "fechada sem abrir");
        await SendAsync("exp_" + caller.User, "Segunda", "outra ação");
        var first = await desktop.NextAsync();
        var second = await desktop.NextAsync();
        // The first is closed and then clicked, so its click comes too late; the second gets an
        // action that is not "default". Neither may count as an open.
        desktop.Close(first.Id);
        desktop.Click(second.Id, "adiar");
        desktop.Click(first.Id);
        await Until(() => presenter.Pending == 1);
        // An open that must not happen gives nothing to wait for, so a late one gets 200 ms to
        // show itself before the checks.
        await Task.Delay(200);

        Assert.Equal(0, _window.Raised);
        Assert.Empty(_opened);
    }

    [BusFact]
    public async Task Without_a_notification_service_the_message_is_shown_in_the_app()
    {
        using var bus = new SessionBus();
        // No StandInNotifications was started on this bus, so nobody owns the notification
        // service's name.
        using var presenter = new DesktopNotificationPresenter(new Log(_log), bus.Address);
        var caller = await LoginAsync(Expert);
        using var client = await StartAsync(presenter, caller, "exp_" + caller.User);

        await SendAsync("exp_" + caller.User, "Nova campanha", "<i>texto</i>");

        await Until(() => _inApp.Count == 1);
        Assert.Equal("<i>texto</i>", _inApp[0].Body);
        // Plays the user opening the notice inside the app. The results are checked without Until,
        // so Open must raise the window and call the handler before it returns.
        client.Open(_inApp[0]);
        Assert.Equal(1, _window.Raised);
        Assert.Single(_opened);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PushToDesktopCollection
{
    /// <summary>
    /// Shared by the definition and the test class, so that both attributes name the same
    /// collection.
    /// </summary>
    public const string Name = "push to the desktop";
}
