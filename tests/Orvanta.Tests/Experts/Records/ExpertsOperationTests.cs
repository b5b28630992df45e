/*
 * Drives two store requests, the statement fetch and the terms acceptance, against a scripted
 * loopback server and checks both ends of the exchange. Each test scripts an answer on the peer,
 * then Run signs in, starts the request and pumps the app until the callback has come. The asserts
 * read the callback's result and the store's fields, and in the accepted cases also the form the
 * server received. The failing cases check that the store's earlier state survives.
 */
using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Experts.Records;

/// <summary>The statement fetch and the terms acceptance over loopback: what the server gets, and what the store keeps.</summary>
public sealed class ExpertsOperationTests
{
    private const string Token = "tok-exp-SECRET";

    /// <summary>
    /// Sets the session and the user first and calls before last, so a test can replace that state
    /// ahead of the request. The app comes back undisposed: the caller owns it and wraps it in
    /// using.
    /// </summary>
    private static (TestApp App, Reply Reply) Run(ScriptedPeer peer, Action<Database, Action<bool>> start, Action<Database>? before = null)
    {
        var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, Token, roleId: 1, system: Database.ExpertsSystem);
        // The record id 901 differs from the session id 57, so posting the wrong one would fail
        // the form field asserts.
        app.Db.exUser = new ExUser { id = 901, role_id = 1 };
        before?.Invoke(app.Db);
        var reply = new Reply();
        start(app.Db, reply.Callback);
        Assert.True(app.RunUntil(() => reply.Called));
        // Keeps the host going for a further 0.1 after the first callback, so work queued behind
        // it can run before the asserts.
        app.Host.Advance(0.1);
        return (app, reply);
    }

    [Fact]
    public void Statement_fetch_posts_the_identity_to_the_brokerages_path_and_stores_the_statement()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "experts/extrato/4021", ScriptedAnswer.Json(200,
            "{\"response\":true,\"extrato\":{\"user_id\":4021,\"grupo_expert\":\"Excellence\",\"mes_atual\":7}}"));

        var (app, reply) = Run(peer, (db, cb) => db.ExGetExtrato(cb, 4021));
        using (app)
        {
            Assert.True(reply.Single);
            Assert.Equal((4021, "Excellence", 7), (app.Db.expertExtrato!.user_id, app.Db.expertExtrato.grupo_expert, app.Db.expertExtrato.mes_atual));
            var sent = peer.WaitFor("experts/extrato/4021");
            Assert.Equal("POST", sent.Method);
            Assert.Equal(Bodies.Pairs("user", "57", "token", Token), sent.FormFields);
            Assert.Equal(RequestFailure.None, app.Db.lastFailure);
        }
    }

    /// <summary>
    /// The 500 body would pass with a 200, so the status alone fails it. A true response without a
    /// statement counts as refused, while one of the wrong shape, here an array, is a bad answer.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"response\":false,\"error\":\"Sem acesso\",\"extrato\":{\"user_id\":4021}}", RequestFailure.Refused)]
    [InlineData(200, "{\"response\":true}", RequestFailure.Refused)]
    [InlineData(200, "{\"response\":true,\"extrato\":[1,2]}", RequestFailure.BadAnswer)]
    [InlineData(500, "{\"response\":true,\"extrato\":{\"user_id\":4021}}", RequestFailure.ServerError)]
    public void Statement_fetch_that_is_not_accepted_keeps_the_previous_statement(int status, string body, RequestFailure kind)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "experts/extrato/4021", ScriptedAnswer.Json(status, body));
        var previous = new ExpertExtrato { user_id = 12 };

        var (app, reply) = Run(peer, (db, cb) => db.ExGetExtrato(cb, 4021), db => db.expertExtrato = previous);
        using (app)
        {
            Assert.False(reply.Single);
            // Same compares references, so even a new statement with equal fields would fail.
            Assert.Same(previous, app.Db.expertExtrato);
            Assert.Equal(kind, app.Db.lastFailure);
        }
    }

    [Fact]
    public void Acceptance_posts_the_identity_and_puts_the_stored_acceptance_on_the_user()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "experts/aceite", ScriptedAnswer.Json(200,
            "{\"response\":true,\"aceite\":{\"id\":33,\"user_id\":901,\"is_active\":true,\"created_at\":\"2026-12-24 09:30:00\"}}"));

        var (app, reply) = Run(peer, (db, cb) => db.SendAceite(cb));
        using (app)
        {
            Assert.True(reply.Single);
            Assert.Equal((33, 901), (app.Db.exUser!.aceite!.id, app.Db.exUser.aceite.user_id));
            var sent = peer.WaitFor("experts/aceite");
            Assert.Equal("POST", sent.Method);
            Assert.Equal(Bodies.Pairs("user", "57", "token", Token), sent.FormFields);
        }
    }

    /// <summary>
    /// Run leaves the user without an acceptance, so one taken from the refused or the 503 body
    /// would show up in the null check. An empty body with a 200 is a bad answer, not a refusal.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"response\":false,\"aceite\":{\"id\":33}}", RequestFailure.Refused)]
    [InlineData(200, "", RequestFailure.BadAnswer)]
    [InlineData(503, "{\"response\":true,\"aceite\":{\"id\":33}}", RequestFailure.ServerError)]
    public void Acceptance_that_is_not_accepted_leaves_the_user_unaccepted(int status, string body, RequestFailure kind)
    {
        using var peer = Loopback.Peer();
        peer.On("POST", "experts/aceite", ScriptedAnswer.Json(status, body));

        var (app, reply) = Run(peer, (db, cb) => db.SendAceite(cb));
        using (app)
        {
            Assert.False(reply.Single);
            Assert.Null(app.Db.exUser!.aceite);
            Assert.Equal(kind, app.Db.lastFailure);
        }
    }
}
