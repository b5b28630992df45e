using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Security;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Accounts;

/// <summary>
/// Writes account changes. Values always travel as parameters; the table and column names in the
/// SQL come from <see cref="AccountFields"/> and the constants here, never from a request.
/// </summary>
public static class AccountStore
{
    /// <summary>Writes the changes to the main-population record of <paramref name="userId"/>.</summary>
    public static Task UpdateUserAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, AccountChanges changes, CancellationToken ct) =>
        UpdateAsync(connection, transaction, "users", "id", userId, changes, ct);

    /// <summary>Writes the changes to the experts profile of <paramref name="userId"/>.</summary>
    public static Task UpdateExpertAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, AccountChanges changes, CancellationToken ct) =>
        UpdateAsync(connection, transaction, "expert_profiles", "user_id", userId, changes, ct);

    /// <summary>
    /// True when <paramref name="email"/> is the contact e-mail of another user of the same
    /// population and not already the caller's own (keeping one's e-mail is no duplicate).
    /// </summary>
    public static async Task<bool> EmailTakenAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, string email, bool experts, CancellationToken ct)
    {
        var sql = experts
            ? """
              SELECT coalesce((SELECT lower(email) FROM expert_profiles WHERE user_id = $id), '') <> $e
                 AND EXISTS (SELECT 1 FROM expert_profiles WHERE user_id <> $id AND lower(email) = $e)
              """
            : """
              SELECT coalesce((SELECT lower(owner_email) FROM users WHERE id = $id), '') <> $e
                 AND EXISTS (SELECT 1 FROM users WHERE id <> $id AND system IS NULL AND lower(owner_email) = $e)
              """;
        var taken = await connection.Command(sql, transaction).With("$id", userId).With("$e", email.ToLowerInvariant()).ScalarAsync(ct);
        return Convert.ToInt64(taken, System.Globalization.CultureInfo.InvariantCulture) == 1;
    }

    /// <summary>The first access is over: the next login enters directly.</summary>
    public static Task FinishFirstAccessAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, CancellationToken ct) =>
        connection.Command("UPDATE users SET is_first = 0 WHERE id = $id", transaction).With("$id", userId).ExecuteAsync(ct);

    /// <summary>Keeps a new PBKDF2 hash with a fresh salt; the password itself is never stored.</summary>
    public static Task SetPasswordAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, string password, CancellationToken ct)
    {
        var (hash, salt) = PasswordHasher.Hash(password);
        return connection.Command(
                "UPDATE users SET password_hash = $h, password_salt = $s, password_iterations = $i WHERE id = $id", transaction)
            .With("$h", hash).With("$s", salt).With("$i", PasswordHasher.Iterations).With("$id", userId)
            .ExecuteAsync(ct);
    }

    private static async Task UpdateAsync(
        SqliteConnection connection, SqliteTransaction transaction, string table, string idColumn, int id, AccountChanges changes, CancellationToken ct)
    {
        if (changes.IsEmpty)
        {
            return;
        }
        var assignments = changes.Values.Select((v, i) => $"{v.Field.Column} = $v{i}");
        var command = connection.Command($"UPDATE {table} SET {string.Join(", ", assignments)} WHERE {idColumn} = $id", transaction).With("$id", id);
        for (var i = 0; i < changes.Values.Count; i++)
        {
            command.With("$v" + i, changes.Values[i].Value);
        }
        await command.ExecuteAsync(ct);
    }
}
