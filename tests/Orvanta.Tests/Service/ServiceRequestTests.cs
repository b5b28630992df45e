/*
 * Looks at service requests from the server's side: the loopback peer records what arrives, and
 * the tests compare its method, query and body. Parameters are collected in QueryParams and sent
 * by SendRequest, whose text argument for a body has to be empty. Other tests cover calls refused
 * before sending and what the log may say about a request. Each test has its own session, so
 * recorded requests do not mix.
 */
using System.Globalization;
using Orvanta.Data;
using Orvanta.Service;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using static Orvanta.Service.BaseService;

namespace Orvanta.Tests.Service;

/// <summary>How a service request reaches the server: method, path, query order and encoding, empty body.</summary>
public sealed class ServiceRequestTests
{
    private const string Accepted = """{"response":true}""";

    [Fact]
    public void Parameters_travel_in_the_query_in_order_with_typed_values_written_for_the_server()
    {
        using var s = new ServiceSession();
        s.Peer.On("POST", "probe", ScriptedAnswer.Json(200, Accepted));
        var service = s.AddService();
        var query = new QueryParams()
            .Add("user", 57)
            .Add("name", "Silva & Filhos São Paulo")
            .Add("active", true)
            .Add("archived", false)
            .Add("lat", -23.5505)
            .Add("amount", 1234.5m)
            .Add("count", 3_000_000_000L);

        // pt-BR writes "-23,5505" and "1.234,5": the server reads the invariant form.
        var culture = CultureInfo.CurrentCulture;
        // Set right before the call, so that the query is written and sent while the comma culture
        // is active.
        CultureInfo.CurrentCulture = new CultureInfo("pt-BR");
        try
        {
            s.Single<ApiResponse>(done => service.SendRequest(RequestMethod.Post, "probe", query, "", done));
        }
        finally
        {
            // Restored even if the request fails, since the culture would otherwise leak into
            // whatever runs next in this context.
            CultureInfo.CurrentCulture = culture;
        }

        var request = s.Peer.WaitFor("probe");
        Assert.Equal("POST", request.Method);
        // Booleans travel as .NET writes them, with a capital letter, and the long exceeds the
        // 32-bit range.
        Assert.Equal(Bodies.Pairs("user", "57", "name", "Silva & Filhos São Paulo", "active", "True", "archived", "False",
            "lat", "-23.5505", "amount", "1234.5", "count", "3000000000"), request.Query);
        // A POST too sends its parameters in the query alone, with no body and no chunked
        // encoding.
        Assert.Empty(request.BodyBytes);
        Assert.False(request.IsChunked);
        // The value with a blank, an accent and "&" stays one parameter: escaped, nothing raw in the query.
        Assert.StartsWith("user=57&name=Silva%20%26%20Filhos%20S%C3%A3o%20Paulo&active=True", request.RawQuery);
        // Seven parameters need six separators; the "&" inside the name is sent as %26 and adds
        // none.
        Assert.Equal(6, request.RawQuery.Count(ch => ch == '&'));
    }

    [Fact]
    public void A_request_without_parameters_has_no_question_mark()
    {
        using var s = new ServiceSession();
        s.Peer.On("GET", "user/update", ScriptedAnswer.Json(200, Accepted));
        var service = s.AddService();

        s.Single<ApiResponse>(done => service.SendRequest(RequestMethod.Get, "user/update", new QueryParams(), "", done));

        var request = s.Peer.WaitFor("user/update");
        Assert.Equal("GET", request.Method);
        // The raw target must end with the path, so even a bare trailing "?" would fail.
        Assert.EndsWith("/api/user/update", request.RawTarget);
    }

    [Fact]
    public void An_unknown_method_or_a_body_is_refused_at_once_and_nothing_is_sent()
    {
        using var s = new ServiceSession();
        var service = s.AddService();
        var called = false;

        // Thrown by the call itself, before any request task exists.
        var method = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            // The returned task is discarded on purpose: an exception stored in it would go
            // unseen, so the assertion holds only if the call itself throws.
            _ = service.SendRequest<ApiResponse>((RequestMethod)2, "user/update", new QueryParams(), "", _ => called = true);
        });
        Assert.Equal("method", method.ParamName);
        Assert.Throws<ArgumentException>(() =>
        {
            _ = service.SendRequest<ApiResponse>(RequestMethod.Post, "user/update", new QueryParams(), "a=b", _ => called = true);
        });

        // Keeps stepping frames for the default half second, to catch a handler call or a request
        // that comes late.
        Assert.False(s.CalledWithin(() => called || s.Peer.Requests.Count > 0));
    }

    [Fact]
    public void A_key_is_set_once()
    {
        var query = new QueryParams().Add("user", 57);
        Assert.Throws<ArgumentException>(() => query.Add("user", 58));
        // The rejected second Add leaves the first value in place.
        Assert.Equal("57", query["user"]);
    }

    [Fact]
    public void No_log_line_carries_a_url_with_its_query_or_the_token()
    {
        using var s = new ServiceSession();
        // Four queued answers are used up in order: success, server error, JSON cut short and a
        // dropped connection. Each takes another way through the service, and so may log other
        // text.
        s.Peer.Enqueue("GET", "user/update", ScriptedAnswer.Json(200, Accepted));
        s.Peer.Enqueue("GET", "user/update", ScriptedAnswer.Json(500, Accepted));
        s.Peer.Enqueue("GET", "user/update", ScriptedAnswer.Json(200, "{\"response\":"));
        s.Peer.Enqueue("GET", "user/update", ScriptedAnswer.CloseConnection());
        var service = s.AddService();

        for (var i = 0; i < 4; i++)
            s.Single<ApiResponse>(done => service.NeedsUpdate(done));

        var lines = s.App.Log.Entries.Select(e => e.Text).ToList();
        // Shows that the service did log; without it, the next check would pass on a silent log.
        Assert.Contains(lines, l => l.StartsWith("Service response: "));
        // The check for "?" catches a query whatever its parameters are, so no logged text in this
        // run may contain a question mark at all.
        Assert.DoesNotContain(lines, l => l.Contains('?') || l.Contains("user=") || l.Contains(ServiceSession.Token));
    }
}
