using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "experts/notificacao/get" (a page of the caller's notifications: the newest, those older than "antes" or
/// those newer than "depois", ten at most, newest first) and "experts/notificacao/view/{id}" (the caller saw
/// his message {id}). Both are form POSTs of the caller's own <c>user</c> and <c>token</c> and answer the
/// unread count; a message of someone else is refused.
/// </summary>
public static class NotificationEndpoints
{
    /// <param name="newEveryMinute">The demo's stream of new messages (<see cref="NotificationTicker"/>).</param>
    public static void Map(IEndpointRouteBuilder api, bool newEveryMinute)
    {
        api.MapPost("experts/notificacao/get", WithCaller.FromForm(context => GetAsync(context, newEveryMinute)));
        api.MapPost("experts/notificacao/view/{id}", WithCaller.FromForm(ViewAsync));
    }

    private static async Task<IResult> GetAsync(EndpointContext context, bool newEveryMinute)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        int? antes = null, depois = null;
        if (context.Value("antes") is { } before && (antes = RequestValues.Number(before)) is null
            || context.Value("depois") is { } after && (depois = RequestValues.Number(after)) is null)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        var user = context.Caller.Id;
        if (newEveryMinute)
        {
            await NotificationTicker.TickAsync(context.Connection, user, context.Server.Today, DateTime.UtcNow, context.Ct);
        }
        var page = await NotificationQueries.PageAsync(context.Connection, user, antes, depois, context.Ct);
        var unread = await NotificationQueries.UnreadAsync(context.Connection, null, user, context.Ct);
        return Answers.Json(new NotificacaoRespWire { notificacoes = page, qtd_notificacao_nova = unread });
    }

    private static async Task<IResult> ViewAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        if (RequestValues.Number(context.Http.Request.RouteValues["id"] as string) is not { } id)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        if (await NotificationQueries.OwnerAsync(context.Connection, id, context.Ct) != context.Caller.Id)
        {
            return Answers.Refuse(Answers.Denied);
        }
        var now = context.Server.Today.Add(DateTime.Now.TimeOfDay);
        var unread = await NotificationQueries.ViewAsync(context.Connection, context.Caller.Id, id, now, context.Ct);
        return Answers.Json(new NotificacaoRespWire { qtd_notificacao_nova = unread });
    }
}
