using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Security;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "entry/log" (a statement was seen) and "analytics/new" (a usage event). Usage events are
/// accepted without a token too (after a logout the app sends user 0); they are only recorded,
/// marked as verified when the token belongs to the user, and decide nothing.
/// </summary>
public static class ActivityEndpoints
{
    private const int MaxActionLength = 200;
    private const int MaxDescriptionLength = 1000;

    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("entry/log", WithCaller.FromForm(EntryLogAsync));
        api.MapPost("analytics/new", AnalyticsAsync);
    }

    private static async Task<IResult> EntryLogAsync(EndpointContext context)
    {
        // The app sends the brokerage's id, or 0 for a statement it opened from a remote search.
        if (context.Number("entry_id") is not { } entry || entry < 0)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        var caller = context.Caller;
        if (entry != 0 && !await Visibility.CanSeeAsync(context.Connection, caller.Id, entry, context.LargeFlag, context.Ct))
        {
            return Answers.Refuse(Answers.Denied);
        }
        await ActivityLog.RecordEntryAsync(context.Connection, caller.Id, entry, context.Ct);
        return Answers.Ok();
    }

    private static async Task<IResult> AnalyticsAsync(HttpContext context, ServerContext server)
    {
        var ct = context.RequestAborted;
        var form = await RequestValues.FormAsync(context);
        var action = form is null ? null : RequestValues.Value(form, "action");
        var user = form is null ? null : RequestValues.Number(RequestValues.Value(form, "user") ?? "0");
        var description = form is null ? null : RequestValues.Value(form, "description");
        if (string.IsNullOrEmpty(action) || action.Length > MaxActionLength || user is null || description?.Length > MaxDescriptionLength)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        await using var connection = await server.Database.OpenAsync(ct);
        var token = RequestValues.Value(form!, "token");
        var verified = token is not null && await TokenStore.OwnerAsync(connection, token, ct) == user;
        await ActivityLog.RecordEventAsync(connection, action, user.Value, verified, description, ct);
        return Answers.Ok();
    }
}
