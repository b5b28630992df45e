using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "diretores", "gerentes" and "executivos": the people one level down. <c>suser</c> names the
/// node and must be the caller or below him; <c>diretoria</c> and <c>regional</c> are accepted
/// as the app sends them but the node alone decides the list.
/// </summary>
public static class HierarchyEndpoints
{
    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapGet("diretores", DirectorsAsync);
        api.MapGet("gerentes", (HttpContext c, ServerContext s) => BelowNodeAsync(c, s, HierarchyQueries.ManagersAsync));
        api.MapGet("executivos", (HttpContext c, ServerContext s) => BelowNodeAsync(c, s, HierarchyQueries.ExecutivesAsync));
    }

    private static async Task<IResult> DirectorsAsync(HttpContext context, ServerContext server)
    {
        var ct = context.RequestAborted;
        await using var connection = await server.Database.OpenAsync(ct);
        var caller = await Caller.SessionUserAsync(connection, RequestValues.Query(context, "user"), RequestValues.Query(context, "token"), ct);
        if (caller.User is null)
        {
            return caller.Refusal!;
        }
        if (caller.User.IsExperts || caller.User.RoleId is not (Roles.Administrator or Roles.DirectorLevelAdministrator))
        {
            return Answers.Refuse(Answers.Denied);
        }
        return Answers.Json(new ListWire<ManagerDataWire> { entity = await HierarchyQueries.DirectorsAsync(connection, caller.User.Id, ct) });
    }

    private static async Task<IResult> BelowNodeAsync(
        HttpContext context, ServerContext server, Func<Microsoft.Data.Sqlite.SqliteConnection, int, CancellationToken, Task<List<ManagerDataWire>>> list)
    {
        var ct = context.RequestAborted;
        await using var connection = await server.Database.OpenAsync(ct);
        var caller = await Caller.SessionUserAsync(connection, RequestValues.Query(context, "user"), RequestValues.Query(context, "token"), ct);
        if (caller.User is null)
        {
            return caller.Refusal!;
        }
        if (RequestValues.Int(RequestValues.Query(context, "suser")) is not { } node)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        if (caller.User.IsExperts || !await Visibility.CanSeeAsync(connection, caller.User.Id, node, server.Database.LargeFlag, ct))
        {
            return Answers.Refuse(Answers.Denied);
        }
        return Answers.Json(new ListWire<ManagerDataWire> { entity = await list(connection, node, ct) });
    }
}
