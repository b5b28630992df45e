/*
 * Loads one user by id and derives from the role and system columns which kind of account it is.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>The columns of a user that the routes decide on.</summary>
public sealed record UserRow(int Id, int RoleId, string? System, string Name, string Filial, string Regional, int IsActive)
{
    public bool IsExperts => System is not null;

    public bool IsBrokerage => !IsExperts && RoleId == Roles.Brokerage;

    /// <summary>
    /// The "or" joins the two role patterns, so the experts check guards both: an experts account
    /// never holds a portfolio, whatever its role id.
    /// </summary>
    public bool HoldsPortfolio => !IsExperts && RoleId is Roles.Executive or Roles.Specialist;

    public static async Task<UserRow?> FindAsync(SqliteConnection connection, int id, CancellationToken ct)
    {
        await using var reader = await connection.Command(
            "SELECT id, role_id, system, name, filial, regional, is_active FROM users WHERE id = $id").With("$id", id).ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
        {
            return null;
        }
        // Columns are read by position, so these reads must keep the order of the SELECT list.
        return new UserRow(reader.GetInt32(0), reader.GetInt32(1), reader.TextOrNull(2), reader.GetString(3),
            reader.GetString(4), reader.GetString(5), reader.GetInt32(6));
    }
}
