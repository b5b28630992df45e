using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "experts/reconhecimento": every recognition ranking, the same for every experts user, as a form POST of
/// the caller's <c>user</c> and <c>token</c>. Picture addresses point at this server, as the request reached it.
/// </summary>
public static class RecognitionEndpoints
{
    public static void Map(IEndpointRouteBuilder api) =>
        api.MapPost("experts/reconhecimento", WithCaller.FromForm(RankingsAsync));

    private static async Task<IResult> RankingsAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        var request = context.Http.Request;
        var pictures = $"{request.Scheme}://{request.Host}{request.PathBase}/api/{PictureEndpoints.Route}";
        return Answers.Json(await RecognitionQueries.AnswerAsync(context.Connection, pictures, context.Ct));
    }
}
