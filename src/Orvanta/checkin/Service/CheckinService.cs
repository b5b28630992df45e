using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta.Service;

/// <summary>
/// The check-in web service: places near a position or by a term, the month's question of a place and its
/// answer, check-in and check-out. Every value travels in the query, in the order the server reads them, with
/// the session's <c>user</c> and <c>token</c> read when the operation is called; a POST has an empty body.
/// The query is never logged, so the user's position stays out of the log.
/// </summary>
public sealed class CheckinService : BaseService
{
    public const string CompaniesPath = "companies";
    public const string NearbyPath = "companiesNearby";
    public const string QuestionPath = "pergunta/mes";
    public const string CheckinPath = "companyCheck/in";
    public const string CheckoutPath = "companyCheck/out";

    /// <summary>The app's live service, or null when there is none.</summary>
    public static CheckinService? Instance(App app) => Registered<CheckinService>(app);

    public override void OnAwake() => Register(this);

    public override void OnDestroy()
    {
        base.OnDestroy();
        Unregister(this);
    }

    /// <summary>Places whose name or registered name holds <paramref name="term"/>, sent as typed.</summary>
    public Task SearchCompanies(string term, Action<CheckinSearch> onDone) =>
        SendRequest(RequestMethod.Post, CompaniesPath, WithIdentity(new QueryParams().Add("term", term)), "", onDone);

    public Task ListCompaniesNearby(float lat, float lng, Action<CheckinSearch> onDone) =>
        SendRequest(RequestMethod.Get, NearbyPath, WithIdentity(new QueryParams().Add("lat", Degrees(lat)).Add("lng", Degrees(lng))), "", onDone);

    public Task GetMonthlyQuestion(int placeId, Action<MonthlyQuestion> onDone) =>
        SendRequest(RequestMethod.Get, QuestionPath, WithIdentity(new QueryParams().Add("place_id", placeId)), "", onDone);

    public Task ConfirmCheckin(int placeId, float lat, float lng, bool online, Action<CheckinResult> onDone)
    {
        var query = new QueryParams().Add("place_id", placeId).Add("lat", Degrees(lat)).Add("lng", Degrees(lng));
        return SendRequest(RequestMethod.Post, CheckinPath, WithIdentity(query).Add("online", online), "", onDone);
    }

    public Task AnswerQuestion(int placeId, int questionId, string answer, Action<ApiResponse> onDone)
    {
        var query = new QueryParams().Add("place_id", placeId).Add("pergunta_id", questionId).Add("resposta", answer);
        return SendRequest(RequestMethod.Post, QuestionPath, WithIdentity(query), "", onDone);
    }

    public Task ConfirmCheckout(int checkId, Action<ApiResponse> onDone) =>
        SendRequest(RequestMethod.Post, CheckoutPath, WithIdentity(new QueryParams().Add("check_id", checkId)), "", onDone);

    /// <summary>A single-precision degree as the server reads it: the general format, invariant ("-23.5505").</summary>
    public static string Degrees(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    private QueryParams WithIdentity(QueryParams query)
    {
        foreach (var (key, value) in Identity())
            query.Add(key, value);
        return query;
    }
}
