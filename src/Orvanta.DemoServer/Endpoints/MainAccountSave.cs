using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Accounts;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// The save of a main-population user's data, shared by the multipart and the typed forms of "user/update":
/// the values are read and checked, an e-mail another user holds is refused as the database would, and the
/// values and whatever the form settles are written in one transaction. A refused save writes nothing.
/// </summary>
internal static class MainAccountSave
{
    public static async Task<(IResult? Refusal, AccountChanges Changes)> ApplyAsync(
        EndpointContext context, Func<SqliteConnection, SqliteTransaction, AccountChanges, Task> settle)
    {
        var caller = context.Caller;
        var changes = AccountChanges.Read(AccountFields.Main, context.Value, context.Server.Today);
        if (caller.IsExperts)
        {
            return (Answers.Refuse(Answers.ExpertsAccount), changes);
        }
        if (changes.Error is { } error)
        {
            return (Answers.Refuse(error), changes);
        }
        var connection = context.Connection;
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(context.Ct);
        if (changes[AccountFields.OwnerEmail] is { } email
            && await AccountStore.EmailTakenAsync(connection, transaction, caller.Id, email, experts: false, context.Ct))
        {
            return (Answers.Refuse(Answers.DuplicateEmail), changes);
        }
        await AccountStore.UpdateUserAsync(connection, transaction, caller.Id, changes, context.Ct);
        await settle(connection, transaction, changes);
        await transaction.CommitAsync(context.Ct);
        return (null, changes);
    }
}
