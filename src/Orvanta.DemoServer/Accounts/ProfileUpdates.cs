using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Accounts;

/// <summary>
/// What the programme still asks of a user: to update the company profile, and to choose a
/// package by a deadline. A user without a row is asked for nothing. Once the deadline has
/// passed the package is no longer asked for.
/// </summary>
public static class ProfileUpdates
{
    public sealed record State(bool ProfileDue, bool PackageDue, DateTime? Deadline);

    public static async Task<State> StateAsync(SqliteConnection connection, int userId, DateTime today, CancellationToken ct)
    {
        await using var command = connection.Command(
            "SELECT profile_due, package_due, package_deadline FROM profile_updates WHERE user_id = $id").With("$id", userId);
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
        {
            return new State(false, false, null);
        }
        var deadline = AccountDates.FromStored(reader.TextOrNull(2));
        var packageDue = reader.GetInt32(1) == 1 && (deadline is null || deadline >= today.Date);
        return new State(reader.GetInt32(0) == 1, packageDue, deadline);
    }

    /// <summary>Marks the profile as updated and, when a package was chosen, the package as chosen.</summary>
    public static async Task SettleAsync(SqliteConnection connection, SqliteTransaction transaction, int userId, bool profile, bool package, CancellationToken ct)
    {
        if (profile)
        {
            await connection.Command("UPDATE profile_updates SET profile_due = 0 WHERE user_id = $id", transaction).With("$id", userId).ExecuteAsync(ct);
        }
        if (package)
        {
            await connection.Command("UPDATE profile_updates SET package_due = 0 WHERE user_id = $id", transaction).With("$id", userId).ExecuteAsync(ct);
        }
    }
}
