using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "v4/corretores" (the statements of the user named by <c>user</c>: a brokerage's own, or an
/// executive's or specialist's portfolio) and "v4/executivos-corretores" (the portfolio of the
/// executive named by <c>suser</c>). The named user must be the token's owner or below him.
/// </summary>
public static class StatementEndpoints
{
    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapGet("v4/corretores", BrokeragesAsync);
        api.MapGet("v4/executivos-corretores", ExecutivePortfolioAsync);
    }

    private static async Task<IResult> BrokeragesAsync(HttpContext context, ServerContext server)
    {
        var ct = context.RequestAborted;
        await using var connection = await server.Database.OpenAsync(ct);
        var caller = await Caller.TokenOwnerAsync(connection, RequestValues.Query(context, "token"), ct);
        if (caller.User is null)
        {
            return caller.Refusal!;
        }
        if (RequestValues.Int(RequestValues.Query(context, "user")) is not { } target)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        return await StatementsOfAsync(connection, server, caller.User, target, ct);
    }

    private static async Task<IResult> ExecutivePortfolioAsync(HttpContext context, ServerContext server)
    {
        var ct = context.RequestAborted;
        await using var connection = await server.Database.OpenAsync(ct);
        var caller = await Caller.SessionUserAsync(connection, RequestValues.Query(context, "user"), RequestValues.Query(context, "token"), ct);
        if (caller.User is null)
        {
            return caller.Refusal!;
        }
        if (RequestValues.Int(RequestValues.Query(context, "suser")) is not { } executive)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        return await StatementsOfAsync(connection, server, caller.User, executive, ct);
    }

    private static async Task<IResult> StatementsOfAsync(SqliteConnection connection, ServerContext server, UserRow caller, int target, CancellationToken ct)
    {
        if (caller.IsExperts || !await Visibility.CanSeeAsync(connection, caller.Id, target, server.Database.LargeFlag, ct))
        {
            return Answers.Refuse(Answers.Denied);
        }
        var owner = target == caller.Id ? caller : await UserRow.FindAsync(connection, target, ct);
        if (owner is null || owner.IsExperts)
        {
            return Answers.Refuse(Answers.Denied);
        }
        if (owner.IsBrokerage)
        {
            return Answers.Json(await StatementQueries.OwnAsync(connection, owner.Id, ct));
        }
        if (owner.HoldsPortfolio)
        {
            return Answers.Json(await StatementQueries.PortfolioAsync(connection, owner.Id, server.Database.LargeFlag, ct));
        }
        return Answers.Refuse(Answers.NoPortfolio);
    }
}
