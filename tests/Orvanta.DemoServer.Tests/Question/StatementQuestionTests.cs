/*
 * Checks the question of the month from both ends: statement lists from v4/corretores, where
 * Questions picks out which entries carry one, and answers posted to pergunta/resposta, whose
 * stored form is read back with KeptAsync. The tests share one server and its database, and their
 * order is not fixed. They therefore divide the questions: only the accepted-answer test answers
 * 701, and 702 must stay unanswered because the other tests expect it open and empty.
 */
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Endpoints;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Tests.Question;

/// <summary>The question of the month on statements and "pergunta/resposta" over real HTTP: who is asked, what is kept, what is refused.</summary>
public sealed class StatementQuestionTests(StatementQuestionFixture server) : IClassFixture<StatementQuestionFixture>
{
    /// <summary>
    /// These ids must match the seeded questions, since SeededText looks them up, and the literal
    /// cid and pid values in the tests repeat them.
    /// </summary>
    private const int PrivateQuestion = 701;
    private const int ExclusiveQuestion = 702;
    private const int PrivateId = 1006;
    private const int ExclusiveId = 1002;

    /// <summary>The question on each entry of a statement-list answer: (brokerage, list, question id or null).</summary>
    private static List<(int Brokerage, string List, int? Question)> Questions(string body) =>
        [.. from list in new[] { "entity", "entityLast", "entityLast2" }
            from brokerage in Json.List(body, list)
            from entry in brokerage.GetProperty("entries").EnumerateArray()
            select (brokerage.Int("id"), list, entry.TryGetProperty("pergunta_mes", out var q) ? q.Int("id_pergunta") : (int?)null)];

    private async Task<string> StatementsAsync(Session session) =>
        await server.Api.GetAsAsync(session, "v4/corretores");

    private Task<string> AnswerAsync(Session session, params (string Key, string Value)[] fields) =>
        server.Api.PostFormAsync("pergunta/resposta", [("user", session.IdText), ("token", session.Token), .. fields]);

    [Fact]
    public async Task Only_the_private_and_exclusive_demo_brokerages_are_asked_and_only_on_their_current_statement()
    {
        var executive = await server.Api.LoginAsync(NamedAccounts.Executive);
        var asked = Questions(await StatementsAsync(executive)).Where(q => q.Question != null).ToList();
        // Question 702 must be there, which also keeps the checks below from passing on an empty
        // list.
        Assert.Contains((ExclusiveId, "entity", (int?)ExclusiveQuestion), asked);
        Assert.All(asked, q => Assert.Equal("entity", q.List));
        // A subset, not equality: once the accepted-answer test has run, brokerage 1006 is no
        // longer asked.
        Assert.Subset(new HashSet<int> { PrivateId, ExclusiveId }, asked.Select(q => q.Brokerage).ToHashSet());

        var exclusive = await server.Api.LoginAsync(NamedAccounts.ExclusiveBrokerage);
        var entry = Json.List(await StatementsAsync(exclusive))[0].GetProperty("entries")[0].GetProperty("pergunta_mes");
        Assert.Equal(SeededText(ExclusiveQuestion), entry.Text("pergunta"));
        Assert.Equal(0, entry.Int("id_place"));
        Assert.False(entry.TryGetProperty("response", out _));

        // This private account is expected to get no question. The account that answers for
        // brokerage 1006 is StatementQuestionSeeder.PrivateBrokerage, so the two are not
        // interchangeable here.
        foreach (var document in new[] { NamedAccounts.PrivateBrokerage, NamedAccounts.SpecialBrokerage })
        {
            var other = await server.Api.LoginAsync(document);
            Assert.All(Questions(await StatementsAsync(other)), q => Assert.Null(q.Question));
        }
    }

    /// <summary>
    /// Each row is one refusal with its own error text. The executive may answer for 1006, as the
    /// accepted-answer test shows, so pairing it with 702 fails on the question and not on access.
    /// A blank resposta and a missing one give different errors.
    /// </summary>
    public static TheoryData<string, string, (string, string)[], string> Refusals => new()
    {
        { "an unknown question", NamedAccounts.ExclusiveBrokerage, [("cid", "1002"), ("pid", "999"), ("resposta", "Sim")], StatementQuestionEndpoints.UnknownQuestion },
        { "the brokerage id 0", NamedAccounts.Executive, [("cid", "0"), ("pid", "702"), ("resposta", "Sim")], StatementQuestionEndpoints.OtherBrokerage },
        { "another brokerage's question", NamedAccounts.Executive, [("cid", "1006"), ("pid", "702"), ("resposta", "Sim")], StatementQuestionEndpoints.OtherBrokerage },
        { "a brokerage the caller cannot see", Storage.StatementQuestionSeeder.PrivateBrokerage, [("cid", "1002"), ("pid", "702"), ("resposta", "Sim")], Answers.Denied },
        { "a blank answer", NamedAccounts.ExclusiveBrokerage, [("cid", "1002"), ("pid", "702"), ("resposta", "  ")], StatementQuestionEndpoints.BlankAnswer },
        { "an overlong answer", NamedAccounts.ExclusiveBrokerage, [("cid", "1002"), ("pid", "702"), ("resposta", new string('a', 501))], StatementQuestionEndpoints.LongAnswer },
        { "no answer at all", NamedAccounts.ExclusiveBrokerage, [("cid", "1002"), ("pid", "702")], Answers.BadRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Refused_answers_say_why_and_keep_nothing(string _, string document, (string, string)[] fields, string error)
    {
        var session = await server.Api.LoginAsync(document);
        var body = await AnswerAsync(session, fields);

        Json.AssertRefused(body);
        Assert.Equal(error, Json.Root(body).Text("error"));
        // Holds in any test order only while no test gets an answer to 702 accepted. The statement
        // is then read again to see that the question is still open.
        Assert.Empty(await server.KeptAsync(ExclusiveQuestion));
        var exclusive = await server.Api.LoginAsync(NamedAccounts.ExclusiveBrokerage);
        Assert.Contains((ExclusiveId, "entity", (int?)ExclusiveQuestion), Questions(await StatementsAsync(exclusive)));
    }

    [Fact]
    public async Task A_wrong_token_is_refused()
    {
        var session = await server.Api.LoginAsync(NamedAccounts.ExclusiveBrokerage);
        // The fields are written out because AnswerAsync would send the valid token; the rest is a
        // complete answer, so only the token can cause the refusal.
        var body = await server.Api.PostFormAsync("pergunta/resposta",
            ("user", session.IdText), ("token", session.Token + "x"), ("cid", "1002"), ("pid", "702"), ("resposta", "Sim"));
        Json.AssertRefused(body);
        Assert.Empty(await server.KeptAsync(ExclusiveQuestion));
    }

    [Fact]
    public async Task An_accepted_answer_is_kept_as_typed_and_the_statement_stops_asking()
    {
        // The & and = are separators in a form body, and the accents and emoji need several bytes
        // each, so the text comes back whole only if encoding and decoding agree.
        const string typed = "Vida & Dental = ação já 🚀";
        var executive = await server.Api.LoginAsync(NamedAccounts.Executive);

        var body = Json.Root(await AnswerAsync(executive, ("cid", "1006"), ("pid", "701"), ("resposta", typed)));

        Assert.True(body.GetProperty("response").GetBoolean());
        Assert.Equal(PrivateQuestion, body.Int("id_pergunta"));
        Assert.Equal(SeededText(PrivateQuestion), body.Text("pergunta"));
        // The answer is stored under the user who sent it, here the executive, together with the
        // brokerage it was given for.
        Assert.Equal([(executive.Id, PrivateId, typed)], await server.KeptAsync(PrivateQuestion));
        // One user's answer closes the question for the brokerage: its own login is no longer
        // asked either, though its answer is still accepted below.
        var privateBrokerage = await server.Api.LoginAsync(Storage.StatementQuestionSeeder.PrivateBrokerage);
        Assert.All(Questions(await StatementsAsync(privateBrokerage)), q => Assert.Null(q.Question));
        Assert.DoesNotContain(Questions(await StatementsAsync(executive)), q => q.Brokerage == PrivateId && q.Question != null);

        // The same user answering again replaces his answer; the brokerage's own answer is kept beside it.
        Json.Root(await AnswerAsync(executive, ("cid", "1006"), ("pid", "701"), ("resposta", "Previdência")));
        Assert.True(Json.Root(await AnswerAsync(privateBrokerage, ("cid", "1006"), ("pid", "701"), ("resposta", "Auto"))).GetProperty("response").GetBoolean());
        // The comparison is ordered: the executive's row, replaced in place of a second one, comes
        // before the brokerage's.
        Assert.Equal([(executive.Id, PrivateId, "Previdência"), (privateBrokerage.Id, PrivateId, "Auto")], await server.KeptAsync(PrivateQuestion));
    }

    /// <summary>
    /// Single throws when the id is missing or seeded twice, so a changed seed fails here at once.
    /// </summary>
    private static string SeededText(int id) =>
        Storage.StatementQuestionSeeder.Questions.Single(q => q.Id == id).Pergunta;
}
