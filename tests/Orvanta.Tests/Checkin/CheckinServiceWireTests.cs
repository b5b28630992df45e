/*
 * Checks the requests that CheckinService sends and how its answers are read, without the check-in
 * screen. Each wire test adds the service to the current scene of a ServiceSession, starts one
 * operation and looks at the answer handed to the callback or at the request the peer recorded.
 * One table drives the request test: Start maps an operation's name to the service call, and the
 * table's row holds the method, path and query expected from it. The arguments in Start and the
 * values in the table must therefore be changed together.
 */
using System.Globalization;
using Orvanta.Data;
using Orvanta.Service;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using Orvanta.Tests.Service;

namespace Orvanta.Tests.Checkin;

/// <summary>The six check-in operations on the wire: method, path, every value in the query in order, an empty body.</summary>
public sealed class CheckinServiceWireTests
{
    private const string Accepted = """{"response":true}""";

    /// <summary>
    /// Each query is a flat list of alternating keys and values in the order they are sent, which
    /// Bodies.Pairs turns into pairs. The -3 and 2147483647 show that negative and largest ids pass
    /// unchanged, and "True" is how .NET writes a bool.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Operations => new()
    {
        { "search", "POST", "companies", ["term", "Padaria São João & Filhos", "user", "57", "token", ServiceSession.Token] },
        { "nearby", "GET", "companiesNearby", ["lat", "-23.5505", "lng", "-46.6333", "user", "57", "token", ServiceSession.Token] },
        { "question", "GET", "pergunta/mes", ["place_id", "12", "user", "57", "token", ServiceSession.Token] },
        { "checkin", "POST", "companyCheck/in", ["place_id", "12", "lat", "-23.5505", "lng", "-46.6333", "user", "57", "token", ServiceSession.Token, "online", "True"] },
        { "answer", "POST", "pergunta/mes", ["place_id", "-3", "pergunta_id", "501", "resposta", "Vida e previdência", "user", "57", "token", ServiceSession.Token] },
        { "checkout", "POST", "companyCheck/out", ["check_id", "2147483647", "user", "57", "token", ServiceSession.Token] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_values_in_the_query_in_order_with_an_empty_body(string operation, string method, string path, string[] query)
    {
        using var s = new ServiceSession();
        s.Peer.On(method, path, ScriptedAnswer.Json(200, Accepted));
        var service = AddService(s);

        // pt-BR would write "-23,5505": the server reads the invariant form.
        var culture = CultureInfo.CurrentCulture;
        // Set before the call, because the numbers are turned into text while the request is being
        // built.
        CultureInfo.CurrentCulture = new CultureInfo("pt-BR");
        try
        {
            var answer = s.Single<ApiResponse>(done => Start(service, operation, done));
            Assert.True(answer.response);
        }
        finally
        {
            // Restored even when the assertion fails, so the Brazilian culture doesn't carry over
            // into other tests.
            CultureInfo.CurrentCulture = culture;
        }

        var request = s.Peer.WaitFor(path);
        Assert.Equal(method, request.Method);
        Assert.Equal(Bodies.Pairs(query), request.Query);
        Assert.Empty(request.BodyBytes);
        // The parsed query above can't show the encoding, so the raw text is checked as well: a
        // space is %20 and not a plus, "ã" is its two UTF-8 bytes, and the "&" is %26 because a
        // bare one would end the term early.
        if (operation == "search")
            Assert.StartsWith("term=Padaria%20S%C3%A3o%20Jo%C3%A3o%20%26%20Filhos&user=57", request.RawQuery, StringComparison.Ordinal);
    }

    [Fact]
    public void Records_read_as_the_server_writes_them_and_a_question_without_options_is_free_text()
    {
        // Options is never null in these cases: a missing "multi" and a null one both give an
        // empty list, and a blank entry is dropped.
        Assert.Empty(BaseService.FormatResponse<MonthlyQuestion>("""{"response":true,"pergunta_id":5,"pergunta":"Como vai?","place_id":9}""").Options);
        Assert.Empty(BaseService.FormatResponse<MonthlyQuestion>("""{"response":true,"multi":null}""").Options);
        Assert.Equal(["A", "B"], BaseService.FormatResponse<MonthlyQuestion>("""{"response":true,"multi":["A"," ","B"]}""").Options);
        // The unknown key "extra" must not stop the record from being read.
        var result = BaseService.FormatResponse<CheckinResult>("""{"response":true,"check_id":77,"checkin":{"id":77,"user_id":57,"place_id":12},"extra":1}""");
        Assert.Equal((77, 57, 12), (result.check_id, result.checkin!.user_id, result.checkin.place_id));
        var empty = BaseService.FormatResponse<CheckinSearch>("""{"response":true,"places":[]}""");
        Assert.True(empty.response);
        Assert.Empty(empty.places!);
    }

    [Fact]
    public void Without_network_the_handler_fires_once_with_the_failure()
    {
        using var s = new ServiceSession(ServiceSession.NetworkOff);
        var service = AddService(s);

        var answer = s.Single<CheckinSearch>(done => service.ListCompaniesNearby(-23.5505f, -46.6333f, done));

        Assert.False(answer.response);
        Assert.False(string.IsNullOrWhiteSpace(answer.error));
        // The list is null after a failure, whereas a successful search without results has an
        // empty one.
        Assert.Null(answer.places);
        // No line of the log carries the position or the token.
        Assert.DoesNotContain(s.App.Log.Lines, l => l.Contains("23.55", StringComparison.Ordinal) || l.Contains(ServiceSession.Token, StringComparison.Ordinal));
    }

    [Fact]
    public void An_answer_that_is_not_json_reaches_the_handler_as_a_failure()
    {
        using var s = new ServiceSession();
        // The HTML comes with status 200, so the failure has to come from reading the body.
        s.Peer.On("POST", "companyCheck/in", ScriptedAnswer.Text(200, "<html>Gateway</html>"));
        var service = AddService(s);

        var answer = s.Single<CheckinResult>(done => service.ConfirmCheckin(1, 1, 1, false, done));

        Assert.False(answer.response);
        Assert.Equal(RequestFailure.BadAnswer, answer.Failure());
    }

    [Fact]
    public void A_second_service_removes_itself_and_the_first_stays_the_instance()
    {
        using var s = new ServiceSession();
        var first = AddService(s);
        var second = AddService(s, "Other");

        Assert.Same(first, CheckinService.Instance(s.App.App));
        // The second component is gone from its own element, although the reference to it still
        // leads there.
        Assert.Null(second.Element.GetComponent<CheckinService>());
    }

    /// <summary>
    /// Needs a loaded scene. The name only tells the child elements apart, so a second service can
    /// sit beside the first.
    /// </summary>
    private static CheckinService AddService(ServiceSession s, string name = "Checkin") =>
        s.App.App.Scenes.Current!.Root.AddChild(name).AddComponent<CheckinService>();

    /// <summary>
    /// One callback type serves every operation because Action is contravariant: a handler of
    /// ApiResponse is accepted where a handler of a derived answer is wanted. An unknown name falls
    /// through to the check-out, so a new row in the table needs its own case here.
    /// </summary>
    private static void Start(CheckinService service, string operation, Action<ApiResponse> done)
    {
        switch (operation)
        {
            case "search": service.SearchCompanies("Padaria São João & Filhos", done); break;
            case "nearby": service.ListCompaniesNearby(-23.5505f, -46.6333f, done); break;
            case "question": service.GetMonthlyQuestion(12, done); break;
            case "checkin": service.ConfirmCheckin(12, -23.5505f, -46.6333f, true, done); break;
            case "answer": service.AnswerQuestion(-3, 501, "Vida e previdência", done); break;
            default: service.ConfirmCheckout(int.MaxValue, done); break;
        }
    }
}
