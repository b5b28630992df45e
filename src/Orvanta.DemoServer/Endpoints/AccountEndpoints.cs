using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Accounts;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// The multipart account updates: "user/update" (a main-population user's registration data, or a
/// brokerage's data and package, only the fields sent) and "experts/user/update" (an experts
/// user's registration data under the experts keys). "user/update" without a multipart body is
/// the profile service's save (<see cref="ProfileUpdateEndpoints"/>).
/// A success answers the user as he is now, which is longer than a refusal can be and holds "true".
/// </summary>
public static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("user/update", WithCaller.ByBody(UpdateAsync, ProfileUpdateEndpoints.SaveAsync));
        api.MapPost("experts/user/update", WithCaller.FromForm(ExpertsUpdateAsync));
    }

    private static async Task<IResult> UpdateAsync(EndpointContext context)
    {
        var caller = context.Caller;
        var (refusal, changes) = await MainAccountSave.ApplyAsync(context, async (connection, transaction, changes) =>
        {
            if (caller.IsBrokerage)
            {
                // A brokerage's first access ends with its registration.
                await AccountStore.FinishFirstAccessAsync(connection, transaction, caller.Id, context.Ct);
            }
            await ProfileUpdates.SettleAsync(connection, transaction, caller.Id, profile: false,
                package: changes[AccountFields.Package] is not null, context.Ct);
        });
        if (refusal != null)
        {
            return refusal;
        }
        var connection = context.Connection;
        context.Server.Log($"cadastro: usuário {caller.Id} atualizou {changes.Values.Count} campo(s)");
        return Answers.Json(new UpdatedUserWire { user = await LoginQueries.UserAsync(connection, caller.Id, null, context.Ct) });
    }

    private static async Task<IResult> ExpertsUpdateAsync(EndpointContext context)
    {
        var caller = context.Caller;
        if (!caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        var changes = AccountChanges.Read(AccountFields.Experts, context.Value, context.Server.Today);
        if (changes.Error is { } error)
        {
            return Answers.Refuse(error);
        }
        var connection = context.Connection;
        await using (var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(context.Ct))
        {
            if (changes[AccountFields.ExpertsEmail] is { } email
                && await AccountStore.EmailTakenAsync(connection, transaction, caller.Id, email, experts: true, context.Ct))
            {
                return Answers.Refuse(Answers.DuplicateEmail);
            }
            await AccountStore.UpdateExpertAsync(connection, transaction, caller.Id, changes, context.Ct);
            await transaction.CommitAsync(context.Ct);
        }
        context.Server.Log($"cadastro experts: usuário {caller.Id} atualizou {changes.Values.Count} campo(s)");
        var data = await ExpertQueries.UserDataAsync(connection, caller.Id, null, context.Server.Today, context.Ct);
        return data is null ? Answers.Refuse(Answers.NotExperts) : Answers.Json(data);
    }
}
