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
        api.MapGet("v4/corretores", WithCaller.TokenOwner(c => StatementsOfAsync(c, "user")));
        api.MapGet("v4/executivos-corretores", WithCaller.FromQuery(c => StatementsOfAsync(c, "suser")));
    }

    private static async Task<IResult> StatementsOfAsync(EndpointContext context, string targetKey)
    {
        if (context.Number(targetKey) is not { } target)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        var caller = context.Caller;
        var connection = context.Connection;
        if (caller.IsExperts || !await Visibility.CanSeeAsync(connection, caller.Id, target, context.LargeFlag, context.Ct))
        {
            return Answers.Refuse(Answers.Denied);
        }
        var owner = target == caller.Id ? caller : await UserRow.FindAsync(connection, target, context.Ct);
        if (owner is null || owner.IsExperts)
        {
            return Answers.Refuse(Answers.Denied);
        }
        if (owner.IsBrokerage)
        {
            return await AnswerAsync(context, await StatementQueries.OwnAsync(connection, owner.Id, context.Ct));
        }
        if (owner.HoldsPortfolio)
        {
            return await AnswerAsync(context, await StatementQueries.PortfolioAsync(connection, owner.Id, context.LargeFlag, context.Ct));
        }
        return Answers.Refuse(Answers.NoPortfolio);
    }

    /// <summary>The answer is written here, while the connection the route holds is open, and read as it goes.</summary>
    private static async Task<IResult> AnswerAsync(EndpointContext context, StatementListing listing)
    {
        await StatementListAnswer.WriteAsync(context.Http.Response, context.Connection, listing, context.Ct);
        return Results.Empty;
    }
}
