/*
 * Registers six routes through WithCaller.FromQuery, so each handler starts with a known caller
 * and an open connection in its EndpointContext. A handler checks its inputs first and answers a
 * refusal at the first bad one, then leaves the data work to CheckinPlaces for places or
 * CheckinVisits for questions and visits. No state is kept here between requests: the id that
 * check-in answers as check_id is what the client must send back to check out. The day comes from
 * the server's Today, not from the machine's date.
 */
using System.Globalization;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// The check-in service, every value in the query string (a POST has an empty body): the searches by term
/// ("companies") and near a position ("companiesNearby", within 5 km on the sphere, distances in metres,
/// nearest first), the question of the month ("pergunta/mes", GET to read, POST to answer), and the visit
/// ("companyCheck/in", "companyCheck/out").
/// </summary>
public static class CheckinEndpoints
{
    /// <summary>
    /// Both bounds are inclusive and apply to the trimmed term, so " ab " counts as 2 and is
    /// refused. ShortTerm and LongTerm spell out the same numbers and must change with them.
    /// </summary>
    public const int MinTerm = 3;
    public const int MaxTerm = 100;
    public const int MaxAnswer = 500;

    public const string ShortTerm = "Digite pelo menos 3 letras para buscar.";
    public const string LongTerm = "Busca muito longa: use até 100 caracteres.";
    public const string BadPosition = "Posição inválida.";
    public const string NoQuestion = "Nenhuma pergunta do mês para esta empresa.";
    public const string BadAnswer = "Resposta inválida.";
    public const string UnknownPlace = "Empresa não encontrada.";
    public const string UnknownVisit = "Check-in não encontrado.";
    public const string ClosedVisit = "O check-out desta visita já foi feito.";

    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("companies", WithCaller.FromQuery(SearchAsync));
        api.MapGet("companiesNearby", WithCaller.FromQuery(NearbyAsync));
        api.MapGet("pergunta/mes", WithCaller.FromQuery(QuestionAsync));
        api.MapPost("pergunta/mes", WithCaller.FromQuery(AnswerAsync));
        api.MapPost("companyCheck/in", WithCaller.FromQuery(CheckInAsync));
        api.MapPost("companyCheck/out", WithCaller.FromQuery(CheckOutAsync));
    }

    private static async Task<IResult> SearchAsync(EndpointContext context)
    {
        // A missing term becomes an empty one, so it is refused as too short instead of failing on
        // null.
        var term = (context.Value("term") ?? "").Trim();
        if (term.Length < MinTerm)
            return Answers.Refuse(ShortTerm);
        if (term.Length > MaxTerm)
            return Answers.Refuse(LongTerm);
        return Answers.Json(new CheckinSearchWire { places = await CheckinPlaces.ByTermAsync(context.Connection, term, context.Ct) });
    }

    private static async Task<IResult> NearbyAsync(EndpointContext context)
    {
        // Each pattern tests and unpacks the coordinate in one step. A latitude of 0 is a valid
        // value here, and so is the pair 0,0, which check-in treats as unknown.
        if (Degrees(context.Value("lat"), 90) is not { } lat || Degrees(context.Value("lng"), 180) is not { } lng)
            return Answers.Refuse(BadPosition);
        return Answers.Json(new CheckinSearchWire { places = await CheckinPlaces.NearbyAsync(context.Connection, lat, lng, context.Ct) });
    }

    private static async Task<IResult> QuestionAsync(EndpointContext context)
    {
        if (context.Number("place_id") is not { } place)
            return Answers.Refuse(Answers.BadRequest);
        // The caller's id and the server's day take part in the lookup, not just the place; a null
        // result becomes the NoQuestion refusal.
        var question = await CheckinVisits.QuestionAsync(context.Connection, place, context.Caller.Id, context.Server.Today, context.Ct);
        return question is null ? Answers.Refuse(NoQuestion) : Answers.Json(question);
    }

    private static async Task<IResult> AnswerAsync(EndpointContext context)
    {
        if (context.Number("place_id") is not { } place || context.Number("pergunta_id") is not { } question)
            return Answers.Refuse(Answers.BadRequest);
        var answer = (context.Value("resposta") ?? "").Trim();
        // Null means there is no such question to answer for this place, while an empty list means
        // the question has no fixed options. The two must stay distinct, because the check below
        // lets free text through when the list is empty.
        var options = await CheckinVisits.OptionsAsync(context.Connection, place, question, context.Ct);
        if (options is null)
            return Answers.Refuse(NoQuestion);
        // With options present the trimmed answer must be one of them; without options, a text of
        // 1 to 500 characters passes.
        if (answer.Length == 0 || answer.Length > MaxAnswer || (options.Count > 0 && !options.Contains(answer)))
            return Answers.Refuse(BadAnswer);
        // The place is not passed on: the options lookup above has already tied the question to
        // it, so this call must stay after that check.
        await CheckinVisits.AnswerAsync(context.Connection, question, context.Caller.Id, answer, Now(context), context.Ct);
        context.Server.Log($"check-in: usuário {context.Caller.Id} respondeu a pergunta {question}");
        return Answers.Ok();
    }

    private static async Task<IResult> CheckInAsync(EndpointContext context)
    {
        if (context.Number("place_id") is not { } place)
            return Answers.Refuse(Answers.BadRequest);
        // The result has three meanings: null for an unknown place, a non-empty text to send as
        // the refusal, and an empty text when the visit may go ahead. Null has to be tested first,
        // since the next test reads Length.
        var refusal = await CheckinPlaces.RefusalAsync(context.Connection, place, context.Ct);
        if (refusal is null)
            return Answers.Refuse(UnknownPlace);
        if (refusal.Length > 0)
            return Answers.Refuse(refusal);
        // Only the exact text "True" counts as online; "true", "1" or a missing value gives false.
        var online = string.Equals(context.Value("online"), "True", StringComparison.Ordinal);
        // Unlike in the nearby search, a bad coordinate does not stop the request. A latitude of
        // "91" becomes null and the visit is still recorded.
        var lat = Degrees(context.Value("lat"), 90);
        var lng = Degrees(context.Value("lng"), 180);
        // Both must be zero for the position to be dropped: 0 with -45 is kept as a point on the
        // equator, and a null coordinate does not equal 0.
        if (lat == 0 && lng == 0)
            (lat, lng) = (null, null); // the app sends 0,0 when it does not know where the user is
        var id = await CheckinVisits.CheckInAsync(context.Connection, context.Caller.Id, place, lat, lng, online, Now(context), context.Ct);
        context.Server.Log($"check-in: usuário {context.Caller.Id} na empresa {place} (visita {id})");
        return Answers.Json(new CheckinResultWire
        {
            check_id = id,
            checkin = new CheckinDataWire { id = id, user_id = context.Caller.Id, place_id = place },
        });
    }

    private static async Task<IResult> CheckOutAsync(EndpointContext context)
    {
        if (context.Number("check_id") is not { } visit)
            return Answers.Refuse(Answers.BadRequest);
        // The caller's id goes along with the visit id, so the outcome is decided for this user's
        // visit and not for the number alone.
        var outcome = await CheckinVisits.CheckOutAsync(context.Connection, context.Caller.Id, visit, Now(context), context.Ct);
        // The last arm takes in every outcome other than the two named, so a value added to
        // CheckoutOutcome answers UnknownVisit until it gets its own arm.
        return outcome switch
        {
            CheckinVisits.CheckoutOutcome.Done => Answers.Ok(),
            CheckinVisits.CheckoutOutcome.AlreadyClosed => Answers.Refuse(ClosedVisit),
            _ => Answers.Refuse(UnknownVisit),
        };
    }

    /// <summary>A coordinate in the invariant form, or null when it is missing, not a number or beyond ±<paramref name="limit"/>.</summary>
    private static double? Degrees(string? text, double limit) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && Math.Abs(value) <= limit
            ? value
            : null;

    /// <summary>
    /// Joins the server's day with the machine's local time of day: with Today at midnight, a
    /// request at 14:30 is stamped 14:30 of the server's day. Check-in, check-out and answers share
    /// it, so their times are comparable.
    /// </summary>
    private static DateTime Now(EndpointContext context) => context.Server.Today.Add(DateTime.Now.TimeOfDay);
}
