/*
 * Changes a password for both populations through one method, told apart by the experts flag that
 * each route fixes. The account kind and the two values are checked before the transaction opens,
 * so a refused change writes nothing. After the commit the user is read again, and the answer has
 * the shape that belongs to his population.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Accounts;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "user/update/password" and "experts/user/update/password": the new password twice
/// (<c>password</c>, <c>password_confirmation</c>). The next login needs the new one; the session
/// that changed it keeps its token. For everyone but a main-population brokerage the first
/// access ends here.
/// </summary>
public static class PasswordEndpoints
{
    /// <summary>
    /// Both limits are inclusive and count the password as sent, without trimming. The upper one
    /// must not exceed the login's own maximum.
    /// </summary>
    public const int MinLength = 8;
    public const int MaxLength = 128;

    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("user/update/password", WithCaller.FromForm(c => ChangeAsync(c, experts: false)));
        api.MapPost("experts/user/update/password", WithCaller.FromForm(c => ChangeAsync(c, experts: true)));
    }

    private static async Task<IResult> ChangeAsync(EndpointContext context, bool experts)
    {
        var caller = context.Caller;
        // Each route serves only its own population, and the refusal names the mismatch: a main
        // user on the experts route gets NotExperts, an experts user on the other gets
        // ExpertsAccount.
        if (caller.IsExperts != experts)
        {
            return Answers.Refuse(experts ? Answers.NotExperts : Answers.ExpertsAccount);
        }
        if (Refusal(context.Value("password"), context.Value("password_confirmation")) is { } refusal)
        {
            return Answers.Refuse(refusal);
        }
        var connection = context.Connection;
        // The braces end the transaction before the user is read again below. Leaving the block
        // without the commit, by an exception or a cancelled request, rolls back the password and
        // the first-access step together.
        await using (var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(context.Ct))
        {
            // The null-forgiving mark holds because Refusal has already turned away a missing
            // password.
            await AccountStore.SetPasswordAsync(connection, transaction, caller.Id, context.Value("password")!, context.Ct);
            if (!caller.IsBrokerage)
            {
                await AccountStore.FinishFirstAccessAsync(connection, transaction, caller.Id, context.Ct);
            }
            await transaction.CommitAsync(context.Ct);
        }
        context.Server.Log($"senha: usuário {caller.Id} trocou a senha");
        if (experts)
        {
            var data = await ExpertQueries.UserDataAsync(connection, caller.Id, null, context.Server.Today, context.Ct);
            return data is null ? Answers.Refuse(Answers.NotExperts) : Answers.Json(data);
        }
        return Answers.Json(new UpdatedUserWire { user = await LoginQueries.UserAsync(connection, caller.Id, null, context.Ct) });
    }

    /// <summary>
    /// Returns the message for the first rule broken, or null when the password is acceptable.
    /// Length comes before equality, so "abc" with "abd" is reported as too short, not as
    /// different.
    /// </summary>
    private static string? Refusal(string? password, string? confirmation)
    {
        if (password is null || confirmation is null)
        {
            return Answers.BadRequest;
        }
        if (password.Length < MinLength)
        {
            return Answers.PasswordTooShort;
        }
        if (password.Length > MaxLength)
        {
            return Answers.PasswordTooLong;
        }
        return string.Equals(password, confirmation, StringComparison.Ordinal) ? null : Answers.PasswordsDiffer;
    }
}
