using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>"brokers" (the search index of every brokerage below the caller) and "v4/entry/search" (the remote search).</summary>
public static class SearchEndpoints
{
    private const int MaxNameLength = 120;

    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapGet("brokers", WithCaller.FromQuery(IndexAsync));
        api.MapGet("v4/entry/search", WithCaller.FromQuery(SearchAsync));
    }

    private static async Task<IResult> IndexAsync(EndpointContext context)
    {
        if (context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.Denied);
        }
        var items = await SearchQueries.IndexAsync(context.Connection, context.Caller.Id, context.LargeFlag, context.Ct);
        return Answers.Json(new ListWire<SearchItemWire> { entity = items });
    }

    /// <summary>
    /// By <c>name</c> (part of the name, any case, accents or not) or, when no name is given, by
    /// the exact 14-digit <c>document</c>; <c>period</c> "" is this year, "last" and "2yrs" the
    /// years before. No hit answers a short refusal.
    /// </summary>
    private static async Task<IResult> SearchAsync(EndpointContext context)
    {
        int? slot = (context.Value("period") ?? "") switch
        {
            "" => 0,
            "last" => 1,
            "2yrs" => 2,
            _ => null,
        };
        var name = context.Value("name")?.Trim();
        var document = context.Value("document")?.Trim();
        if (string.IsNullOrEmpty(name))
        {
            name = null;
            if (document is null || document.Length != 14 || !document.All(char.IsAsciiDigit))
            {
                return Answers.Refuse(Answers.BadRequest);
            }
        }
        else
        {
            document = null;
            if (name.Length > MaxNameLength)
            {
                return Answers.Refuse(Answers.BadRequest);
            }
        }
        if (slot is null)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        if (context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.Denied);
        }
        var hits = await SearchQueries.FindAsync(
            context.Connection, context.Caller.Id, context.LargeFlag, name, document, slot.Value, context.Ct);
        return hits.Count == 0 ? Answers.Refuse(Answers.NotFound) : Answers.Json(new ListWire<RawJson> { entity = hits });
    }
}
