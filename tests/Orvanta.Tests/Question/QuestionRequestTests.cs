/*
 * Calls Db.ResponderPergunta directly, without the panel, against a loopback peer. One test checks
 * the bytes and headers of the request; the other feeds in different replies and checks the three
 * things a caller can read afterwards: the callback's value, lastPerguntaError and lastFailure.
 * The callback arrives only while frames are stepped, hence RunUntil before it is read.
 */
using System.Text;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Question;

/// <summary>The answer to a statement's question of the month as the server receives it, and what each reply makes of it.</summary>
public sealed class QuestionRequestTests
{
    private const string Token = "tok-57-SECRET";

    [Fact]
    public void The_answer_is_form_encoded_in_order_and_the_place_is_not_sent()
    {
        const string typed = "Vida & Dental = 50% dos clientes, ação já 🚀";
        using var peer = Loopback.Peer();
        peer.On("POST", "pergunta/resposta", ScriptedAnswer.Json(200, "{\"response\":true,\"id_pergunta\":31}"));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, Token);
        var reply = new Reply();

        // The arguments after the callback are brokerage 4417, question 31, place 9 and the text;
        // the 9 must not appear among the fields below.
        app.Db.ResponderPergunta(reply.Callback, 4417, 31, 9, typed);
        var request = peer.WaitFor("pergunta/resposta");

        Assert.Equal("POST", request.Method);
        Assert.False(request.IsChunked);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Header("Content-Type"));
        // The length counts encoded bytes, not typed characters.
        Assert.Equal(request.BodyBytes.Length.ToString(), request.Header("Content-Length"));
        Assert.Equal(Bodies.Pairs("user", "57", "token", Token, "cid", "4417", "pid", "31", "resposta", typed), request.FormFields);
        // Escaped as form data: the "&" and "=" of the answer cannot split it, the letters travel as UTF-8 bytes.
        var body = Encoding.ASCII.GetString(request.BodyBytes);
        Assert.All(request.BodyBytes, b => Assert.True(b < 128));
        // Five fields need four separators and five equals signs; an unescaped one from the typed
        // text would raise the count.
        Assert.Equal(4, body.Count(c => c == '&'));
        Assert.Equal(5, body.Count(c => c == '='));
        Assert.EndsWith("resposta=Vida+%26+Dental+%3D+50%25+dos+clientes%2C+a%C3%A7%C3%A3o+j%C3%A1+%F0%9F%9A%80", body);
        Assert.True(app.RunUntil(() => reply.Called));
        Assert.True(reply.Single);
    }

    /// <summary>
    /// Label, reply, then the expected callback value, error text and failure. The 500 row shows
    /// that the status outranks a body saying true, and only a reason sent by the server becomes an
    /// error text.
    /// </summary>
    public static TheoryData<string, ScriptedAnswer, bool, string?, RequestFailure> Replies => new()
    {
        { "accepted", ScriptedAnswer.Json(200, "{\"response\":true,\"id_pergunta\":31}"), true, null, RequestFailure.None },
        { "refused with a reason", ScriptedAnswer.Json(200, "{\"response\":false,\"error\":\"Pergunta encerrada.\"}"), false, "Pergunta encerrada.", RequestFailure.Refused },
        { "refused without one", ScriptedAnswer.Json(200, "{\"response\":false}"), false, null, RequestFailure.Refused },
        { "an error status saying true", ScriptedAnswer.Json(500, "{\"response\":true}"), false, null, RequestFailure.ServerError },
        { "a body that is no record", ScriptedAnswer.Text(200, "<html>manutenção</html>"), false, null, RequestFailure.BadAnswer },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_callback_learns_every_outcome_once(string _, ScriptedAnswer answer, bool ok, string? error, RequestFailure failure)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "pergunta/resposta", answer);
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, Token);
        // Leaves an old error behind, so the rows expecting null prove that it is cleared.
        app.Db.lastPerguntaError = "from before";
        var reply = new Reply();

        app.Db.ResponderPergunta(reply.Callback, 4417, 31, 0, "Sim");

        Assert.True(app.RunUntil(() => reply.Called));
        // One more frame gives a repeated callback the chance to show up before Single is read.
        app.Host.Step();
        Assert.Equal(ok, reply.Single);
        Assert.Equal(error, app.Db.lastPerguntaError);
        Assert.Equal(failure, app.Db.lastFailure);
    }
}
