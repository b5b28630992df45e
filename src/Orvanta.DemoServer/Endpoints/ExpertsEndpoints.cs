/*
 * Serves two form routes that are open to experts callers only, a test each handler makes before
 * anything else. The statement is built on request from the brokerage and its plan, as of the
 * server's Today, while the acceptance is written by ExpertAcceptance and then logged.
 */
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "experts/extrato/{id}" (a brokerage's current statement, for the brokerage itself or a manager above it)
/// and "experts/aceite" (the caller accepts the programme terms). Both are form POSTs of the caller's own
/// <c>user</c> and <c>token</c>.
/// </summary>
public static class ExpertsEndpoints
{
    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("experts/extrato/{id}", WithCaller.FromForm(StatementAsync));
        api.MapPost("experts/aceite", WithCaller.FromForm(AcceptAsync));
    }

    private static async Task<IResult> StatementAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        // The id is part of the path, so it is read from the route values; context.Number would
        // look in the form. A missing or non-numeric id ends as null and is refused.
        if (RequestValues.Number(context.Http.Request.RouteValues["id"] as string) is not { } id)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        // The access test runs first and short-circuits, so the brokerage is loaded only for a
        // caller who may open it. A forbidden id and one that is not found get the same answer.
        if (!await ExpertAccess.MayOpenAsync(context.Connection, context.Caller.Id, id, context.Ct)
            || await ExpertQueries.BrokerageAsync(context.Connection, id, context.Ct) is not { } found)
        {
            return Answers.Refuse(Answers.Denied);
        }
        var (brokerage, plan) = found;
        var statement = ExpertStatementFactory.Build(brokerage.id, brokerage.grupo_expert, plan.Statement, context.Server.Today);
        return Answers.Json(new ExpertExtratoRespWire { extrato = statement });
    }

    private static async Task<IResult> AcceptAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        // The server's day with the machine's time of day, so the acceptance falls on the day the
        // rest of the demo shows.
        var now = context.Server.Today.Add(DateTime.Now.TimeOfDay);
        var aceite = await ExpertAcceptance.AcceptAsync(context.Connection, context.Caller.Id, now, context.Ct);
        // The role test above does not settle it: the acceptance can still yield null, and then
        // nothing is logged.
        if (aceite is null)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        context.Server.Log($"aceite experts: usuário {context.Caller.Id} aceitou o regulamento");
        return Answers.Json(new AceiteResultWire { aceite = aceite });
    }
}
