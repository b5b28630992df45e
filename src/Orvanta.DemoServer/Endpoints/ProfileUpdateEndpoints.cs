using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Accounts;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// The profile service, every parameter in the query string: GET "user/update" (must the profile
/// be updated now, must a package still be chosen and by when) and POST "user/update" with an
/// empty body (the profile save; a save of only <c>pacotes</c> is the package choice). Both answer
/// the service's record: <c>response</c>, <c>error</c>, <c>pkg_atu</c>, <c>pkg_date</c>.
/// </summary>
public static class ProfileUpdateEndpoints
{
    public static void Map(IEndpointRouteBuilder api) =>
        api.MapGet("user/update", WithCaller.FromQuery(CheckAsync));

    private static async Task<IResult> CheckAsync(EndpointContext context)
    {
        if (context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.ExpertsAccount);
        }
        var state = await ProfileUpdates.StateAsync(context.Connection, context.Caller.Id, context.Server.Today, context.Ct);
        return Answers.Json(Record(state.ProfileDue, state));
    }

    /// <summary>The save; "user/update" sends a POST here when its body is not multipart.</summary>
    public static async Task<IResult> SaveAsync(EndpointContext context)
    {
        var caller = context.Caller;
        var (refusal, changes) = await MainAccountSave.ApplyAsync(context, (connection, transaction, changes) =>
            ProfileUpdates.SettleAsync(connection, transaction, caller.Id, changes.TouchesProfile,
                changes[AccountFields.Package] is not null, context.Ct));
        if (refusal != null)
        {
            return refusal;
        }
        var connection = context.Connection;
        context.Server.Log($"perfil: usuário {caller.Id} atualizou {changes.Values.Count} campo(s)");
        var state = await ProfileUpdates.StateAsync(connection, caller.Id, context.Server.Today, context.Ct);
        return Answers.Json(Record(true, state));
    }

    private static ApiResponseWire Record(bool response, ProfileUpdates.State state) => new()
    {
        response = response,
        pkg_atu = state.PackageDue,
        pkg_date = state.Deadline is { } deadline ? AccountDates.Stored(deadline) : null,
    };
}
