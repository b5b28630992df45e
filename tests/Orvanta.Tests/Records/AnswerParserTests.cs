/*
 * Checks what comes out of reading a statement answer, first on the parser alone and then through
 * the app's database. The direct tests hand over JSON text and look at the record or the problem
 * text. The last one needs a signed-in app and a loopback peer, because the notice about falling
 * back to the slower reader is visible in the debug log.
 */
using System.Text;
using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Records;

/// <summary>The store's parse path: bytes in, a record or a fault that says where and what kind, never the value.</summary>
public sealed class AnswerParserTests
{
    private static AnswerParse<ExtratoData_Exe> Parse(string json) => AnswerParser.Parse<ExtratoData_Exe>(Encoding.UTF8.GetBytes(json), ignoreNulls: true);

    [Theory]
    [InlineData("\"31/02/2024\"")]
    [InlineData("\"ontem\"")]
    [InlineData("\"2024-13-01\"")]
    public void Unreadable_date_is_an_absent_date(string date)
    {
        // The inline values bring their own quotes, so they are spliced in as complete JSON
        // strings.
        var parsed = Parse("{\"entity\":[{\"id\":4,\"entries\":[{\"id\":9,\"period\":" + date + ",\"created_at\":\"2024-05-31\",\"year\":2024}]}]}");

        // The fields before and after the bad date are still read, so 31 February or month 13
        // costs the entry its period and nothing else.
        var entry = Assert.Single(Assert.Single(parsed.Value!.entity).entries);
        Assert.Equal((9, null, new DateTime(2024, 5, 31), 2024), (entry.id, entry.period, entry.created_at, entry.year));
    }

    /// <summary>
    /// Indexes count from zero: after three empty entries the faulty one is entries[3]. The last
    /// case is broken syntax, a missing comma after a value, and the fault still names the property
    /// just read.
    /// </summary>
    [Theory]
    [InlineData("{\"entity\":[{\"entries\":[{},{},{},{\"novas_meta\":\"vlr-secreto\"}]}]}", "esperado um número em entity[0].entries[3].novas_meta")]
    [InlineData("{\"entity\":[{\"name\":{\"nome\":\"vlr-secreto\"}}]}", "em entity[0].name")]
    [InlineData("{\"entity\":\"vlr-secreto\"}", "esperado uma lista em entity")]
    [InlineData("{\"entity\":[{\"name\":\"vlr-secreto\" \"id\":1}]}", "entity[0].name")]
    public void Fault_names_the_place_and_the_kind_but_not_the_value(string json, string expected)
    {
        var parsed = Parse(json);

        Assert.Null(parsed.Value);
        Assert.Contains(expected, parsed.Problem, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("vlr-secreto", parsed.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Store_tells_the_fallback_once_per_record_type()
    {
        // A trailing comma: only the serializer takes it.
        const string odd = "{\"entity\":[{\"id\":11,\"entries\":[{\"id\":901,\"period\":\"sem data\"},]}],\"pad\":\"" +
                           "xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}";
        using var peer = Loopback.Peer();
        peer.On("GET", "v4/corretores", ScriptedAnswer.Json(200, odd));
        peer.On("GET", "v4/executivos-corretores", ScriptedAnswer.Json(200, odd));
        using var app = new TestApp(peer.BaseUrl);
        app.SignIn(57, "tok", roleId: 2);

        // Both endpoints give the same record type, so the second load meets an already reported
        // fallback. Waiting for one reply before starting the next load keeps the two apart.
        foreach (var start in new Action<Action<bool>>[] { cb => app.Db.LoadData(cb, -1), cb => app.Db.LoadExecutivosData(cb, 9, "SUL", "Capital") })
        {
            var reply = new Reply();
            start(reply.Callback);
            Assert.True(app.RunUntil(() => reply.Called));
            Assert.True(reply.Single);
        }

        Assert.Null(Assert.Single(Assert.Single(app.Db.extratos).entries).period);
        // Compares the whole filtered list, so a second notice from the second load would fail
        // here as surely as a missing one.
        Assert.Equal(["Leitor rápido não leu ExtratoData_Exe; lido pelo Newtonsoft"], app.DebugLines.Where(l => l.StartsWith("Leitor", StringComparison.Ordinal)));
    }
}
