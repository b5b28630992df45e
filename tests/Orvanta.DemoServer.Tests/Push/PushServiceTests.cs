/*
 * Exercises the push service as a device and a sender see it: who may register for which external
 * id, which secret opens a stream, who receives a message and what the send route refuses. The
 * tests share one server and its accounts, so each registers devices of its own and reads only
 * their streams. The usual path is login, DeviceAsync, OpenAsync, SendAsync, then ReadAsync on the
 * open stream.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Orvanta.DemoServer.Push;

namespace Orvanta.DemoServer.Tests.Push;

public sealed class PushServiceTests(PushServiceFixture server) : IClassFixture<PushServiceFixture>
{
    /// <summary>
    /// One limit for a whole ReadAsync call, not for each line; when it runs out, the read throws
    /// instead of hanging the test run.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    /// <summary>The "message" events of an open stream, read until <paramref name="count"/> came.</summary>
    private static async Task<List<(string Id, JsonElement Data)>> ReadAsync(HttpResponseMessage stream, int count)
    {
        // Disposing the reader closes the response's stream, so each opened stream can be read by
        // one ReadAsync call only.
        using var reader = new StreamReader(await stream.Content.ReadAsStreamAsync());
        var events = new List<(string, JsonElement)>();
        string? id = null;
        using var guard = new CancellationTokenSource(Wait);
        // The loop also ends when the server closes the stream, and then returns fewer events than
        // asked for. Lines with neither prefix are skipped.
        while (events.Count < count && await reader.ReadLineAsync(guard.Token) is { } line)
        {
            if (line.StartsWith("id: ", StringComparison.Ordinal))
                id = line[4..];
            else if (line.StartsWith("data: ", StringComparison.Ordinal))
                events.Add((id!, JsonDocument.Parse(line[6..]).RootElement.Clone()));
        }
        return events;
    }

    /// <summary>
    /// The first two values are labels that the test turns into real ids and tokens after logging
    /// in. Each row spoils one thing only: a row with a wrong app or token has a valid external id,
    /// and the other way round. Token faults give 401, the rest 403.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> Refusals => new()
    {
        { "another app", "external id of the caller", HttpStatusCode.Forbidden },
        { "no app", "external id of the caller", HttpStatusCode.Forbidden },
        { "bad token", "external id of the caller", HttpStatusCode.Unauthorized },
        { "token of someone else", "external id of the caller", HttpStatusCode.Unauthorized },
        { "demo app", "id of another user", HttpStatusCode.Forbidden },
        { "demo app", "exp_ and the id of a main-population user", HttpStatusCode.Forbidden },
        { "demo app", "exp_ and the id of another experts user", HttpStatusCode.Forbidden },
        { "demo app", "empty", HttpStatusCode.Forbidden },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_registration_names_the_served_app_and_an_external_id_of_the_caller(string app, string externalId, HttpStatusCode status)
    {
        var brokerage = await server.Api.LoginAsync(DemoAccounts.PrivateBrokerage);
        var expert = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        var other = await server.Api.LoginAsync(DemoAccounts.ExpertsExcellence);
        // For the main-population row the brokerage itself is the caller, so the number after exp_
        // is its own id and the refusal can only come from the prefix.
        var caller = externalId.Contains("main-population", StringComparison.Ordinal) ? brokerage : expert;
        var appId = app switch { "another app" => Guid.NewGuid().ToString(), "no app" => "", _ => PushSettings.DemoAppId };
        var token = app switch { "bad token" => "nao-e-um-token", "token of someone else" => other.Token, _ => caller.Token };
        // The default arm is the valid case, the expert's own id with the exp_ prefix.
        var id = externalId switch
        {
            "id of another user" => other.IdText,
            "exp_ and the id of another experts user" => "exp_" + other.IdText,
            "exp_ and the id of a main-population user" => "exp_" + brokerage.IdText,
            "empty" => "",
            _ => "exp_" + expert.IdText,
        };

        using var answer = await server.RegisterAsync(("app_id", appId), ("external_id", id), ("user", caller.IdText), ("token", token));

        Assert.Equal(status, answer.StatusCode);
    }

    [Fact]
    public async Task A_stream_opens_only_with_its_devices_secret_which_the_database_does_not_keep()
    {
        var brokerage = await server.Api.LoginAsync(DemoAccounts.PrivateBrokerage);
        var (device, secret) = await server.DeviceAsync(brokerage, brokerage.IdText);
        var (otherDevice, _) = await server.DeviceAsync(brokerage, brokerage.IdText);

        // In turn: no secret, a wrong one, the secret of another device of the same user, and an
        // unknown device. The third shows that a secret belongs to one device, not to the user.
        foreach (var (name, key) in new[] { (device, (string?)null), (device, "errado"), (otherDevice, secret), ("nao-existe", secret) })
        {
            using var refused = await server.OpenAsync(name, key);
            Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        }
        using var stream = await server.OpenAsync(device, secret);
        Assert.Equal("text/event-stream", stream.Content.Headers.ContentType?.MediaType);
        var file = await File.ReadAllBytesAsync(Path.Combine(server.DataDir, Storage.DemoDatabase.FileName));
        // The secret's raw bytes are searched for in the database file; -1 means they do not occur
        // there.
        Assert.Equal(-1, file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(secret)));
    }

    [Fact]
    public async Task A_message_reaches_the_streams_of_its_user_only_and_a_reconnection_resumes_after_the_last_event()
    {
        var expert = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        var other = await server.Api.LoginAsync(DemoAccounts.ExpertsExcellence);
        var to = "exp_" + expert.IdText;
        (await server.SendAsync(PushServiceFixture.SendKey, to, "Antes", "enviada antes do registro")).Dispose();
        // Registration comes after the first message on purpose: Antes must not turn up among the
        // events read below.
        var (device, secret) = await server.DeviceAsync(expert, to);
        var (otherDevice, otherSecret) = await server.DeviceAsync(other, "exp_" + other.IdText);
        using var stream = await server.OpenAsync(device, secret);
        using var otherStream = await server.OpenAsync(otherDevice, otherSecret);

        (await server.SendAsync(PushServiceFixture.SendKey, to, "Nova campanha", "<b>Sprint</b> & prêmios\nsegunda linha")).Dispose();
        (await server.SendAsync(PushServiceFixture.SendKey, "exp_" + other.IdText, "Para o outro", "só dele")).Dispose();
        (await server.SendAsync(PushServiceFixture.SendKey, to, "Segunda", "mais uma")).Dispose();

        // Asking for exactly two events is enough, because a stray Antes or a message for the
        // other user would take one of the two places and break the comparison.
        var events = await ReadAsync(stream, 2);
        Assert.Equal([(to, "Nova campanha", "<b>Sprint</b> & prêmios\nsegunda linha"), (to, "Segunda", "mais uma")],
            events.Select(e => (e.Data.GetProperty("to").GetString(), e.Data.GetProperty("title").GetString(), e.Data.GetProperty("body").GetString())));
        Assert.Equal(["Para o outro"], (await ReadAsync(otherStream, 1)).Select(e => e.Data.GetProperty("title").GetString()));

        // Resuming after the first event must start with Segunda; a server that ignored the header
        // could not pass by replaying Nova campanha.
        using var resumed = await server.OpenAsync(device, secret, lastEventId: events[0].Id);
        Assert.Equal(["Segunda"], (await ReadAsync(resumed, 1)).Select(e => e.Data.GetProperty("title").GetString()));
    }

    [Fact]
    public async Task A_device_moved_to_another_external_id_keeps_its_id_and_receives_for_the_new_one()
    {
        var expert = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        var first = await server.DeviceAsync(expert, expert.IdText);

        var moved = await server.DeviceAsync(expert, "exp_" + expert.IdText, move: first);
        // A wrong secret does not fail the registration: it yields a new device and leaves the
        // first one alone.
        var forged = await server.DeviceAsync(expert, "exp_" + expert.IdText, move: (first.Device, "segredo-errado"));

        Assert.Equal(first, moved);
        Assert.NotEqual(first.Device, forged.Device);
        // Both messages are sent with the stream open and the one for the old id goes first, so if
        // it were still delivered it would be the single event read.
        using var stream = await server.OpenAsync(moved.Device, moved.Secret);
        (await server.SendAsync(PushServiceFixture.SendKey, expert.IdText, "Antigo", "para o id anterior")).Dispose();
        (await server.SendAsync(PushServiceFixture.SendKey, "exp_" + expert.IdText, "Novo", "para o id atual")).Dispose();
        Assert.Equal(["Novo"], (await ReadAsync(stream, 1)).Select(e => e.Data.GetProperty("title").GetString()));
    }

    /// <summary>
    /// A missing and a wrong key both give 401. With the right key, an empty addressee or a message
    /// with neither title nor body gives 400, while a body alone is enough for 200.
    /// </summary>
    [Theory]
    [InlineData(null, "exp_1", "t", "b", HttpStatusCode.Unauthorized)]
    [InlineData("chave-errada", "exp_1", "t", "b", HttpStatusCode.Unauthorized)]
    [InlineData(PushServiceFixture.SendKey, "", "t", "b", HttpStatusCode.BadRequest)]
    [InlineData(PushServiceFixture.SendKey, "exp_1", "", "", HttpStatusCode.BadRequest)]
    [InlineData(PushServiceFixture.SendKey, "exp_1", "", "só texto", HttpStatusCode.OK)]
    public async Task Sending_needs_the_key_an_addressee_and_some_text(string? key, string to, string title, string body, HttpStatusCode status)
    {
        using var answer = await server.SendAsync(key, to, title, body);

        Assert.Equal(status, answer.StatusCode);
    }

    [Fact]
    public async Task Text_over_the_limits_is_refused()
    {
        // Each request breaks one limit by a single character and keeps the other field short, so
        // each limit is tested by itself.
        using var title = await server.SendAsync(PushServiceFixture.SendKey, "exp_1", new string('t', PushEndpoints.MaxTitle + 1), "b");
        using var body = await server.SendAsync(PushServiceFixture.SendKey, "exp_1", "t", new string('b', PushEndpoints.MaxBody + 1));

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (title.StatusCode, body.StatusCode));
    }
}
