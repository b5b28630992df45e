using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// Wraps a route in the preamble every route with a caller shares: read the form of a POST
/// (a body that is no form is refused as a bad request), open the connection, find the caller
/// from <c>user</c> and <c>token</c>, and answer the refusal when he is not found.
/// </summary>
public static class WithCaller
{
    /// <summary>GET: <c>token</c> must belong to the user named by <c>user</c>, both in the query.</summary>
    public static Delegate FromQuery(Func<EndpointContext, Task<IResult>> route) =>
        (Func<HttpContext, ServerContext, Task<IResult>>)((http, server) => RunAsync(http, server, form: false, ownerOnly: false, route));

    /// <summary>GET whose <c>user</c> may name someone below the caller: the caller is the owner of <c>token</c>.</summary>
    public static Delegate TokenOwner(Func<EndpointContext, Task<IResult>> route) =>
        (Func<HttpContext, ServerContext, Task<IResult>>)((http, server) => RunAsync(http, server, form: false, ownerOnly: true, route));

    /// <summary>POST (multipart or URL-encoded): <c>token</c> must belong to the user named by <c>user</c>, both in the form.</summary>
    public static Delegate FromForm(Func<EndpointContext, Task<IResult>> route) =>
        (Func<HttpContext, ServerContext, Task<IResult>>)((http, server) => RunAsync(http, server, form: true, ownerOnly: false, route));

    /// <summary>
    /// One path, two forms: a multipart POST carries <c>user</c>, <c>token</c> and its values in the
    /// form and goes to <paramref name="multipart"/>; any other POST (an empty body, as the typed
    /// service sends) carries them in the query string and goes to <paramref name="query"/>.
    /// </summary>
    public static Delegate ByBody(Func<EndpointContext, Task<IResult>> multipart, Func<EndpointContext, Task<IResult>> query) =>
        (Func<HttpContext, ServerContext, Task<IResult>>)((http, server) => IsMultipart(http.Request)
            ? RunAsync(http, server, form: true, ownerOnly: false, multipart)
            : RunAsync(http, server, form: false, ownerOnly: false, query));

    private static bool IsMultipart(HttpRequest request) =>
        request.ContentType?.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase) == true;

    private static async Task<IResult> RunAsync(
        HttpContext http, ServerContext server, bool form, bool ownerOnly, Func<EndpointContext, Task<IResult>> route)
    {
        var ct = http.RequestAborted;
        IFormCollection? values = null;
        if (form)
        {
            values = await RequestValues.FormAsync(http);
            if (values is null)
            {
                return Answers.Refuse(Answers.BadRequest);
            }
        }
        await using var connection = await server.Database.OpenAsync(ct);
        string? Read(string key) => values is null ? RequestValues.Query(http, key) : RequestValues.Value(values, key);
        var caller = ownerOnly
            ? await Caller.TokenOwnerAsync(connection, Read("token"), ct)
            : await Caller.SessionUserAsync(connection, Read("user"), Read("token"), ct);
        if (caller.User is not { } user)
        {
            return caller.Refusal ?? Answers.Refuse(Answers.InvalidToken);
        }
        return await route(new EndpointContext(http, server, connection, user, values));
    }
}
