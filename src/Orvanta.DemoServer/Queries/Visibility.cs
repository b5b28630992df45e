using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Who may see whom: a user sees himself and everyone below him through the hierarchy and
/// portfolio links; a brokerage sees only itself. Generated rows count only while their scale
/// switch is on.
/// </summary>
public static class Visibility
{
    /// <summary>A recursive table <c>below(id)</c> of the viewer and everyone below him; parameters $viewer and $large.</summary>
    public const string Below = """
        WITH RECURSIVE below(id) AS (
            SELECT $viewer
            UNION
            SELECT l.child_id FROM links l JOIN below b ON l.parent_id = b.id WHERE l.large IN (0, $large)
        )
        """;

    public static async Task<bool> CanSeeAsync(SqliteConnection connection, int viewer, int target, int large, CancellationToken ct)
    {
        if (viewer == target)
        {
            return true;
        }
        var found = await connection.Command("""
            WITH RECURSIVE up(id) AS (
                SELECT $target
                UNION
                SELECT l.parent_id FROM links l JOIN up u ON l.child_id = u.id WHERE l.large IN (0, $large)
            )
            SELECT EXISTS (SELECT 1 FROM up WHERE id = $viewer)
            """)
            .With("$target", target).With("$viewer", viewer).With("$large", large)
            .ScalarAsync(ct);
        return Convert.ToInt64(found, System.Globalization.CultureInfo.InvariantCulture) == 1;
    }
}
