using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Queries;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// What a route that knows its caller works with: the request, the open connection (closed when
/// the route returns), the caller and, for a POST, its form.
/// </summary>
public sealed class EndpointContext(HttpContext http, ServerContext server, SqliteConnection connection, UserRow caller, IFormCollection? form)
{
    public HttpContext Http { get; } = http;

    public ServerContext Server { get; } = server;

    public SqliteConnection Connection { get; } = connection;

    public UserRow Caller { get; } = caller;

    public CancellationToken Ct => Http.RequestAborted;

    /// <summary>The flag the visibility queries compare with a row's <c>large</c> column.</summary>
    public int LargeFlag => Server.Database.LargeFlag;

    /// <summary>A value of the form for a POST, of the query string otherwise.</summary>
    public string? Value(string key) => form is null ? RequestValues.Query(Http, key) : RequestValues.Value(form, key);

    /// <summary><see cref="Value"/> as a decimal integer, or null when it is missing or not one.</summary>
    public int? Number(string key) => RequestValues.Number(Value(key));
}
