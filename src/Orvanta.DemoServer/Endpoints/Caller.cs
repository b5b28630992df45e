using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Security;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>The user a request is made for, or the refusal to send instead.</summary>
public readonly record struct Caller(UserRow? User, IResult? Refusal)
{
    /// <summary>The owner of <paramref name="token"/>, who must be the user named by <paramref name="user"/>.</summary>
    public static async Task<Caller> SessionUserAsync(SqliteConnection connection, string? user, string? token, CancellationToken ct)
    {
        var owner = await TokenOwnerAsync(connection, token, ct);
        if (owner.User is null)
        {
            return owner;
        }
        var named = RequestValues.Number(user);
        if (named is null)
        {
            return Refuse(Answers.BadRequest);
        }
        return named == owner.User.Id ? owner : Refuse(Answers.InvalidToken);
    }

    /// <summary>The owner of <paramref name="token"/>, for routes whose <c>user</c> may name someone below him.</summary>
    public static async Task<Caller> TokenOwnerAsync(SqliteConnection connection, string? token, CancellationToken ct)
    {
        var ownerId = await TokenStore.OwnerAsync(connection, token, ct);
        var owner = ownerId is null ? null : await UserRow.FindAsync(connection, ownerId.Value, ct);
        return owner is null || owner.IsActive == 0 ? Refuse(Answers.InvalidToken) : new Caller(owner, null);
    }

    public static Caller Refuse(string message) => new(null, Answers.Refuse(message));
}
