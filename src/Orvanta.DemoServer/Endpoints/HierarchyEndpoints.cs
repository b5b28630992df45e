using Microsoft.Data.Sqlite;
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
        api.MapGet("diretores", WithCaller.FromQuery(DirectorsAsync));
        api.MapGet("gerentes", WithCaller.FromQuery(c => BelowNodeAsync(c, HierarchyQueries.ManagersAsync)));
        api.MapGet("executivos", WithCaller.FromQuery(c => BelowNodeAsync(c, HierarchyQueries.ExecutivesAsync)));
    }

    private static async Task<IResult> DirectorsAsync(EndpointContext context)
    {
        if (context.Caller.IsExperts || context.Caller.RoleId is not (Roles.Administrator or Roles.DirectorLevelAdministrator))
        {
            return Answers.Refuse(Answers.Denied);
        }
        var directors = await HierarchyQueries.DirectorsAsync(context.Connection, context.Caller.Id, context.Ct);
        return Answers.Json(new ListWire<ManagerDataWire> { entity = directors });
    }

    private static async Task<IResult> BelowNodeAsync(
        EndpointContext context, Func<SqliteConnection, int, CancellationToken, Task<List<ManagerDataWire>>> list)
    {
        if (context.Number("suser") is not { } node)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        if (context.Caller.IsExperts || !await Visibility.CanSeeAsync(context.Connection, context.Caller.Id, node, context.LargeFlag, context.Ct))
        {
            return Answers.Refuse(Answers.Denied);
        }
        return Answers.Json(new ListWire<ManagerDataWire> { entity = await list(context.Connection, node, context.Ct) });
    }
}
