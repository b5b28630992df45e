/*
 * Runs the store's remote search in a signed-in headless app against a scripted loopback peer. The
 * name test steps the app until the callback has run, then compares the stored record and the log
 * with the scripted answer. The document test waits at the peer for the request instead, and
 * checks that the value sent there is masked in the log.
 */
using Orvanta.Data;
using Orvanta.Testing;

namespace Orvanta.Tests.Core;

/// <summary>The remote brokerage search: hits become one record, an answer without hits is a failure.</summary>
public sealed class SearchTests
{
    /// <summary>
    /// Length counts as well as content: the 100-byte answer fails although it holds a hit, and two
    /// 140-byte answers fail for want of one.
    /// </summary>
    public static TheoryData<string, string, bool> Answers => new()
    {
        { "two hits", Bodies.Sized("{\"entity\":[{\"id\":701,\"group_zu\":\"special\"},{\"id\":702,\"group_zu\":\"private\"}]}", 140), true },
        { "no hits in a long answer", Bodies.Sized("{\"response\":true,\"entity\":[]}", 140), false },
        { "no entity key", Bodies.Sized("{\"response\":true}", 140), false },
        { "short answer with a hit", Bodies.Sized("{\"entity\":[{\"id\":701}]}", 100), false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Search_by_name_stores_its_hits_as_one_record(string why, string body, bool found)
    {
        using var peer = Loopback.Peer();
        peer.On("GET", "v4/entry/search", ScriptedAnswer.Json(200, body));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok");
        // Held by reference, so a failed search must leave this very collection in place, not an
        // equal copy.
        var before = app.Db.extratoDireto;
        var reply = new Reply();

        app.Db.SearchData(reply.Callback, "Silva & Filhos", "11222333000181", "2yrs");

        Assert.True(app.RunUntil(() => reply.Called), why);
        Assert.Equal(found, reply.Single);
        Assert.Equal("Searching Corretora do banco", app.DebugLines[0]);
        // Name and document are both given and the name wins: "Silva & Filhos" is 14 characters
        // long, and the log shows that count in place of the text.
        Assert.Equal("byName: *** (14 caracteres)", app.DebugLines[1]);
        if (found)
        {
            var record = Assert.Single(app.Db.extratoDireto);
            Assert.Equal(0, record.id);
            Assert.Equal([701, 702], record.entries.Select(e => e.id));
            // After the size of the answer comes the group_zu of the first hit, 701.
            Assert.Equal(["resposta de 140 bytes", "special"], app.DebugLines.Skip(2));
        }
        else
        {
            Assert.Same(before, app.Db.extratoDireto);
        }
    }

    [Fact]
    public void Search_by_document_logs_neither_the_document_nor_it_in_a_url()
    {
        using var peer = Loopback.Peer();
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok");

        app.Db.SearchData(_ => { }, "", "11222333000181", "last");
        var request = peer.WaitFor("v4/entry/search");

        Assert.Equal("11222333000181", request.QueryValue("document"));
        Assert.Equal(["Searching Corretora do banco", "byDoc: *** (14 caracteres)"], app.DebugLines);
    }
}
