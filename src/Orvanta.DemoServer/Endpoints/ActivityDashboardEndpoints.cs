using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "experts/link_atividades/grafico": a form POST of the caller's <c>user</c> and <c>token</c> and the filter's
/// chosen values ("agencia[0]", ..., "ano[0]"); answers the activity dashboard of the reports the caller may
/// see that pass the filter (zero counts when none do) and the filter options he may pick.
/// </summary>
public static class ActivityDashboardEndpoints
{
    public static void Map(IEndpointRouteBuilder api) =>
        api.MapPost("experts/link_atividades/grafico", WithCaller.FromForm(GraphAsync));

    private static async Task<IResult> GraphAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts
            || await ActivityDashboardScope.ForAsync(context.Connection, context.Caller.Id, context.Ct) is not { } scope)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        var filter = ActivityDashboardFilter.Read(context.Value);
        var today = context.Server.Today;
        var graph = await ActivityDashboardQueries.GraphAsync(context.Connection, scope, filter, today, context.Ct);
        var options = await ActivityDashboardOptions.ForAsync(context.Connection, scope, today, context.Ct);
        return Answers.Json(new GraphRespWire { grafico = graph, filters = options });
    }
}
