/*
 * Covers the way from a server answer, or the lack of one, to the record a service handler gets.
 * Most tests script one answer on the session's peer, call NeedsUpdate and inspect the record
 * returned by Single, which also fails if the handler ran more than once. From that record,
 * Failure gives the kind and ScreenMessage the text for the user. The last test skips the network
 * and formats JSON text directly.
 */
using Orvanta.Data;
using Orvanta.Platform.Json;
using Orvanta.Service;
using Orvanta.Testing;

namespace Orvanta.Tests.Service;

/// <summary>What the handler receives: the server's record, or exactly one fresh record that says why the request failed.</summary>
public sealed class ServiceAnswerTests
{
    /// <summary>
    /// The text is more than a label: the test switches on it to choose the scripted answer. A new
    /// row needs its own arm there, or it silently becomes the closed-connection case.
    /// </summary>
    public static TheoryData<string, RequestFailure> Failures => new()
    {
        { "network off", RequestFailure.Unreachable },
        { "HTTP 500 whose body says accepted", RequestFailure.ServerError },
        { "HTTP 500 with a refusal body", RequestFailure.ServerError },
        { "malformed JSON", RequestFailure.BadAnswer },
        { "empty body", RequestFailure.BadAnswer },
        { "connection closed before the answer", RequestFailure.ConnectionLost },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_calls_the_handler_once_with_a_fresh_refused_record(string how, RequestFailure kind)
    {
        // With the network off, the app gets a base URL where nothing listens. The peer is still
        // scripted below, by the default arm, but no request arrives there.
        using var s = new ServiceSession(how == "network off" ? ServiceSession.NetworkOff : null);
        // Several bodies claim success or set pkg_atu to true, so a record filled from them would
        // be caught by the checks below. The malformed one is cut off in the middle of "true".
        s.Peer.On("GET", "user/update", how switch
        {
            "HTTP 500 whose body says accepted" => ScriptedAnswer.Json(500, """{"response":true,"pkg_atu":true}"""),
            "HTTP 500 with a refusal body" => ScriptedAnswer.Json(500, """{"response":false,"error":"Erro interno","pkg_atu":true}"""),
            "malformed JSON" => ScriptedAnswer.Json(200, """{"response":true,"pkg_atu":tru"""),
            "empty body" => ScriptedAnswer.Json(200, ""),
            _ => ScriptedAnswer.CloseConnection(),
        });
        var service = s.AddService();

        var answer = s.Single<ApiResponse>(done => service.NeedsUpdate(done));

        Assert.False(answer.response, how);
        Assert.False(string.IsNullOrWhiteSpace(answer.error), how);
        Assert.False(answer.pkg_atu, how); // nothing of a failed answer's body is taken
        Assert.Null(answer.pkg_date);
        Assert.Equal(kind, answer.Failure());
        // The user sees the fixed message for the kind, even when the body brought its own error
        // text, as "Erro interno" does.
        Assert.Equal(RequestFailures.Message(kind), answer.ScreenMessage());
    }

    /// <summary>
    /// Status 200 makes the difference: the same response:false under status 500 is a ServerError
    /// with an emptied record, while here the other fields survive and the server's own text goes
    /// to the screen.
    /// </summary>
    [Fact]
    public void A_refusal_with_status_200_reaches_the_handler_as_the_server_sent_it()
    {
        using var s = new ServiceSession();
        s.Peer.On("GET", "user/update", ScriptedAnswer.Json(200,
            """{"response":false,"error":"Usuário sem permissão","pkg_atu":true,"pkg_date":"2025-07-31T00:00:00","extra":[1,2]}"""));
        var service = s.AddService();

        var answer = s.Single<ApiResponse>(done => service.NeedsUpdate(done));

        Assert.False(answer.response);
        Assert.Equal("Usuário sem permissão", answer.error);
        Assert.True(answer.pkg_atu);
        Assert.Equal(new DateTime(2025, 7, 31), answer.pkg_date);
        Assert.Equal(RequestFailure.Refused, answer.Failure());
        Assert.Equal("Usuário sem permissão", answer.ScreenMessage());
    }

    [Fact]
    public void Handlers_run_on_the_main_loop_in_a_later_frame()
    {
        using var s = new ServiceSession(ServiceSession.NetworkOff);
        var service = s.AddService();
        int? thread = null;

        // Checked straight after the call, before a frame is stepped: even a request that cannot
        // connect must not run its handler inside the call.
        service.NeedsUpdate(_ => thread = Environment.CurrentManagedThreadId);
        Assert.Null(thread);

        Assert.True(s.App.RunUntil(() => thread != null));
        // Handlers may touch the scene, so the thread must be the main loop's and not the one that
        // finished the request.
        Assert.Equal(s.App.App.MainLoop.MainThreadId, thread);
    }

    /// <summary>
    /// In the first case nulls leave pkg_atu false and error null. In the last the response key is
    /// missing and reads as false, so an answer without it does not count as accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"response":true,"error":null,"pkg_atu":null,"pkg_date":null}""", true, null, false)]
    [InlineData("""{"response":true,"pkg_atu":true,"pkg_date":"2025-07-31"}""", true, null, true)]
    [InlineData("""{"pkg_atu":true}""", false, null, true)]
    public void Answers_are_read_with_nulls_ignored_and_unknown_keys_skipped(string json, bool response, string? error, bool pkgAtu)
    {
        var record = BaseService.FormatResponse<ApiResponse>(json);

        Assert.Equal((response, error, pkgAtu), (record.response, record.error, record.pkg_atu));
        // The failure kind lives beside the wire fields, so the record reader (not the slower serializer) reads it.
        Assert.False(JsonReader.Read<ApiResponse>(json, JsonReader.CreateSettings(ignoreNulls: true)).FellBack);
    }
}
