using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "geoloc/save": a form POST of the caller's <c>user</c> and <c>token</c> and <c>json</c>, a JSON array of at
/// most 200 positions (<c>time</c>, <c>latitude</c>, <c>longitude</c>). The positions are kept; the answer is
/// the latest time stamp held for the caller. A body that is not such an array is refused whole.
/// </summary>
public static class GeolocEndpoints
{
    public const string TooMany = "Envie no máximo 200 posições por vez";

    public static void Map(IEndpointRouteBuilder api) =>
        api.MapPost("geoloc/save", WithCaller.FromForm(SaveAsync));

    private static async Task<IResult> SaveAsync(EndpointContext context)
    {
        var positions = GeolocBatch.Read(context.Value("json"), out var tooMany);
        if (positions is null)
        {
            return Answers.Refuse(tooMany ? TooMany : Answers.BadRequest);
        }
        var last = await GeolocQueries.SaveAsync(context.Connection, context.Caller.Id, positions, DateTime.UtcNow, context.Ct);
        return Answers.Json(new LocRespWire { lastTime = last });
    }
}
