/*
 * Drives a PushClient against a scripted local server: the client registers the device with a
 * POST, then reads messages from an event stream. Start wires the client to the server, a captured
 * log and a stepped clock, and logs a user in. Waits between attempts run on that clock, so they
 * end when a test advances it, while requests travel in real time and are awaited with Nth and
 * Until. The tests cover delivery, retries, change of user, logout and refused addresses.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Push;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Push;

public sealed class PushClientTests : IAsyncLifetime
{
    private const string AppId = "5d3a9c1e-7b42-4f8a-9e06-2c4b8d1f7a30";
    private const string Token = "token-da-sessao-901";

    private readonly SteppedClock _clock = new();
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Filled by the InAppNotice handler that Start attaches, under a lock on the list itself.
    /// </summary>
    private readonly List<PushNotice> _inApp = [];
    private ScriptedPeer _peer = null!;

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync("/push/");

    public async Task DisposeAsync() => await _peer.DisposeAsync();

    /// <summary>
    /// Logs the client in as externalId, while the caller stays user 901 throughout. The constant
    /// jitter of 1 keeps the waits at exact seconds, which the retry tests compare.
    /// </summary>
    private PushClient Start(string externalId, string? serviceUrl = null)
    {
        var client = new PushClient(new PushClientOptions
        {
            ServiceUrl = serviceUrl ?? _peer.BaseUrl,
            Log = new Log(_log),
            Time = _clock,
            Jitter = () => 1,
        })
        { Caller = () => new PushCaller("901", Token) };
        // Attached before the client is initialised, so that an early notice is not missed.
        client.InAppNotice += n =>
        {
            lock (_inApp)
                _inApp.Add(n);
        };
        client.StartInit(AppId).EndInit();
        client.ForegroundDisplay = PushForegroundDisplay.Notification;
        client.SetExternalUserId(externalId);
        return client;
    }

    private int Count(string path) => _peer.Requests.Count(r => r.Path == path);

    /// <summary>The <paramref name="n"/>th request to <paramref name="path"/>, once it came.</summary>
    private async Task<RecordedRequest> Nth(string path, int n)
    {
        // The predicate ignores the request it is given and looks at the total, since the wanted
        // request may already be recorded. n counts from one, hence n - 1 below.
        await _peer.WaitForRequestAsync(_ => Count(path) >= n, TimeSpan.FromSeconds(20));
        return _peer.Requests.Where(r => r.Path == path).ElementAt(n - 1);
    }

    private async Task Until(Func<bool> condition)
    {
        // Up to 2000 tries 5 ms apart, ten seconds or more; the condition is then asked once more,
        // so a timeout fails the test.
        for (var i = 0; i < 2000 && !condition(); i++)
            await Task.Delay(5);
        Assert.True(condition());
    }

    [Fact]
    public async Task The_users_message_is_shown_as_plain_text_and_one_for_another_user_is_dropped()
    {
        _peer.On("POST", "devices", PushPeer.Registered());
        // The first stream carries a message for another user, one that is not JSON, and one for
        // this user, and then ends. The last must still come through after the two bad ones.
        _peer.Enqueue("GET", PushPeer.EventsPath, PushPeer.Events(
            PushPeer.Message(1, "exp_902", "Para outro", "texto de outro usuário") +
            "event: message\ndata: {não é json\n\n" +
            PushPeer.Message(3, "exp_901", "Meta <batida>", "<b>Parabéns</b> & até logo")));
        // Later streams stay open, so the client does not go into another wait.
        _peer.On("GET", PushPeer.EventsPath, PushPeer.Events(": parado\n\n", Task.Delay(Timeout.Infinite)));

        using var client = Start("exp_901");

        var registration = await _peer.WaitForRequestAsync(r => r.Path == "devices");
        Assert.Equal([("app_id", AppId), ("external_id", "exp_901"), ("user", "901"), ("token", Token)],
            registration.FormFields.Select(f => (f.Key, f.Value)));
        var stream = await Nth(PushPeer.EventsPath, 1);
        Assert.Equal("Bearer " + PushPeer.Secret, stream.Header("Authorization"));
        Assert.Equal("text/event-stream", stream.Header("Accept"));
        // A wait on the clock means that the first stream was read to its end, so the list of
        // notices is complete when it is checked.
        await Until(() => _clock.Waits().Count > 0);
        var shown = Assert.Single(_inApp);
        Assert.Equal(new PushNotice("3", "exp_901", "Meta <batida>", "<b>Parabéns</b> & até logo"), shown);

        // The stream ended: the next one asks for what came after the last event it had.
        _clock.Advance(await _clock.NextWaitAsync());
        Assert.Equal("3", (await Nth(PushPeer.EventsPath, 2)).Header("Last-Event-ID"));

        // The log has to tell that messages were dropped without quoting them: neither message
        // texts nor the token or secret may appear.
        var lines = string.Join("\n", _log.Lines);
        Assert.Contains("outro usuário descartada", lines, StringComparison.Ordinal);
        Assert.Contains("ilegível", lines, StringComparison.Ordinal);
        foreach (var secret in new[] { Token, PushPeer.Secret, "Parabéns", "texto de outro", "batida" })
            Assert.DoesNotContain(secret, lines, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value picks which answers the server gives; the second is the path whose requests
    /// count as attempts.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "stream ends at once", PushPeer.EventsPath },
        { "stream refused", PushPeer.EventsPath },
        { "registration refused", "devices" },
    };

    /// <summary>Whatever goes wrong, each new attempt waits for the clock: 1, 2, 4, 8 ... seconds, never in a loop.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failing_service_is_tried_again_after_doubling_waits_and_never_in_a_loop(string failure, string attempts)
    {
        _peer.On("POST", "devices", failure == "registration refused" ? ScriptedAnswer.Status(403, "{}") : PushPeer.Registered());
        _peer.On("GET", PushPeer.EventsPath, failure == "stream refused" ? ScriptedAnswer.Status(503) : PushPeer.Events(": oi\n\n"));
        // Not a using declaration, because disposing in the middle of a wait is part of the test.
        var client = Start("901");

        foreach (var expected in new[] { 1, 2, 4, 8, 16 })
        {
            var wait = await _clock.NextWaitAsync();
            Assert.Equal(TimeSpan.FromSeconds(expected), wait);
            // The attempts so far must not grow during 50 ms of real time while the clock stands
            // still; one more may come once it is advanced. In the first round before is 1, and
            // after the wait of 1 second the second request is awaited.
            var before = Count(attempts);
            await Task.Delay(50);
            Assert.Equal(before, Count(attempts));
            _clock.Advance(wait);
            await Nth(attempts, before + 1);
        }
        // A refused registration is sent again each time: the first plus five rounds makes 6. When
        // the stream fails instead, the one registration is kept.
        Assert.Equal(failure == "registration refused" ? 6 : 1, Count("devices"));

        // Makes sure a wait is pending, so that Dispose has something to cancel. Moving the clock
        // five minutes on must then bring no request and leave no wait.
        await _clock.NextWaitAsync();
        client.Dispose();
        var after = _peer.Requests.Count;
        _clock.Advance(TimeSpan.FromMinutes(5));
        await Task.Delay(100);
        Assert.Equal(after, _peer.Requests.Count);
        Assert.Empty(_clock.Waits());
    }

    [Fact]
    public async Task A_connection_that_lived_starts_the_waits_again_from_one_second()
    {
        // Keeps the third stream open until the test lets it end.
        var release = new TaskCompletionSource();
        _peer.On("POST", "devices", PushPeer.Registered());
        _peer.Enqueue("GET", PushPeer.EventsPath, PushPeer.Events(""));
        _peer.Enqueue("GET", PushPeer.EventsPath, PushPeer.Events(""));
        _peer.Enqueue("GET", PushPeer.EventsPath, PushPeer.Events(": vivo\n\n", release.Task));
        _peer.On("GET", PushPeer.EventsPath, PushPeer.Events(""));
        using var client = Start("901");

        Assert.Equal(TimeSpan.FromSeconds(1), await _clock.NextWaitAsync());
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(TimeSpan.FromSeconds(2), await _clock.NextWaitAsync());
        _clock.Advance(TimeSpan.FromSeconds(2));
        // The third connection must be up before the clock moves, or the time would not count
        // towards its life.
        await Until(() => _log.Lines.Count(l => l.Contains("conectado", StringComparison.Ordinal)) == 3);
        _clock.Advance(PushConnection.LivedLongEnough);
        release.SetResult();

        // Without the reset this wait would be 4 seconds, after 1 and 2.
        Assert.Equal(TimeSpan.FromSeconds(1), await _clock.NextWaitAsync());
    }

    [Fact]
    public async Task A_new_external_id_moves_the_device_and_the_former_users_messages_are_dropped()
    {
        _peer.Enqueue("POST", "devices", PushPeer.Registered());
        _peer.On("POST", "devices", PushPeer.Registered());
        _peer.Enqueue("GET", PushPeer.EventsPath, PushPeer.Events(": primeiro\n\n", Task.Delay(Timeout.Infinite)));
        _peer.On("GET", PushPeer.EventsPath, PushPeer.Events(
            PushPeer.Message(5, "901", "Antigo", "para o usuário anterior") + PushPeer.Message(6, "exp_901", "Novo", "para o atual"),
            Task.Delay(Timeout.Infinite)));
        using var client = Start("901");
        // The first registration is complete once a stream was asked for, so the client has a
        // device and a secret to send with the move.
        await Nth(PushPeer.EventsPath, 1);

        client.SetExternalUserId("exp_901");

        var moved = await Nth("devices", 2);
        Assert.Equal("exp_901", moved.Field("external_id"));
        Assert.Equal(PushPeer.Device, moved.Field("device"));
        Assert.Equal(PushPeer.Secret, moved.Field("secret"));
        // Message 5 comes before message 6 in the stream, so once the second is in, the first has
        // already been handled and its absence is final.
        await Until(() => _inApp.Count > 0);
        Assert.Equal(["Novo"], _inApp.Select(n => n.Title));
    }

    [Fact]
    public async Task A_logout_ends_the_connection_and_the_next_login_registers_its_own_user()
    {
        _peer.On("POST", "devices", PushPeer.Registered());
        _peer.On("GET", PushPeer.EventsPath, PushPeer.Events(": primeiro\n\n", Task.Delay(Timeout.Infinite)));
        using var client = Start("901");
        await Nth(PushPeer.EventsPath, 1);

        // An empty id logs the user out and reads back as null.
        client.SetExternalUserId("");

        Assert.Null(client.ExternalUserId);
        // Waits for the logout to be carried out, so that the next login cannot overtake it.
        await Until(() => _log.Lines.Any(l => l.Contains("removido", StringComparison.Ordinal)));
        client.SetExternalUserId("902");
        Assert.Equal("902", (await Nth("devices", 2)).Field("external_id"));
    }

    /// <summary>
    /// Covers plain http to another host, a scheme other than http, and a relative address.
    /// </summary>
    [Theory]
    [InlineData("http://push.example.test/")]
    [InlineData("ftp://127.0.0.1/push/")]
    [InlineData("push/")]
    public async Task An_address_the_app_may_not_use_is_never_called(string address)
    {
        // Puts the running server's port into the ftp address, so that a call made in spite of the
        // rule would be recorded there. The other two addresses are left as they are.
        using var client = Start("901", serviceUrl: address.Replace("127.0.0.1", "127.0.0.1:" + _peer.Port, StringComparison.Ordinal));

        await Task.Delay(100);
        Assert.Empty(_peer.Requests);
        Assert.Contains(_log.At(LogLevel.Warning), l => l.Contains("recusado", StringComparison.Ordinal));
    }
}
